/*
 * Checks poses numerically, by two routes. Runner builds a live body whose Animator picks clips
 * from parameters while the host runs frames, and At reads the resulting joints. The other route
 * needs no GameObject: a clip is sampled into a Pose at an exact time, and Skeleton.Solve turns
 * that into joint positions and rotations. In both, +x is the body's right, +y is up and +z is
 * forward.
 */
namespace Vestra.Engine.Tests.Animation;

/// <summary>Joint positions of the shipped clips at chosen times, read headless as the renderer reads them.</summary>
public class PoseTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, hence the using blocks in the tests.
    /// The host is created first because the GameObject is built without being handed one.
    /// </summary>
    private static (HeadlessHost Host, SkinnedBody Body, Animator Animator) Runner(float frameDelta = 1f / 60f)
    {
        var host = new HeadlessHost(frameDelta: frameDelta);
        var go = new GameObject("runner");
        var animator = go.AddComponent<Animator>();
        animator.Table = ShippedAnimation.Library.Table(AnimationLibrary.RunnerTable);
        var body = go.AddComponent<SkinnedBody>();
        return (host, body, animator);
    }

    /// <summary>
    /// Positions are relative to the body, so moving or turning the GameObject would not disturb
    /// comparisons made with them.
    /// </summary>
    private static Vector3 At(SkinnedBody b, Joint j) => b.GetJointLocalPosition(j);

    [Fact]
    public void The_rest_body_stands_on_its_origin_about_1_8_tall_and_proportions_lengthen_and_widen_limbs()
    {
        using var host = new HeadlessHost();
        var body = new GameObject("runner").AddComponent<SkinnedBody>();
        Assert.Equal(0.09f, At(body, Joint.LeftFoot).Y, 3);
        Assert.InRange(body.GetAnchor(BodyAnchor.HeadTop).Position.Y, 1.7f, 1.85f);
        Assert.True(At(body, Joint.RightHand).X > 0f && At(body, Joint.LeftHand).X < 0f, "+x is the body's right");
        float plainLeg = At(body, Joint.LeftHip).Y - At(body, Joint.LeftFoot).Y;
        float plainShoulders = At(body, Joint.RightShoulder).X - At(body, Joint.LeftShoulder).X;

        body.SetBlendShapeWeight((int)BodyShape.Legs, 200f);
        body.SetBlendShapeWeight((int)BodyShape.Chest, 100f);
        host.Frame();

        // The foot keeps its height while the leg grows, so the added length must lift the hips
        // instead of pushing the feet through the ground.
        Assert.Equal(0.09f, At(body, Joint.LeftFoot).Y, 3);
        // Legs at 200 lengthens by 2 × 0.1, giving 1.2, and thickens by 2 × 0.5, giving the
        // doubled radius checked below.
        Assert.Equal(plainLeg * 1.2f, At(body, Joint.LeftHip).Y - At(body, Joint.LeftFoot).Y, 3);
        Assert.True(At(body, Joint.RightShoulder).X - At(body, Joint.LeftShoulder).X > plainShoulders * 1.2f);
        Assert.Equal(0.075f * 2f, body.Skeleton.LegRadius, 4);
    }

    /// <summary>
    /// The expected offsets are the rest offset (0.03, -0.48) turned about z. At 90° (x, y) becomes
    /// (-y, x) = (0.48, 0.03); at 45° it becomes 0.7071 × (0.03 + 0.48) = 0.3606 and 0.7071 × (0.03
    /// - 0.48) = -0.3182. The z part, 0.02, lies along the axis and stays.
    /// </summary>
    [Theory]
    // Rest: the arm hangs, the hand 0.48 below the shoulder (upper arm 0.25, forearm 0.23).
    [InlineData(0f, 0.03f, -0.48f, 0.02f)]
    // Turned 90° about z, the arm points straight out to the right (+x).
    [InlineData(1f, 0.48f, 0.03f, 0.02f)]
    // The key curve eases in and out: halfway in time is halfway in angle, 45°.
    [InlineData(0.5f, 0.3606f, -0.3182f, 0.02f)]
    public void A_clip_turns_a_joint_and_everything_below_it_by_the_keyed_angle(float time, float x, float y, float z)
    {
        using var host = new HeadlessHost();
        // A key row is the time followed by angles in degrees about x, y and z, so only the z
        // angle changes here, from 0 to 90 over one second.
        var raise = AnimationLibrary.Parse(new[] { ("raise.json", """{ "clips": [ { "name": "raise", "duration": 1, "joints": { "RightShoulder": [[0, 0, 0, 0], [1, 0, 0, 90]] } } ] }""") }).Clip("raise");
        var pose = new Pose();
        raise.SampleInto(time, pose);
        Span<Vector3> p = stackalloc Vector3[Pose.JointCount];
        Span<Quaternion> r = stackalloc Quaternion[Pose.JointCount];
        new Skeleton().Solve(pose, p, r);
        var hand = p[(int)Joint.RightHand] - p[(int)Joint.RightShoulder];
        Assert.Equal(x, hand.X, 3);
        Assert.Equal(y, hand.Y, 3);
        Assert.Equal(z, hand.Z, 3);
        Assert.True(Vector3.Distance(new Vector3(0.21f, 1.33f, 0f), p[(int)Joint.RightShoulder]) < 1e-5f, "the shoulder itself stays put");
    }

    [Fact]
    public void A_run_swings_opposite_arm_and_leg_and_bounces()
    {
        var (host, body, animator) = Runner();
        using (host)
        {
            animator.SetFloat("Speed", 10f);
            host.Frame();
            Assert.Equal("run", animator.CurrentClip!.Name);
            // Lets the run settle before measuring, so the start from standing does not count
            // towards the bounce or the stride.
            host.Frames(60);
            float low = float.MaxValue, high = float.MinValue;
            float rightAhead = 0f, leftHandAhead = 0f;
            for (int i = 0; i < 36; i++)
            {
                host.Frame();
                float hips = At(body, Joint.Hips).Y;
                low = MathF.Min(low, hips);
                high = MathF.Max(high, hips);
                // The two differences are taken in opposite order, right minus left for feet and
                // left minus right for hands. A right foot and a left hand that are both ahead
                // therefore give two positive numbers, and equal signs mean opposite limbs.
                float foot = At(body, Joint.RightFoot).Z - At(body, Joint.LeftFoot).Z;
                float hand = At(body, Joint.LeftHand).Z - At(body, Joint.RightHand).Z;
                // Keeps the hand difference from the frame of the widest stride, not the widest
                // hand difference of the run.
                if (MathF.Abs(foot) > MathF.Abs(rightAhead)) { rightAhead = foot; leftHandAhead = hand; }
                // The hand on the side of the leading foot trails: opposite arm and leg.
                if (MathF.Abs(foot) > 0.3f) Assert.True(MathF.Sign(foot) == MathF.Sign(hand), $"frame {i}: feet {foot:F2}, hands {hand:F2}");
            }
            Assert.True(MathF.Abs(rightAhead) > 0.5f, $"stride {rightAhead:F2}");
            Assert.True(MathF.Abs(leftHandAhead) > 0.3f, $"arm swing {leftHandAhead:F2}");
            Assert.InRange(high - low, 0.06f, 0.2f);
        }
    }

    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.3f)]
    [InlineData(0.45f)]
    public void A_run_at_a_chosen_time_mirrors_itself_half_a_cycle_later(float time)
    {
        using var host = new HeadlessHost();
        var run = ShippedAnimation.Library.Clip("run");
        var skeleton = new Skeleton();
        // The two poses need separate position buffers because they are compared afterwards. The
        // rotations are not read, so one buffer serves both solves.
        Span<Vector3> a = stackalloc Vector3[Pose.JointCount], b = stackalloc Vector3[Pose.JointCount];
        Span<Quaternion> r = stackalloc Quaternion[Pose.JointCount];
        var pose = new Pose();
        run.SampleInto(time, pose);
        skeleton.Solve(pose, a, r);
        // The remainder wraps a time past the clip's end back to its start, keeping the sample
        // within one cycle.
        run.SampleInto((time + run.Duration / 2f) % run.Duration, pose);
        skeleton.Solve(pose, b, r);
        // Half a cycle on, the right foot is where the left one was, seen in a mirror.
        Assert.Equal(a[(int)Joint.RightFoot].Z, b[(int)Joint.LeftFoot].Z, 2);
        Assert.Equal(a[(int)Joint.RightFoot].Y, b[(int)Joint.LeftFoot].Y, 2);
        Assert.Equal(a[(int)Joint.LeftHand].Z, b[(int)Joint.RightHand].Z, 2);
    }

    [Fact]
    public void A_jump_tucks_the_knees_up_and_a_fall_back_lays_the_body_down_behind_its_feet()
    {
        var (host, body, animator) = Runner();
        using (host)
        {
            // Taken before any frame runs, so it is the knee height of the rest body, against
            // which the tuck is measured.
            float standingKnee = At(body, Joint.LeftKnee).Y;
            animator.SetBool("Jump", true);
            host.Seconds(0.6);
            Assert.Equal("jump", animator.CurrentClip!.Name);
            Assert.True(At(body, Joint.LeftKnee).Y > standingKnee + 0.25f, "knees drawn up");
            Assert.True(At(body, Joint.LeftKnee).Z > 0.2f, "knees in front");

            animator.SetBool("Jump", false);
            animator.SetBool("Fallback", true);
            host.Seconds(1.2);
            Assert.Equal("fall-back", animator.CurrentClip!.Name);
            var head = body.GetAnchor(BodyAnchor.HeadTop).LocalPosition;
            Assert.True(head.Y < 0.5f, $"head low, at {head.Y:F2}");
            // Forward is +z, so a head at least 1 behind the foot, together with the low height
            // above, means the body lies on its back rather than crouching.
            Assert.True(head.Z < At(body, Joint.LeftFoot).Z - 1f, "head behind the feet");
        }
    }
}
