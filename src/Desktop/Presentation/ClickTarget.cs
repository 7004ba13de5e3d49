using Raylib_cs;

namespace Vestra.Desktop.Presentation;

/// <summary>A clickable rectangle in window pixels; the key says what a click on it does.</summary>
public readonly record struct ClickTarget(long Key, Rectangle Rect)
{
    public bool Contains(Vector2 p) => PresentationHits.Contains(Rect, p);
}
