using Raylib_cs;
using Vestra.Engine;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// An interface rectangle in window pixels: its centre, size and turn. Drawing happens in a local
/// frame centred on the rectangle, so rotated and scaled widgets need no special code.
/// </summary>
public readonly record struct UiFrame(Vector2 Centre, float Width, float Height, float Degrees)
{
    public bool Rotated => MathF.Abs(Degrees) > 0.01f;

    /// <summary>The rectangle around the local origin, as drawn inside <see cref="Begin"/>.</summary>
    public Rectangle Local => new(-Width / 2f, -Height / 2f, Width, Height);

    /// <summary>The rectangle in window pixels, ignoring the turn.</summary>
    public Rectangle Window => new(Centre.X - Width / 2f, Centre.Y - Height / 2f, Width, Height);

    public static UiFrame Of(RectTransform rect, in CanvasPlacement placement)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetCanvasCorners(c);
        var bl = placement.CanvasToWindow(c[0]);
        var tl = placement.CanvasToWindow(c[1]);
        var br = placement.CanvasToWindow(c[3]);
        var across = br - bl;
        var centre = (placement.CanvasToWindow(c[2]) + bl) / 2f;
        return new UiFrame(centre, across.Length(), (tl - bl).Length(), MathF.Atan2(across.Y, across.X) * Engine.Rotation.Rad2Deg);
    }

    public void Begin()
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(Centre.X, Centre.Y, 0f);
        if (Rotated) Rlgl.Rotatef(Degrees, 0f, 0f, 1f);
    }

    public static void End() => Rlgl.PopMatrix();
}
