/*
 * Plays the runner's manoeuvres one at a time and checks how each moves the runner, what it costs
 * and when it fails the level. A test builds its own ManeuverRig, which already has a started run,
 * then calls a runner method directly and lets simulated time pass with Seconds or Until. Results
 * are read from the runner's fields, the animator's parameters and rig.Failed, which is true once
 * the time scale is 0. Timed effects are bracketed by one check shortly before the expected moment
 * and one shortly after.
 */
namespace Vestra.Game.Tests.Runner;

public class ManeuverTests
{
    [Fact]
    public void A_jump_pad_in_the_air_is_ignored_and_the_landing_restores_the_speed_before_the_first_jump()
    {
        using var rig = new ManeuverRig(targetSpeed: 20f);

        rig.Runner.Jump();
        rig.Seconds(0.5);
        // A target of 12 set in mid-air tells the two jumps apart. Had the second Jump saved the
        // speed again, the landing would bring back 12 instead of the 20 held before take-off.
        rig.Runner.m_TargetSpeed = 12f;
        rig.Runner.Jump();

        Assert.True(rig.Runner.isJumping);
        Assert.True(rig.Animator.GetBool("Jump"));
        Assert.Equal(5f, rig.Runner.m_Speed);
        Assert.True(rig.Height > 1f, "the runner should be in the air");
        Assert.True(rig.Host.Until(() => !rig.Runner.isJumping, 4), "the runner never landed");
        Assert.Equal(20f, rig.Runner.m_TargetSpeed);
        Assert.Equal(0f, rig.Height, 3);
        Assert.False(rig.Animator.GetBool("Jump"));
        Assert.False(rig.Runner.m_AutoMoveForward);
    }

    [Fact]
    public void A_landing_changes_only_the_height()
    {
        using var rig = new ManeuverRig();
        rig.Runner.Jump();
        float lastZ = rig.Runner.Transform.Position.Z;
        bool forwardAllTheWay = true;
        // The clock limit ends the loop if the runner never lands, so a broken jump gives a failed
        // assertion and not a hang.
        while (rig.Runner.isJumping && rig.Host.Clock.RealTime < 5)
        {
            rig.Host.Frame();
            var p = rig.Runner.Transform.Position;
            // The flag only ever goes from true to false, so a single frame with a step back or a
            // sideways shift fails the test even if later frames are right.
            forwardAllTheWay &= p.Z >= lastZ && MathF.Abs(p.X) < 1e-4f;
            lastZ = p.Z;
        }

        Assert.True(forwardAllTheWay, "the jump pulled the runner sideways or back");
        Assert.True(lastZ > 5f, "the runner should have kept running forward");
    }

    /// <summary>
    /// Both rows lose 0.2: from 0.2 nothing is left and the level fails, from 0.3 there is 0.1 left
    /// and the runner gets up.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.3f, false)]
    public void A_fall_back_costs_0_2_power_and_fails_the_level_when_it_empties_the_bar(float power, bool fails)
    {
        using var rig = new ManeuverRig(power);
        float z = rig.Runner.m_ZPos;

        rig.Runner.FallBack();
        // The second call comes while the runner is already falling and must cost nothing. Charged
        // twice, a start of 0.3 would not end at 0.1.
        rig.Runner.FallBack();

        Assert.Equal(power - 0.2f, rig.Gameplay.LevelProgress, 4);
        Assert.True(rig.Runner.isFallingBack);
        Assert.True(rig.Animator.GetBool("Fallback"));
        rig.Seconds(0.5);
        Assert.True(rig.Runner.m_ZPos <= z - 2.9f, "the runner was not pushed back");
        // This makes 1.9 s since the fall, and the next step makes 2.1 s, so the outcome is
        // decided about two seconds in.
        rig.Seconds(1.4);
        Assert.False(rig.Failed);
        rig.Seconds(0.2);
        Assert.Equal(fails, rig.Failed);
        // A failed level has its time scale at 0, so getting up is checked only for the runner
        // with power left.
        if (fails) return;
        Assert.False(rig.Animator.GetBool("Fallback"));
        Assert.True(rig.Animator.GetBool("StandUp"));
        // At 3.9 s the runner still counts as falling back although it is standing up; at 4.1 s it
        // is released.
        rig.Seconds(1.8);
        Assert.True(rig.Runner.isFallingBack);
        rig.Seconds(0.2);
        Assert.False(rig.Runner.isFallingBack);
    }

