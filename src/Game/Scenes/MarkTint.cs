using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Colours a tick-or-cross image by the mark its row shows, so right and wrong differ in colour as well as in shape.</summary>
public static class MarkTint
{
    public static readonly PaletteColor Right = new("right");
    public static readonly PaletteColor Wrong = new("wrong");

    /// <summary>
    /// Tints <paramref name="mark"/> now and at every change of the row's mark, keeping the alpha a fade
    /// has set. Wired when the row is built: the value and the image belong to the same row and go with
    /// it, so nothing outlives the row, and revealing it subscribes (allocates) nothing.
    /// </summary>
    public static void Follow(ComparisonItem item, Image mark) => item.ShowsTick.Bind(tick =>
    {
        Color c = tick ? Right : Wrong;
        mark.Color = c with { A = mark.Color.A };
    });
}
