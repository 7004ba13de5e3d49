using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Colours a tick-or-cross image by the mark it shows, so right and wrong differ in colour as well as in shape.</summary>
public sealed class MarkTint : Behaviour
{
    public static readonly Color Right = Color.FromHex("#1E9E5A");
    public static readonly Color Wrong = Color.FromHex("#D63F3A");

    public Image? mark;
    public string? rightSprite;

    protected override void OnEnable() => LateUpdate();

    // Keeps the alpha a fade has set; only the colour follows the mark.
    protected override void LateUpdate()
    {
        if (mark is null) return;
        var c = mark.Sprite == rightSprite ? Right : Wrong;
        mark.Color = c with { A = mark.Color.A };
    }
}
