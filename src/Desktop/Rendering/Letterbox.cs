using System.Numerics;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Where the 1080 x 1920 reference canvas sits in the window: the largest rectangle of that aspect,
/// centred, with bars on the remaining sides. Window pixels have a top-left origin; the engine's
/// screen pixels are the viewport's own, with a bottom-left origin.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        float scale = MathF.Min(w / CanvasWidth, h / CanvasHeight);
        float vw = MathF.Round(CanvasWidth * scale), vh = MathF.Round(CanvasHeight * scale);
        return new Letterbox(MathF.Floor((w - vw) / 2f), MathF.Floor((h - vh) / 2f), vw, vh);
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => Width / CanvasWidth;

    /// <summary>
    /// A window pixel (the mouse's position) as an engine screen point, taken at the pixel's centre
    /// so the top and bottom rows map alike after the flip; false when it lies on a bar.
    /// </summary>
    public bool WindowToScreen(Vector2 window, out Vector2 screen)
    {
        screen = new Vector2(window.X + 0.5f - X, Y + Height - (window.Y + 0.5f));
        return screen.X > 0f && screen.Y > 0f && screen.X < Width && screen.Y < Height;
    }

    /// <summary>A canvas point (units, bottom-left origin) as a window pixel.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) => new(X + canvas.X * Scale, Y + Height - canvas.Y * Scale);
}
