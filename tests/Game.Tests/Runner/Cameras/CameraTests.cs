/*
 * Checks where the runner's camera stands and what it aims at for the presets, offsets, lock and
 * smoothing, along with the simpler follow and look-at components. Most tests create a
 * VestraCameraManager with its settings, step a frame and compare the pose; RunnerFixture supplies
 * the runner and game manager, and a bare host stands in where neither is wanted. The manager
 * keeps a static Instance that belongs to the first one created.
 */
using Preset = Vestra.Game.VestraCameraManager.CameraAnglePreset;

namespace Vestra.Game.Tests.Runner.Cameras;

public class CameraTests
{
    /// <summary>
    /// X and Z are both off zero, so a camera that ignored the runner's position would fail.
    /// </summary>
    private static readonly Vector3 RunnerAt = new(1f, 0f, 10f);

    /// <summary>
    /// Each row holds the preset, the camera position and the aimed-at point in world space.
    /// Behind, for example, is the runner at (1, 0, 10) plus (0, 5, -9), aimed at the runner plus
    /// (0, 2, 6).
    /// </summary>
    public static TheoryData<Preset, Vector3, Vector3> Presets => new()
    {
        { Preset.Behind, new(1f, 5f, 1f), new(1f, 2f, 16f) },
        { Preset.Overhead, new(1f, 9f, 5f), new(1f, 0f, 14f) },
        { Preset.Side, new(5f, 5f, 2f), new(-0.5f, 1f, 12f) },
        { Preset.FirstPerson, new(1f, 1f, 10f), new(1f, 1f, 12f) },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Each_preset_places_the_camera_and_aims_it_from_the_runner(Preset preset, Vector3 position, Vector3 lookAt)
    {
        using var f = new RunnerFixture(withInput: false);
        f.Runner.Transform.Position = RunnerAt;
        var camera = Manager(m => m.m_CameraAnglePreset = preset);

        f.Host.Frame();

        AssertPose(camera.Transform, position, lookAt);
    }

    [Fact]
    public void Scene_offsets_add_to_the_preset_and_the_lock_holds_any_preset_on_the_centre_line()
    {
        using var f = new RunnerFixture(withInput: false);
        f.Runner.Transform.Position = RunnerAt;
        var camera = Manager(m =>
        {
            m.m_CameraAnglePreset = Preset.Custom;
            m.m_Offset = new Vector3(0f, 2f, -3f);
            m.m_LookAtOffset = new Vector3(0f, 0f, 5f);
        });
        f.Host.Frame();
        // Custom leaves just the scene offsets: (1, 0, 10) + (0, 2, -3) = (1, 2, 7), aimed at (1,
        // 0, 15).
        AssertPose(camera.Transform, new(1f, 2f, 7f), new(1f, 0f, 15f));

        camera.m_LockCameraPosition = true;
        f.Host.Frame();

        // The lock sets X to 0 for both the camera and its aim point; Y and Z still follow the
        // runner.
        AssertPose(camera.Transform, new(0f, 2f, 7f), new(0f, 0f, 15f));
    }

    [Fact]
    public void With_the_side_preset_the_camera_stays_at_x_5_while_the_runner_steers()
    {
        using var f = new RunnerFixture();
        var camera = Manager(m => m.m_CameraAnglePreset = Preset.Side);
        f.StartRun();
        f.Touch(0f);

        for (int i = 0; i < 60; i++)
        {
            f.Host.MoveTo(new Vector2(i * 18f, 900f));
            Assert.Equal(5f, camera.Transform.Position.X, 5);
        }
        // Proves that the runner did steer, without which a constant camera X would show nothing.
        Assert.True(f.Runner.m_XPos > 1f);
        Assert.Equal(f.Runner.m_ZPos - 8f, camera.Transform.Position.Z, 4);
    }

    [Fact]
    public void Without_a_game_manager_the_camera_frames_the_point_0_1_0()
    {
        using var host = new HeadlessHost();
        var camera = Manager(m => m.m_CameraAnglePreset = Preset.Behind);

        host.Frame();

        // The fallback point (0, 1, 0) takes the usual Behind offsets: (0, 1 + 5, -9) and (0, 1 +
        // 2, 6).
        AssertPose(camera.Transform, new(0f, 6f, -9f), new(0f, 3f, 6f));
    }

    [Fact]
    public void Smoothing_at_60_fps_covers_a_sixth_of_the_sideways_gap_per_frame_but_keeps_the_exact_track_distance()
    {
        using var f = new RunnerFixture(withInput: false);
        var camera = Manager(m => m.m_SmoothCameraFollow = true);
        // Settles the camera first, so the gap measured below comes from the runner's move alone.
        camera.ResetCamera();
        var start = camera.Transform.Position;
        f.Runner.Transform.Position += new Vector3(1.2f, 0f, 4f);

        f.Host.Frame();
        var after = camera.Transform.Position;

        // The sideways gap is 1.2, and a sixth of it is 0.2. The next frame covers a sixth of the
        // remaining 1.0, while Z takes the full 4 units at once.
        Assert.Equal(start.X + 0.2f, after.X, 4);
        Assert.Equal(start.Y, after.Y, 4);
        Assert.Equal(start.Z + 4f, after.Z, 4);
        f.Host.Frame();
        Assert.Equal(start.X + 0.2f + 1f / 6f, camera.Transform.Position.X, 4);
    }

    [Fact]
    public void A_second_camera_manager_removes_itself()
    {
        using var host = new HeadlessHost();
        var first = Manager(_ => { });
        var second = Manager(_ => { });

        host.Frame();

        Assert.False(second.IsLive());
        Assert.Same(first, VestraCameraManager.Instance);
        // One more frame checks that the removed manager doesn't clear or replace the shared
        // Instance.
        host.Frame();
        Assert.Same(first, VestraCameraManager.Instance);
    }

    [Fact]
    public void Follow_trails_its_target_by_its_speed_and_look_at_aims_the_main_camera()
    {
        using var host = new HeadlessHost();
        var main = RunnerRig.BuildCamera();
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 12f);
        var follower = new GameObject("Follower").AddComponent<CameraFollow>(c =>
        {
            c.target = target.Transform;
            c.offset = new Vector3(0f, 3f, -6f);
        });
        new GameObject("LookAt").AddComponent<CameraLookAt>(c => c.lookAtPos = target.Transform);

        host.Frame();

        // The follower starts at the origin and its goal is (0, 3, 6), so the first frame covers a
        // sixth of the way; 120 more bring it within the tolerance.
        Assert.Equal(new Vector3(0f, 3f, 6f) / 6f, follower.Transform.Position, new Vector3Comparer(1e-4f));
        Assert.Equal(Vector3.UnitZ, main.Transform.Forward, new Vector3Comparer(1e-4f));
        host.Frames(120);
        Assert.Equal(new Vector3(0f, 3f, 6f), follower.Transform.Position, new Vector3Comparer(1e-3f));
    }

    private static VestraCameraManager Manager(Action<VestraCameraManager> configure) =>
        new GameObject("Camera").AddComponent(configure);

    private static void AssertPose(Transform camera, Vector3 position, Vector3 lookAt)
    {
        Assert.Equal(position, camera.Position, new Vector3Comparer(1e-4f));
        // Compares directions as unit vectors, so the distance to the aim point doesn't matter.
        Assert.Equal(Vector3.Normalize(lookAt - position), camera.Forward, new Vector3Comparer(1e-4f));
    }
}
