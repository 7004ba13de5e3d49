/*
 * Builds a scene once in Setup, then times a frame of it together with a read of the poses that
 * drawing would need. Setup hangs the Outfit pieces on each runner's anchors, adds the track
 * objects and runs 120 frames before measuring. The benchmark method advances the same host on
 * each call, so animation state and the frame counter carry over from one call to the next. What
 * it reads is folded into one vector and returned, which keeps the reads from being optimized
 * away.
 */
using Vestra.Testing;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vestra.Engine;

namespace Vestra.Bench;

/// <summary>
/// One engine frame with two dressed runners playing the runner table (running, with a jump cued
/// and cleared every second so cross-fades are part of the cost), twenty spinning cutters and 180
/// still track pieces, followed by the render preparation: each renderer's world pose and colour
/// and each body's shapes in world space, as the window's renderer reads them.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 8)]
public class AnimatedRunnersBenchmarks
{
    /// <summary>
    /// Each offset is a local position under its anchor, so a piece follows the anchor without any
    /// per-frame code here.
    /// </summary>
    private static readonly (BodyAnchor Anchor, Shape Shape, Vector3 Offset)[] Outfit =
    {
        (BodyAnchor.HeadTop, Shape.HalfSphere, new Vector3(0f, -0.05f, 0f)),
        (BodyAnchor.Face, Shape.Disc, new Vector3(0.065f, 0f, 0.03f)),
        (BodyAnchor.Neck, Shape.Torus, new Vector3(0f, -0.05f, 0f)),
        (BodyAnchor.Hips, Shape.Cone, new Vector3(0f, -0.22f, 0f)),
        (BodyAnchor.LeftFoot, Shape.Sphere, new Vector3(0f, -0.045f, 0.04f)),
        (BodyAnchor.RightFoot, Shape.Sphere, new Vector3(0f, -0.045f, 0.04f)),
        (BodyAnchor.LeftHand, Shape.Box, new Vector3(0f, -0.14f, 0f)),
    };

    private HeadlessHost _host = null!;
    private readonly List<Animator> _runners = new();
    private int _frame;
    private Vector3 _sink;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var library = ShippedContent.Set.Animation;
        for (int i = 0; i < 2; i++)
        {
            var go = new GameObject("runner" + i);
            go.Transform.Position = new Vector3(i * 2f - 1f, 0f, 0f);
            var animator = go.AddComponent<Animator>(a => a.Table = library.Table(AnimationLibrary.RunnerTable));
            var body = go.AddComponent<SkinnedBody>(b => b.SetBlendShapeWeight((int)BodyShape.Belly, 50f * i));
            foreach (var (anchor, shape, offset) in Outfit)
            {
                var piece = new GameObject(anchor.ToString(), body.GetAnchor(anchor));
                piece.Transform.LocalPosition = offset;
                piece.Transform.LocalScale = new Vector3(0.2f);
                piece.AddComponent<MeshRenderer>(r => r.Shape = shape);
            }
            animator.SetFloat("Speed", 10f);
            _runners.Add(animator);
        }
        var cutter = AnimatorTable.Single(library.Clip("cutter-spin"));
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("track" + i);
            // Five columns from x -2 to 2, advancing 1.5 in z per object: i = 7 gives x 0 and z
            // 10.5.
            go.Transform.Position = new Vector3(i % 5 - 2f, 0.5f, i * 1.5f);
            go.AddComponent<MeshRenderer>(r => r.Shape = (Shape)(i % 6));
            // Every tenth object spins, 20 of the 200, and they share the one table.
            if (i % 10 == 0) go.AddComponent<Animator>(a => a.Table = cutter);
        }
        _host.Frames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public Vector3 FrameWithTwoDressedRunnersAnd200TrackObjects()
    {
        // The cue flips every 30 frames: cleared at frame 30, set at 60, cleared at 90.
        if (++_frame % 30 == 0)
        {
            bool jump = _frame % 60 == 0;
            foreach (var r in _runners) r.SetBool("Jump", jump);
        }
        _host.Frame();
        var world = RenderWorld.Of(_host.Runtime);
        var sink = Vector3.Zero;
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var t = renderers[i].Transform;
            // The red channel scales the forward vector, so position, scale, rotation and colour
            // all feed the result.
            sink += t.Position + t.LossyScale + Vector3.Transform(Vector3.UnitZ, t.Rotation) * renderers[i].Color.R;
        }
        var bodies = world.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var t = bodies[i].Transform;
            // Position and rotation are read once per body, since they hold for all of its
            // primitives.
            var origin = t.Position;
            var rotation = t.Rotation;
            foreach (ref readonly var p in bodies[i].Primitives)
                sink += origin + Vector3.Transform(p.From, rotation) + Vector3.Transform(p.To, rotation) * p.Radius;
        }
        _sink = sink;
        return _sink;
    }
}
