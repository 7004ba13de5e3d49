using System.Numerics;

namespace Vestra.Desktop.Rendering;

/// <summary>Where one root canvas sits in the window: window pixels per canvas unit and the window position of its bottom-left corner.</summary>
public readonly record struct CanvasPlacement(float Left, float Bottom, float Scale)
{
    /// <summary>From the engine's mapping of a canvas onto its screen (bottom-left origin), which is the whole window.</summary>
    public static CanvasPlacement OfScreenMapping(float pixelsPerUnit, Vector2 screenOffset, int windowHeight) =>
        new(screenOffset.X, windowHeight - screenOffset.Y, pixelsPerUnit);

    /// <summary>A canvas point (units, bottom-left origin) as a window pixel.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) => new(Left + canvas.X * Scale, Bottom - canvas.Y * Scale);
}
