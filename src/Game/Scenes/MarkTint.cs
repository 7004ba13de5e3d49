using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Colours a tick-or-cross image by the mark it shows, so right and wrong differ in colour as well as in shape.</summary>
public sealed class MarkTint : Behaviour
{
    public static readonly PaletteColor Right = new("right");
    public static readonly PaletteColor Wrong = new("wrong");

    public Image? mark;
    public string? rightSprite;

    protected override void OnEnable() => LateUpdate();

    // Keeps the alpha a fade has set; only the colour follows the mark.
    protected override void LateUpdate()
    {
        if (mark is null) return;
        Color c = mark.Sprite == rightSprite ? Right : Wrong;
        mark.Color = c with { A = mark.Color.A };
    }
}
