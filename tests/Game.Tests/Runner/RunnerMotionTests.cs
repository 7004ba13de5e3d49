/*
 * Steps a runner from RunnerFixture frame by frame and checks its speed, distance, facing and
 * placement. It picks up speed only once StartRun has set the start flag, so a test can prepare
 * fields beforehand. The tests of acceleration and braking use a frame of 0.02 seconds, which
 * turns their times into whole frames. Where acceleration is not the subject, m_Speed and
 * m_TargetSpeed are set to the same value, so the runner holds a steady pace from the first frame.
 */
namespace Vestra.Game.Tests.Runner;

public class RunnerMotionTests
{
    /// <summary>
    /// Fast tops out at 20, reached after 2 seconds and held at 3, and Slow at 5. Medium is sampled
    /// after 0.3 seconds, at 3, while it is still gaining speed.
    /// </summary>
    [Theory]
    [InlineData(VestraPlayerController.PlayerSpeedPreset.Fast, 0.5f, 5f)]
    [InlineData(VestraPlayerController.PlayerSpeedPreset.Fast, 1f, 10f)]
    [InlineData(VestraPlayerController.PlayerSpeedPreset.Fast, 2f, 20f)]
    [InlineData(VestraPlayerController.PlayerSpeedPreset.Fast, 3f, 20f)]
    [InlineData(VestraPlayerController.PlayerSpeedPreset.Slow, 2f, 5f)]
    [InlineData(VestraPlayerController.PlayerSpeedPreset.Medium, 0.3f, 3f)]
    public void From_standstill_the_runner_gains_ten_per_second_up_to_its_preset(VestraPlayerController.PlayerSpeedPreset preset, float seconds, float speed)
    {
        using var f = new RunnerFixture(p => p.m_PlayerSpeed = preset, frameDelta: 0.02f);
        f.StartRun();

        // Rounding matters because a float quotient such as 0.3 / 0.02 may fall just under 15, and
        // a plain cast would drop a frame.
        f.Host.Frames((int)MathF.Round(seconds / 0.02f));

        Assert.Equal(speed, f.Runner.Speed, 3);
    }

    [Fact]
    public void Slowing_to_a_stop_loses_twenty_per_second_and_the_distance_covered_matches_the_speed_profile()
    {
        using var f = new RunnerFixture(p => p.m_PlayerSpeed = VestraPlayerController.PlayerSpeedPreset.Fast, frameDelta: 0.02f);
        f.StartRun();
        f.Host.Frames(100);
        float z = f.Runner.m_ZPos;

        // Taking 30 from a target of 20 has to stop at 0 and not turn into a backward speed.
        f.Runner.AdjustSpeed(-30f);
        Assert.Equal(0f, f.Runner.m_TargetSpeed);
        // 25 frames are half a second, which takes 10 off the speed of 20. The second batch has
        // one frame more than the remaining 10 needs, so float remainders cannot keep the speed
        // from being exactly 0.
        f.Host.Frames(25);
        Assert.Equal(10f, f.Runner.Speed, 3);
        f.Host.Frames(26);
        Assert.Equal(0f, f.Runner.Speed);

        // Each frame moves at the speed reached by its end: 2 s up to 20 from z = 3 covers 20.2, 1 s down covers 9.8.
        Assert.Equal(3f + 20.2f, z, 2);
        Assert.Equal(z + 9.8f, f.Runner.m_ZPos, 1);
        Assert.Equal(new Vector3(0f, 0f, f.Runner.m_ZPos), f.Runner.Transform.Position);
    }

    [Fact]
    public void Before_play_and_while_paused_the_runner_stands_still_but_the_drone_pose_step_runs()
    {
        using var f = new RunnerFixture();
        // The pose step moves the runner forward by 0.6 over 60 frames, from z 3 to 3.6, though
        // the run has not started and its speed stays 0. Its x also keeps the 0.7 it was built
        // with.
        f.Runner.isPoseReset = true;

        f.Host.Frames(60);

        Assert.Equal(0f, f.Runner.Speed);
        Assert.Equal(0.6f, f.Runner.characterCurrentZOffset, 3);
        Assert.Equal(new Vector3(0.7f, 0f, 3.6f), f.Runner.Transform.Position, new Vector3Comparer(1e-3f));

        f.Runner.isPoseReset = false;
        f.StartRun();
        // The start flag is already set here, so the zero time scale alone holds the runner still.
        Time.TimeScale = 0f;
        f.Host.Frames(60);

        Assert.Equal(0f, f.Runner.Speed);
        Assert.Equal(0f, f.Runner.m_Animator!.GetFloat(VestraPlayerController.s_Speed));
    }

