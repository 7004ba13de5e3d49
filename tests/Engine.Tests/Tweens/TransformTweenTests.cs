/*
 * Drives transforms with jump, path, shake, move, rotate and scale tweens and checks where they
 * are at chosen moments. Each test creates a headless host first, then the objects and their
 * tweens, and then advances the host by seconds or by single frames of 1/60 s. Linear easing is
 * set where a halfway value has to be easy to work out. Most waits run past the duration, so that
 * the end value can be compared exactly.
 */
namespace Vestra.Engine.Tests.Tweens;

public class TransformTweenTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_jump_arcs_to_its_power_and_lands_on_the_end_point()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("runner").Transform;
        t.Position = new Vector3(1f, 0f, 0f);
        // Two jumps share the one second, so each takes 0.5 s: the first peaks at height 2 after
        // 0.25 s and touches down at 0.5 s, which the checks below sample.
        t.DoJump(new Vector3(3f, 0f, 5f), power: 2f, jumps: 2, duration: 1f).SetEase(TweenEase.Linear);
        host.Seconds(0.25);
        Assert.Equal(2f, t.Position.Y, 3);
        host.Seconds(0.25);
        Assert.Equal(0f, t.Position.Y, 3);
        host.Seconds(1);
        Assert.Equal(new Vector3(3f, 0f, 5f), t.Position);
    }

    [Fact]
    public void A_path_passes_its_way_points_and_ends_on_the_last()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("coin").Transform;
        Vector3[] points = [new(0f, 0f, 5f), new(5f, 0f, 10f), new(10f, 2f, 10f)];
        t.DoPath(points, 2f, pointsPerSegment: 10).SetEase(TweenEase.Linear);
        float closest = float.MaxValue;
        // 130 frames are about 2.17 s, a little more than the 2 s path, so the last point is
        // reached.
        for (int i = 0; i < 130; i++)
        {
            host.Frame();
            closest = MathF.Min(closest, Vector3.Distance(t.Position, points[1]));
        }
        // The position is sampled once a frame and may step over the way point, so the nearest
        // sample only has to come within 0.2.
        Assert.InRange(closest, 0f, 0.2f);
        Assert.Equal(points[^1], t.Position);
    }

    [Fact]
    public void A_shake_moves_away_and_returns_to_its_start_the_same_way_on_every_run()
    {
        var first = ShakeRun();
        var second = ShakeRun();
        // Compares the farthest distance, a position in mid-shake and the end exactly. The middle
        // one shows that the whole course repeats, since any shake would end at the start.
        Assert.Equal(first, second);
        Assert.True(first.Farthest > 0.5f);
        Assert.Equal(new Vector3(1f, 2f, 3f), first.End);
    }

    private static (float Farthest, Vector3 Middle, Vector3 End) ShakeRun()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("panel").Transform;
        var start = new Vector3(1f, 2f, 3f);
        t.LocalPosition = start;
        t.DoShakePosition(1f, new Vector3(2f, 2f, 0f), vibrato: 10, randomness: 90f);
        float farthest = 0f;
        Vector3 middle = default;
        for (int i = 0; i < 70; i++)
        {
            host.Frame();
            // The strength on Z is 0, so that axis must hold its value on each frame.
            Assert.Equal(start.Z, t.LocalPosition.Z);
            farthest = MathF.Max(farthest, Vector3.Distance(start, t.LocalPosition));
            // The 31st frame falls at about 0.52 s, well inside the 1 s shake.
            if (i == 30) middle = t.LocalPosition;
        }
        return (farthest, middle, t.LocalPosition);
    }

    [Fact]
    public void A_single_axis_move_leaves_the_other_axes_to_other_code()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("runner").Transform;
        t.DoMoveY(5f, 1f).SetEase(TweenEase.Linear);
        for (int i = 1; i <= 30; i++)
        {
            // Plays the part of other code that writes X and Z before each frame. A tween that
            // wrote the whole vector would undo this; instead X = 30 and Z = 60 stay from the last
            // pass, while Y is halfway to 5 after 30 frames.
            t.Position = new Vector3(i, t.Position.Y, i * 2f);
            host.Frame();
        }
        AssertNear(new Vector3(30f, 2.5f, 60f), t.Position, 1e-3f);
    }

    /// <summary>
    /// From 350 to 10 degrees is 20 degrees through 0, so halfway is 0; plain interpolation of the
    /// numbers would pass through 180. From 90 to 270 is a half turn, expected to pass through 180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(90f, 270f, 180f)]
    public void Rotation_turns_the_shortest_way(float fromYaw, float toYaw, float halfwayYaw)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("runner").Transform;
        t.EulerAngles = new Vector3(0f, fromYaw, 0f);
        t.DoRotate(new Vector3(0f, toYaw, 0f), 1f).SetEase(TweenEase.Linear);
        host.Seconds(0.5);
        // Compares rotations rather than yaw numbers, because 0 and 360 degrees are the same
        // direction.
        Assert.True(Rotation.Angle(t.Rotation, Rotation.Euler(0f, halfwayYaw, 0f)) < 0.5f, $"yaw {t.EulerAngles.Y}");
        host.Seconds(0.6);
        Assert.True(Rotation.Angle(t.Rotation, Rotation.Euler(0f, toYaw, 0f)) < 0.01f);
    }

    [Fact]
    public void Relative_and_from_moves_read_the_end_against_the_start()
    {
        using var host = new HeadlessHost();
        var relative = new GameObject("a").Transform;
        var from = new GameObject("b").Transform;
        relative.Position = from.Position = new Vector3(1f, 1f, 1f);
        // A relative end is added to the start: (1, 1, 1) + (0, 0, 4) = (1, 1, 5).
        relative.DoMove(new Vector3(0f, 0f, 4f), 1f).SetRelative();
        // Here the given value is the start: the scale jumps to 3 and returns to the 1 it had
        // before. One frame later it must still be close to 3.
        from.DoScale(3f, 1f).From();
        host.Frame();
        Assert.True(from.LocalScale.X > 2.9f);
        host.Seconds(1.1);
        Assert.Equal(new Vector3(1f, 1f, 5f), relative.Position);
        Assert.Equal(Vector3.One, from.LocalScale);
    }
}
