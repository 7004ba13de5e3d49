using Raylib_cs;
using Vestra.Engine;

namespace Vestra.Desktop.Rendering;

/// <summary>A scissor rectangle in whole window pixels (top-left origin).</summary>
public readonly record struct ClipRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The letterbox as the canvases inside it are clipped, its edges on the nearest whole pixels.</summary>
    public static ClipRect Of(in Letterbox box)
    {
        int left = (int)MathF.Round(box.X), top = (int)MathF.Round(box.Y);
        return new ClipRect(left, top, (int)MathF.Round(box.X + box.Width) - left, (int)MathF.Round(box.Y + box.Height) - top);
    }

    /// <summary>
    /// The part of an image a linear fill keeps, from the origin side: left or bottom for origin 0,
    /// right or top for origin 1. Edges round outwards along the fill so a full fill loses no pixel.
    /// </summary>
    public static ClipRect OfFill(Rectangle window, FillMethod method, int origin, float amount)
    {
        if (method == FillMethod.Horizontal)
        {
            float width = window.Width * amount;
            float x = origin == 1 ? window.X + window.Width - width : window.X;
            return new ClipRect((int)MathF.Floor(x), (int)window.Y, (int)MathF.Ceiling(width), (int)MathF.Ceiling(window.Height));
        }
        float height = window.Height * amount;
        float y = origin == 1 ? window.Y : window.Y + window.Height - height;
        return new ClipRect((int)window.X, (int)MathF.Floor(y), (int)MathF.Ceiling(window.Width), (int)MathF.Ceiling(height));
    }

    /// <summary>The overlap of both; empty (zero size) when they do not meet.</summary>
    public ClipRect Intersect(in ClipRect other)
    {
        int left = Math.Max(X, other.X), top = Math.Max(Y, other.Y);
        int right = Math.Min(X + Width, other.X + other.Width), bottom = Math.Min(Y + Height, other.Y + other.Height);
        return new ClipRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>Clips what follows to the rectangle, or to nothing but the window when there is none.</summary>
    public static void Apply(in ClipRect? clip)
    {
        if (clip is { } c) Raylib.BeginScissorMode(c.X, c.Y, c.Width, c.Height);
        else Raylib.EndScissorMode();
    }
}