    /// <summary>
    /// The delay shrinks in proportion to the speed: 5 x 2.5 and 20 x 0.625 both give 12.5 units.
    /// </summary>
    [Theory]
    [InlineData(5f, 2.5)]
    [InlineData(20f, 0.625)]
    public void A_small_hole_fails_the_level_sooner_the_faster_the_runner(float speed, double failAfter)
    {
        using var rig = new ManeuverRig(targetSpeed: speed);

        rig.Runner.DiveToWallSmallHole();

        Assert.True(rig.Runner.isFallingBack);
        rig.Seconds(failAfter - 0.05);
        Assert.False(rig.Failed);
        rig.Seconds(0.1);
        Assert.True(rig.Failed);
        Assert.True(rig.Animator.GetBool("hit"));
    }

    [Fact]
    public void A_big_hole_steers_the_runner_onto_the_hole_and_out_at_speed_5()
    {
        using var rig = new ManeuverRig(targetSpeed: 20f);
        rig.Runner.lerpSpeed = 5f;
        // Position and target are set together so that the runner starts at rest at -1, 1.8 units
        // from the hole at 0.8, and only the dive moves it.
        rig.Runner.m_XPos = rig.Runner.m_TargetPosition = -1f;

        rig.Runner.DiveToWallBigHole();
        rig.Seconds(0.3);
        // Not being there after 0.3 s shows that the runner is steered across and not placed on
        // the hole in one step.
        Assert.NotEqual(0.8f, rig.Runner.m_XPos);
        rig.Seconds(0.1);

        Assert.True(MathF.Abs(rig.Runner.m_XPos - 0.8f) < 0.05f, $"the runner is at {rig.Runner.m_XPos}, not on the hole");
        rig.Seconds(1);
        Assert.Equal(5f, rig.Runner.m_TargetSpeed);
        Assert.True(rig.Animator.GetBool("dive"));
    }

    [Theory]
    [InlineData(true, -8.9f)]
    [InlineData(false, 0f)]
    public void The_final_jump_lands_at_the_foot_of_a_slide_or_on_the_track_and_stops_the_runner(bool slideLevel, float landing)
    {
        using var rig = new ManeuverRig();
        var manager = new GameObject("Manager").AddComponent<VestraGameManager>();
        VestraGameManager.instance = manager;
        manager.currentlevel = new GameObject("Level").AddComponent<VestraLevelController>(l => l.isSlideAvailable = slideLevel);

        rig.Runner.FinalJump();
        // The lateral range is closed to 0 for the flight, so steering cannot move the runner, and
        // landing opens it to 2 again.
        Assert.Equal(0f, rig.Runner.m_MaxXPosition);
        Assert.False(rig.DroneButton.ActiveSelf);
        Assert.True(rig.Host.Until(() => !rig.Runner.isJumping, 4), "the runner never landed");

        Assert.Equal(landing, rig.Height, 3);
        Assert.Equal(2f, rig.Runner.m_MaxXPosition);
        Assert.Equal(0f, rig.Runner.m_Speed);
        Assert.Equal("Kick", rig.Animator.LastTrigger);
    }

    [Fact]
    public void A_cutter_knocks_the_runner_back_and_fails_the_level_without_touching_the_power()
    {
        using var rig = new ManeuverRig(0.6f);

        rig.Runner.FallBackToFail();
        // This fall fails the level within 0.3 s, where FallBack takes about two seconds, and 0.6
        // power does not prevent it.
        rig.Seconds(0.3);

        Assert.True(rig.Failed);
        Assert.Equal(0.6f, rig.Gameplay.LevelProgress, 4);
    }

    [Fact]
    public void Drowning_stops_the_runner_and_fails_the_level_three_seconds_later()
    {
        using var rig = new ManeuverRig();

        rig.Runner.DrownInPool();
        rig.Seconds(2.9);
        Assert.Equal(0f, rig.Runner.m_Speed);
        Assert.False(rig.Failed);
        rig.Seconds(0.2);

        Assert.True(rig.Failed);
        Assert.True(rig.Runner.isDrowning);
    }
}
