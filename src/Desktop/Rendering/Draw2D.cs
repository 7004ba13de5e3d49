using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Vestra.Desktop.Rendering;

public static class Draw2D
{
    /// <summary>A filled triangle in any winding: Raylib culls the clockwise ones, so the order is fixed here.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }
}
