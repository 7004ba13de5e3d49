using Raylib_cs;

namespace Vestra.Desktop.Presentation;

/// <summary>A clickable rectangle in window pixels; the key says what a click on it does.</summary>
public readonly record struct ClickTarget(long Key, Rectangle Rect)
{
    public bool Contains(Vector2 p) => p.X >= Rect.X && p.Y >= Rect.Y && p.X < Rect.X + Rect.Width && p.Y < Rect.Y + Rect.Height;
}
