using Raylib_cs;
using EColor = Vestra.Engine.Color;
using RColor = Raylib_cs.Color;
using Transform = Vestra.Engine.Transform;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// The sky behind the world: the camera's clear color, lighter towards the top. Drawn after the
/// opaque shapes at the far plane with the depth test on, so only pixels no shape covered take its
/// color. The software rasteriser still pays for every pixel the quad spans, so it spans only the
/// rows above the horizon: below it the ground stands, and where it does not the clear color shows,
/// the sky's own color at its foot.
/// </summary>
public static class Backdrop
{
    /// <summary>How far towards white the top edge goes.</summary>
    public const float TopLightening = 0.35f;

    /// <summary>Just inside the far plane, so no clipping rounding drops it; deeper than any shape.</summary>
    private const float FarDepth = 1f - 1e-6f;

    public static RColor Top(EColor clear) => Palette.ToRaylib(EColor.Lerp(clear, EColor.White, TopLightening));

    /// <summary>
    /// The lowest row of the viewport, from -1 (bottom) to 1 (top), where a perspective view seen
    /// from <paramref name="view"/> can see above the horizon; -1 where the view is tilted too far
    /// to tell, 1 where it sees none.
    /// </summary>
    public static float HorizonRow(Transform view, float fieldOfView, float aspect)
    {
        var rotation = view.Rotation;
        float forward = Vector3.Transform(Vector3.UnitZ, rotation).Y;
        float up = Vector3.Transform(Vector3.UnitY, rotation).Y;
        float right = Vector3.Transform(Vector3.UnitX, rotation).Y;
        float tanHalf = MathF.Tan(fieldOfView * Engine.Rotation.Deg2Rad / 2f);
        if (up < 1e-3f || tanHalf <= 0f) return -1f;
        // A view ray through (x, y) climbs where forward + x·aspect·tan·right + y·tan·up > 0.
        float side = MathF.Abs(right) * aspect * tanHalf;
        float row = -(forward + side) / (tanHalf * up);
        return Math.Clamp(row, -1f, 1f);
    }

    /// <summary>
    /// Fills the uncovered part of the current viewport from <paramref name="fromRow"/> (see
    /// <see cref="HorizonRow"/>) to the top; call inside the 3D mode, after the opaque pass.
    /// </summary>
    public static void DrawBehind(EColor clear, float fromRow = -1f)
    {
        if (fromRow >= 1f) return;
        var top = Top(clear);
        // The foot is the clear color itself, which fills the rows below the horizon the ground leaves
        // bare; a foot lightened by its row would end the sky in a visible step.
        var bottom = Palette.ToRaylib(clear);
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Corner(-1f, 1f, top);
        Corner(-1f, fromRow, bottom);
        Corner(1f, fromRow, bottom);
        Corner(1f, 1f, top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    private static void Corner(float x, float y, RColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(x, y, FarDepth);
    }
}
