using System.Numerics;
using Vestra.Engine;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Where the reference canvas, and the world under it, sit in the window: the engine's
/// <see cref="ReferenceFit"/> of the window, so drawing and hit testing share one mapping. A window
/// wider than 9:16 is covered edge to edge; a taller one keeps bars above and below. Window pixels
/// have a top-left origin; the engine's screen is the window with a bottom-left origin.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float h = Math.Max(1, windowHeight);
        var fit = ReferenceFit.Of(new Vector2(Math.Max(1, windowWidth), h));
        var area = fit.ScreenArea;
        return new Letterbox(area.X, h - area.YMax, area.Width, area.Height, fit.PixelsPerUnit);
    }

    /// <summary>Whether a window pixel (the mouse's position), taken at its centre, lies inside rather than on a bar.</summary>
    public bool Contains(Vector2 window)
    {
        float x = window.X + 0.5f - X, y = window.Y + 0.5f - Y;
        return x > 0f && y > 0f && x < Width && y < Height;
    }

    /// <summary>A canvas point (units, bottom-left origin) as a window pixel.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) => new(X + canvas.X * Scale, Y + Height - canvas.Y * Scale);
}
