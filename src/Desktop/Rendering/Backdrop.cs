using Raylib_cs;
using EColor = Vestra.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// The sky behind the world: the camera's clear color, lighter towards the top. Drawn after the
/// opaque shapes at the far plane with the depth test on, so only pixels no shape covered are
/// shaded; a full-screen quad under the world would cost the software renderer a whole extra fill.
/// </summary>
public static class Backdrop
{
    /// <summary>How far towards white the top edge goes.</summary>
    public const float TopLightening = 0.35f;

    /// <summary>Just inside the far plane, so no clipping rounding drops it; deeper than any shape.</summary>
    private const float FarDepth = 1f - 1e-6f;

    public static RColor Top(EColor clear) => Palette.ToRaylib(EColor.Lerp(clear, EColor.White, TopLightening));

    /// <summary>Fills the uncovered part of the current viewport; call inside the 3D mode, after the opaque pass.</summary>
    public static void DrawBehind(EColor clear)
    {
        var top = Top(clear);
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
        Corner(-1f, -1f, bottom);
        Corner(1f, -1f, bottom);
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
