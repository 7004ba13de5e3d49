using Vestra.Desktop.Showcase;

namespace Vestra.Desktop.Tests.Window;

/// <summary>
/// Points of the showcase's interface, as fractions of an element's width and height from its
/// bottom-left corner, where the picture must show the element's color (a field of
/// <see cref="ShowcaseInterface"/>) and the engine's hit test is asked what it finds.
/// </summary>
public static class ShowcaseSpots
{
    public static readonly (string Element, float Across, float Up, string Color)[] Interface =
    [
        ("Play", 0.15f, 0.5f, nameof(ShowcaseInterface.Accent)),
        ("Alpha 1.00", 0.5f, 0.5f, nameof(ShowcaseInterface.Pink)),
        ("Icon heart", 0.5f, 0.4f, nameof(ShowcaseInterface.Pink)),
        // The horizontal fill covers the bar's first 72 %, the vertical one the column's lower 60 %.
        ("Bar Track", 0.2f, 0.5f, nameof(ShowcaseInterface.Accent)),
        ("Bar Track", 0.9f, 0.5f, nameof(ShowcaseInterface.Track)),
        ("Column Track", 0.5f, 0.25f, nameof(ShowcaseInterface.Sun)),
        ("Column Track", 0.5f, 0.85f, nameof(ShowcaseInterface.Track)),
        ("Card", 0.03f, 0.97f, nameof(ShowcaseInterface.Card)),
        // Anchored to the canvas's top corners, clear of their texts.
        ("Level", 0.1f, 0.5f, nameof(ShowcaseInterface.Chip)),
        ("Coins", 0.5f, 0.88f, nameof(ShowcaseInterface.Chip)),
    ];
}