    [Fact]
    public void The_drone_pose_step_lines_up_after_238_frames_and_puts_the_model_back_at_the_hanging_height()
    {
        using var f = new RunnerFixture();
        var model = f.Runner.m_ChildCharacter!;
        f.Runner.isPoseReset = true;

        // Frame 237 must still be unfinished and frame 238 must finish it, which pins the length
        // exactly. That last frame clears the flag, sets the model's height and fires the
        // "Hanging" trigger together.
        f.Host.Frames(237);
        Assert.True(f.Runner.isPoseReset);
        Assert.NotEqual(Vector3.Zero, model.LocalPosition);
        f.Host.Frame();

        Assert.False(f.Runner.isPoseReset);
        Assert.Equal(new Vector3(0f, DroneRig.HangLift, 0f), model.LocalPosition);
        Assert.Equal("Hanging", f.Runner.m_Animator!.LastTrigger);
    }

    [Fact]
    public void The_speed_parameter_reads_the_measured_speed_and_the_runner_turns_toward_its_travel()
    {
        using var f = new RunnerFixture();
        f.StartRun();
        f.Runner.m_Speed = f.Runner.m_TargetSpeed = 6f;
        f.Runner.SetDeltaPosition(0.5f);

        // These frames let the sideways move and the turn get under way before one single frame is
        // measured. The measured speed includes the sideways part, so it may lie a little above
        // the forward speed of 6.
        f.Host.Frames(30);
        var before = f.Runner.Transform.Position;
        f.Host.Frame();

        float measured = Vector3.Distance(before, f.Runner.Transform.Position) / f.Host.FrameDelta;
        Assert.Equal(measured, f.Runner.m_Animator!.GetFloat(VestraPlayerController.s_Speed), 3);
        Assert.InRange(measured, 6f, 6.5f);
        var forward = f.Runner.Transform.Forward;
        Assert.True(forward.X > 0.05f && forward.Z > 0.9f, $"facing {forward} does not follow the sideways travel");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void While_spinning_or_sliding_the_facing_is_not_turned_toward_the_travel(bool spinning, bool sliding)
    {
        // A rotation speed of 0 keeps the spin from turning the runner, so any change of facing
        // would have to come from the travel.
        using var f = new RunnerFixture(p => p.rotationSpeed = 0f);
        f.StartRun();
        f.Runner.m_Speed = f.Runner.m_TargetSpeed = 6f;
        f.Runner.isRotating = spinning;
        f.Runner.isSliding = sliding;
        var facing = f.Runner.Transform.Rotation;
        var last = f.Runner.m_LastPosition;
        f.Runner.SetDeltaPosition(0.5f);

        f.Host.Frames(30);

        // The last position stays as it was, so the step that derives facing from travel did not
        // run. Sliding still sets a fixed tilted pose, while spinning keeps the earlier facing.
        Assert.Equal(last, f.Runner.m_LastPosition);
        var expected = sliding ? Rotation.Euler(0f, 90f, 22f) : facing;
        Assert.True(Rotation.Angle(expected, f.Runner.Transform.Rotation) < 0.01f);
        if (sliding) Assert.True(f.Runner.Transform.Position.Y < -1f, "the slide lowers the runner");
    }

    [Fact]
    public void Enabling_places_the_player_on_the_centre_line_at_its_start_and_reset_returns_it_there()
    {
        using var f = new RunnerFixture();
        // The fixture builds the runner at x 0.7, yet its lane position starts at 0; only z is
        // taken from where it stands.
        Assert.Equal((0f, 0f, 3f), (f.Runner.m_XPos, f.Runner.m_TargetPosition, f.Runner.m_ZPos));
        Assert.Same(f.Runner.target, f.Runner.virtualCamera!.Follow);
        Assert.Same(f.Runner.target, f.Runner.virtualCamera.LookAt);
        f.StartRun();
        f.Runner.SetDeltaPosition(0.3f);
        f.Runner.isFallingBack = true;
        f.Host.Frames(60);

        f.Runner.ResetPlayer();

        // Reset restores the transform to where it was built, x 0.7 included, while the lane
        // position returns to 0. It leaves isFallingBack set, so a caller that needs it cleared
        // must do so itself.
        Assert.Equal(new Vector3(0.7f, 0f, 3f), f.Runner.Transform.Position);
        Assert.Equal((0f, 0f, 3f, 0f), (f.Runner.m_XPos, f.Runner.m_TargetPosition, f.Runner.m_ZPos, f.Runner.Speed));
        Assert.False(f.Runner.m_HasInput);
        Assert.True(f.Runner.isFallingBack);
    }
}
