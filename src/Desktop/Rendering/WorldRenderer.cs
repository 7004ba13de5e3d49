using System.Numerics;
using Raylib_cs;
using Vestra.Engine;
using Camera = Vestra.Engine.Camera;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// A camera's view of every visible mesh renderer, body and particle system on a layer it sees,
/// into a rectangle of the current render target. Opaque shapes first, nearest first, then the sky
/// above the horizon, then translucent ones.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    /// <summary>Where the light travels, in engine space: from above, behind and left of the track.</summary>
    public static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.45f, -1f, 0.55f));

    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly ShapePainter _shapes = new();
    private readonly BodyPainter _bodies;
    private readonly RenderFaults _faults;

    public WorldRenderer(RenderFaults faults)
    {
        _faults = faults;
        _bodies = new BodyPainter(_shapes);
        _shapes.Shader.SetLightDirection(WorldSpace.Point(LightDirection));
    }

    public void BeginFrame() => _shapes.BeginFrame();

    /// <summary>
    /// Draws into the viewport (x, y from the top-left, in pixels of a target <paramref name="targetHeight"/> tall).
    /// BeginMode3D takes its aspect from the whole target, so the projection is set here for the viewport.
    /// With <paramref name="backdrop"/> the sky fills what the opaque shapes left uncovered.
    /// </summary>
    public void Draw(Camera camera, RenderWorld world, Rectangle viewport, int targetWidth, int targetHeight, bool backdrop = false)
    {
        var t = camera.Transform;
        Raylib.BeginMode3D(WorldSpace.Camera(t, camera.FieldOfView, camera.Orthographic, camera.OrthographicSize));
        Rlgl.Viewport((int)viewport.X, targetHeight - (int)(viewport.Y + viewport.Height), (int)viewport.Width, (int)viewport.Height);
        float aspect = viewport.Width / MathF.Max(1f, viewport.Height);
        float near = MathF.Max(camera.NearClip, 0.01f), far = MathF.Max(camera.FarClip, near + 0.1f);
        Rlgl.SetMatrixProjection(camera.Orthographic
            ? Raymath.MatrixOrtho(-camera.OrthographicSize * aspect, camera.OrthographicSize * aspect, -camera.OrthographicSize, camera.OrthographicSize, near, far)
            : Raymath.MatrixPerspective(camera.FieldOfView * Engine.Rotation.Deg2Rad, aspect, near, far));
        float pixelsPerUnit = camera.Orthographic
            ? viewport.Height / (2f * MathF.Max(camera.OrthographicSize, 1e-3f))
            : viewport.Height / (2f * MathF.Tan(camera.FieldOfView * Engine.Rotation.Deg2Rad / 2f));
        _shapes.SetView(t.Position, pixelsPerUnit, camera.Orthographic);
        Rlgl.SetCullFace(CullFront);
        try
        {
            // Opaque shapes replace what is behind them; without blending the rasterizer skips reading it.
            Rlgl.DisableColorBlend();
            var bodies = world.Bodies;
            for (int i = 0; i < bodies.Count; i++)
            {
                if (!camera.Sees(bodies[i].GameObject)) continue;
                try { _bodies.Draw(bodies[i]); }
                catch (Exception ex) { _faults.Report(bodies[i], ex); }
            }
            DrawOpaqueNearFirst(camera, world.Renderers, t.Position);
            _shapes.Flush();
            if (backdrop) Backdrop.DrawBehind(camera.ClearColor, camera.Orthographic ? -1f : Backdrop.HorizonRow(t, camera.FieldOfView, aspect));
            Rlgl.EnableColorBlend();
            DrawTranslucent(camera, world.Renderers);
            DrawParticles(camera, world.ParticleSystems);
            _shapes.Flush();
        }
        finally
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetCullFace(CullBack);
            Raylib.EndMode3D();
            Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        }
    }

    private void DrawTranslucent(Camera camera, IReadOnlyList<MeshRenderer> renderers)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            float alpha = r.Color.A;
            if (alpha < 1f && alpha > 0f && camera.Sees(r.GameObject)) DrawOne(r);
        }
    }

    private (float Distance, int Index)[] _order = new (float, int)[256];

    /// <summary>
    /// Opaque shapes nearest first: the depth test then turns away the hidden parts of those behind
    /// before they are shaded, which a software rasteriser pays for pixel by pixel.
    /// </summary>
    private void DrawOpaqueNearFirst(Camera camera, IReadOnlyList<MeshRenderer> renderers, Vector3 eye)
    {
        int count = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Color.A < 1f || !camera.Sees(r.GameObject)) continue;
            if (count == _order.Length) Array.Resize(ref _order, count * 2);
            _order[count++] = (Vector3.DistanceSquared(r.Transform.Position, eye), i);
        }
        Array.Sort(_order, 0, count);
        for (int k = 0; k < count; k++) DrawOne(renderers[_order[k].Index]);
    }

    private void DrawOne(MeshRenderer r)
    {
        try
        {
            var t = r.Transform;
            _shapes.Draw(r.Shape, Abs(t.LossyScale), t.Rotation, t.Position, r.Color);
        }
        catch (Exception ex) { _faults.Report(r, ex); }
    }

    private void DrawParticles(Camera camera, IReadOnlyList<ParticleSystem> systems)
    {
        for (int s = 0; s < systems.Count; s++)
        {
            if (!camera.Sees(systems[s].GameObject)) continue;
            foreach (ref readonly var p in systems[s].Particles)
            {
                float fade = 1f - p.NormalizedAge;
                _shapes.Dot(p.Position, p.Size, p.Color.WithAlpha(p.Color.A * fade));
            }
        }
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    public void Dispose() => _shapes.Dispose();
}
