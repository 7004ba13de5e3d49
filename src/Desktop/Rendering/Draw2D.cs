using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// 2D shapes drawn only with Raylib calls that emit quads with the shapes texture. Mixing them
/// with triangle-mode calls (ellipses, thick lines) or other textures splits Raylib's batch into
/// separate draw calls, which is what costs time on a software renderer.
/// </summary>
public static class Draw2D
{
    /// <summary>
    /// Lets Raylib choose a rim's segments from its radius, so it stays within half a pixel of the
    /// true curve: few vertices for the many small corners of an interface, more for large ones.
    /// </summary>
    public const int AutoSegments = 0;

    /// <summary>A filled triangle in any winding: Raylib culls the clockwise ones, so the order is fixed here.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    /// <summary>A circle stretched to the radii, drawn as a scaled circle.</summary>
    public static void Ellipse(Vector2 centre, float radiusX, float radiusY, RColor color)
    {
        float r = MathF.Max(radiusX, radiusY);
        if (r <= 0f) return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        Rlgl.Scalef(radiusX / r, radiusY / r, 1f);
        Raylib.DrawCircleSector(Vector2.Zero, r, 0f, 360f, AutoSegments, color);
        Rlgl.PopMatrix();
    }

    public static void Circle(Vector2 centre, float radius, RColor color) =>
        Raylib.DrawCircleSector(centre, radius, 0f, 360f, AutoSegments, color);

    /// <summary>A thick line with round caps.</summary>
    public static void Stroke(Vector2 a, Vector2 b, float width, RColor color)
    {
        var d = b - a;
        float length = d.Length();
        if (length > 0f)
        {
            float degrees = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            Raylib.DrawRectanglePro(new Rectangle(a.X, a.Y, length, width), new Vector2(0f, width / 2f), degrees, color);
        }
        Circle(a, width / 2f, color);
        Circle(b, width / 2f, color);
    }
}
