/*
 * Checks which virtual camera the brain makes live, how it blends between two of them, and how
 * follow, aim and damping place the picture. MakeBrain builds the main camera whose transform the
 * tests read, and MakeVcam builds the candidates it chooses from. Changes to cameras or targets
 * show in the brain only after a frame, so each check follows a step of the host. Blend and
 * damping tests fix the frame length, since their expected positions depend on it.
 */
namespace Vestra.Engine.Tests.Cameras;

public class CameraRigTests
{
    private static CameraBrain MakeBrain(CameraBlendStyle style = CameraBlendStyle.Linear, float blendTime = 1f)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.AddComponent<Camera>();
        return go.AddComponent<CameraBrain>(b =>
        {
            b.BlendStyle = style;
            b.DefaultBlendTime = blendTime;
        });
    }

    /// <summary>
    /// The active state is set before the component is added, so a camera made inactive does not
    /// count as activated until a later SetActive(true). Activation order breaks ties in priority.
    /// </summary>
    private static VirtualCamera MakeVcam(string name, int priority, Vector3 position, bool active = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.SetActive(active);
        return go.AddComponent<VirtualCamera>(v => v.Priority = priority);
    }

    // Cameras are activated in table order; the expected one wins on priority, then on the latest activation.
    [Theory]
    [InlineData(new[] { 10, 20, 5 }, 1)]
    [InlineData(new[] { 20, 20, 5 }, 1)]
    [InlineData(new[] { 7, 7, 7 }, 2)]
    [InlineData(new[] { -1 }, 0)]
    public void Live_camera_is_the_highest_priority_then_the_last_activated(int[] priorities, int expected)
    {
        using var host = new HeadlessHost();
        var brain = MakeBrain();
        var vcams = new VirtualCamera[priorities.Length];
        // With priorities 20, 20, 5 the second camera wins, as the later of the tied pair. A lone
        // camera at -1 is still live, so a negative priority does not rule a camera out.
        for (int i = 0; i < priorities.Length; i++) vcams[i] = MakeVcam($"v{i}", priorities[i], Vector3.Zero);
        host.Frame();
        Assert.Same(vcams[expected], brain.LiveCamera);
    }

    [Fact]
    public void Reactivating_a_tied_camera_makes_it_live_and_deactivating_the_live_one_hands_over()
    {
        using var host = new HeadlessHost();
        var brain = MakeBrain();
        var a = MakeVcam("a", 10, Vector3.Zero);
        var b = MakeVcam("b", 10, Vector3.Zero);
        host.Frame();
        Assert.Same(b, brain.LiveCamera);

        a.GameObject.SetActive(false);
        // Switching a off and on makes it the latest activation, which wins the tie at 10.
        a.GameObject.SetActive(true);
        host.Frame();
        Assert.Same(a, brain.LiveCamera);

        a.Enabled = false;
        host.Frame();
        Assert.Same(b, brain.LiveCamera);

        GameObject.Destroy(b.GameObject);
        // Destruction takes effect at the end of the first frame, so the brain needs a second one
        // to choose without b. Since a is disabled, nothing is left to be live.
        host.Frame();
        host.Frame();
        Assert.Null(brain.LiveCamera);
    }

    // Blend from x = 0 to x = 10 over 1 s with 0.25 s frames; the switch frame shows the old pose.
    [Theory]
    [InlineData(CameraBlendStyle.Linear, 1, 2.5f, true)]
    [InlineData(CameraBlendStyle.Linear, 2, 5f, true)]
    [InlineData(CameraBlendStyle.EaseInOut, 1, 1.5625f, true)]
    [InlineData(CameraBlendStyle.EaseInOut, 2, 5f, true)]
    [InlineData(CameraBlendStyle.EaseInOut, 4, 10f, false)]
    [InlineData(CameraBlendStyle.Cut, 0, 10f, false)]
    public void A_change_of_live_camera_blends_over_the_default_blend_time(CameraBlendStyle style, int framesAfterSwitch, float expectedX, bool stillBlending)
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var brain = MakeBrain(style, blendTime: 1f);
        MakeVcam("from", 10, Vector3.Zero);
        // Starts inactive, so that "from" is live for a frame and there is a pose to blend away
        // from.
        var to = MakeVcam("to", 20, new Vector3(10f, 0f, 0f), active: false);
        host.Frame();
        Assert.Equal(0f, brain.Transform.Position.X, 4);

        to.GameObject.SetActive(true);
        host.Frame();
        host.Frames(framesAfterSwitch);
        // EaseInOut follows 3t² - 2t³: one frame in, t is 0.25, which gives 0.15625 of the way, or
        // x = 1.5625. At t = 0.5 it meets the linear blend at 5. Cut reaches 10 in the switch
        // frame itself.
        Assert.Equal(expectedX, brain.Transform.Position.X, 3);
        Assert.Equal(stillBlending, brain.IsBlending);
    }

    [Fact]
    public void The_first_live_camera_is_cut_to_and_the_blend_time_is_read_at_each_change()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var brain = MakeBrain(CameraBlendStyle.Linear, blendTime: 1f);
        MakeVcam("first", 10, new Vector3(4f, 0f, 0f));
        host.Frame();
        Assert.Equal(4f, brain.Transform.Position.X, 4);
        Assert.False(brain.IsBlending);

        brain.DefaultBlendTime = 0.5f;
        MakeVcam("second", 20, new Vector3(8f, 0f, 0f));
        // The first frame still shows x = 4; the second is 0.25 s into a 0.5 s blend, halfway to
        // 8. The earlier blend time of 1 s would give 5.
        host.Frames(2);
        Assert.Equal(6f, brain.Transform.Position.X, 3);
        host.Frame();
        Assert.Equal(8f, brain.Transform.Position.X, 4);
    }

    [Fact]
    public void Follow_offset_is_in_world_space_and_the_camera_aims_at_its_look_at_target()
    {
        using var host = new HeadlessHost();
        var brain = MakeBrain();
        var target = new GameObject("target").Transform;
        target.Position = new Vector3(1f, 0f, 50f);
        // The target is turned so that an offset taken in its local space would miss the expected
        // position. In world space it is (1, 0, 50) + (0, 2, -6) = (1, 2, 44).
        target.EulerAngles = new Vector3(0f, 90f, 22f);
        MakeVcam("follow", 10, Vector3.Zero).AddFollow(target, new Vector3(0f, 2f, -6f));
        host.Frame();

        var camera = brain.Transform;
        Assert.Equal(new Vector3(1f, 2f, 44f), camera.Position);
        var toTarget = Vector3.Normalize(target.Position - camera.Position);
        Assert.True(Vector3.Dot(camera.Forward, toTarget) > 0.9999f);
    }

    [Fact]
    public void Damping_trails_only_the_damped_axes()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var brain = MakeBrain();
        var target = new GameObject("target").Transform;
        var vcam = MakeVcam("follow", 10, Vector3.Zero).AddFollow(target, Vector3.Zero);
        vcam.Damping = new Vector3(0.1f, 0f, 0f);
        // Settles the camera on the target at the origin, so the next move starts from zero.
        host.Frame();

        target.Position = new Vector3(1f, 0f, 1f);
        host.Frame();
        // With damping equal to the 0.1 s frame, X covers 1 - e^-1, about 0.632 of the distance,
        // in one frame. Z has zero damping and arrives at once.
        Assert.Equal(1f - MathF.Exp(-1f), brain.Transform.Position.X, 4);
        Assert.Equal(1f, brain.Transform.Position.Z, 5);
    }
}
