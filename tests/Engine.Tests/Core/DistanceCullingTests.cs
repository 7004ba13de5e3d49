/*
 * Checks that a behaviour or animator marked CulledByDistance stands still while the main camera
 * is far away and runs again once it is near. Spawn builds either kind and hands back a closure
 * that reads its progress, and Advance runs frames on the headless host and returns how much that
 * reading grew. Zero growth means culled, and growth above zero means running, so both kinds share
 * the same assertions.
 */
namespace Vestra.Engine.Tests.Core;

public class DistanceCullingTests
{
    private const float FarZ = 300f;

    /// <summary>
    /// The longest run here is 12 frames of 0.02 s, or 0.24 s of play, so the one-second looping
    /// clip does not reach its end and a difference of two playback times stays meaningful.
    /// </summary>
    private static readonly AnimationLibrary Library = AnimationLibrary.Parse(new[]
    {
        ("test.json", """
        { "clips": [ { "name": "spin", "duration": 1, "loop": true, "rotation": [[0, 0, 0, 0], [1, 0, 360, 0]] } ] }
        """),
    });

    private static Transform MainCamera(float z)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.AddComponent<Camera>();
        go.Transform.Position = new Vector3(0f, 3f, z);
        return go.Transform;
    }

    /// <summary>A thing standing at <paramref name="z"/> and how far it has got: Updates run, or seconds an animator played.</summary>
    private static Func<float> Spawn(string kind, float z, bool culled)
    {
        var go = new GameObject(kind);
        go.Transform.Position = new Vector3(0f, 0f, z);
        if (kind == "update")
        {
            int updates = 0;
            go.AddComponent<Recorder>(r =>
            {
                // Set inside the AddComponent callback because the flag has to be chosen before
                // the behaviour wakes.
                r.CulledByDistance = culled;
                r.OnUpdate = _ => updates++;
            });
            return () => updates;
        }
        var animator = go.AddComponent<Animator>(a =>
        {
            a.CulledByDistance = culled;
            a.Table = AnimatorTable.Single(Library.Clip("spin"));
        });
        return () => animator.PlaybackTime;
    }

    private static float Advance(HeadlessHost host, Func<float> progress, int frames = 3)
    {
        float before = progress();
        for (int i = 0; i < frames; i++) host.Frame();
        return progress() - before;
    }

    [Theory]
    [InlineData("update")]
    [InlineData("animator")]
    public void A_culled_thing_far_from_the_camera_holds_still_and_resumes_the_frame_after_the_camera_comes_near(string kind)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var camera = MainCamera(0f);
        var far = Spawn(kind, FarZ, culled: true);
        var always = Spawn(kind, FarZ, culled: false);
        host.Frame();

        Assert.Equal(0f, Advance(host, far));
        Assert.True(Advance(host, always) > 0f);

        // The gap along z is exactly DefaultDistance, while the camera also stands 3 units higher
        // than the thing. This position must still count as near.
        camera.Position = new Vector3(0f, 3f, FarZ - DistanceCulling.DefaultDistance);
        Assert.True(Advance(host, far, frames: 1) > 0f);

        camera.Position = new Vector3(0f, 3f, FarZ - DistanceCulling.DefaultDistance - 1f);
        // This frame is left out of the measurement, so the thing may still advance once after the
        // camera has moved away.
        host.Frame();
        Assert.Equal(0f, Advance(host, far));
    }

    [Theory]
    [InlineData("update")]
    [InlineData("animator")]
    public void Without_a_main_camera_nothing_is_culled(string kind)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var far = Spawn(kind, FarZ, culled: true);
        host.Frame();
        Assert.True(Advance(host, far) > 0f);
    }

    [Fact]
    public void A_destroyed_culled_behaviour_runs_no_more()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        MainCamera(FarZ);
        var near = Spawn("update", FarZ, culled: true);
        host.Frame();
        Assert.True(Advance(host, near) > 0f);

        GameObject.Destroy(GameObject.Find("update")!);
        host.Frame();
        // The counter lives in the closure, not in the destroyed object, so it can still be read.
        Assert.Equal(0f, Advance(host, near));
        Assert.False(host.Log.Contains("threw"));
    }

    [Fact]
    public void Culling_is_chosen_before_a_behaviour_wakes()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("awake").AddComponent<Recorder>();
        Assert.Throws<InvalidOperationException>(() => r.CulledByDistance = true);
    }
}
