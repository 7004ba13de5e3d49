/*
 * Checks how a finger drag, a direct SetDeltaPosition call or the opponent's own sidesteps set a
 * runner's lateral TargetPosition, and how m_XPos then follows it. A drag counts as 1.5 times its
 * share of the 1080 wide screen, taken of a range of twice m_MaxXPosition, and the result is
 * clamped to that range. The target changes as soon as the finger moves, while m_XPos needs frames
 * to catch up, so tests of the position run the host on. Finger tests use RunnerFixture and must
 * call StartRun first, as input before the run is ignored.
 */
using Vestra.Testing;
namespace Vestra.Game.Tests.Runner;

public class RunnerSteeringTests
{
    [Theory]
    [InlineData(540f, 2f)]
    [InlineData(135f, 2f)]
    [InlineData(540f, 4f)]
    [InlineData(1000f, 4f)]
    public void Putting_a_finger_down_never_moves_the_runner_by_where_it_lands_only_its_drag_steers(float x, float maxX)
    {
        // In the row with x = 1000 and maxX = 4 the second finger lands at 80 and is dragged to
        // -28, past the left edge. The drag still counts in full: -0.15 x 8 = -1.2.
        using var f = new RunnerFixture(p => p.m_MaxXPosition = maxX);
        f.StartRun();
        f.Host.Frames(3);

        f.Touch(x);
        Assert.Equal(0f, f.Runner.TargetPosition);
        f.Host.Release();
        // The second finger lands mirrored across the screen. A reference point kept from the
        // released finger would turn the jump from 135 to 945 into a drag and move the target.
        f.Touch(1080f - x);
        Assert.Equal(0f, f.Runner.TargetPosition);
        f.Host.MoveTo(new Vector2(1080f - x - 108f, 900f));

        // 1.5 x 108 / 1080 = 0.15 of the range.
        Assert.Equal(-0.15f * 2f * maxX, f.Runner.TargetPosition, 4);
    }

    [Fact]
    public void A_drag_moves_the_target_by_its_share_of_the_screen_and_a_resting_finger_keeps_it()
    {
        using var f = new RunnerFixture();
        f.StartRun();
        f.Touch(540f);
        f.Host.Release();
        f.Touch(540f);
        float before = f.Runner.TargetPosition;

        f.Host.MoveTo(new Vector2(540f - 108f, 900f));
        // The finger rests for five frames after its move. A drag applied again in each frame
        // would carry the target past -0.6 towards the edge.
        f.Host.Frames(5);

        // 1.5 x 108 / 1080 = 0.15 of the range, 4 units wide.
        Assert.Equal(before - 0.6f, f.Runner.TargetPosition, 4);
    }

    [Fact]
    public void A_full_width_drag_asks_for_six_units_and_the_target_stops_at_the_range_edge()
    {
        using var f = new RunnerFixture();
        f.StartRun();
        f.Touch(0f);

        // 1.5 x 4 = 6 units to the right stop at 2. The way back starts from the clamped 2, so 2 -
        // 6 = -4 stops at -2; if the overshoot were kept, 6 - 6 would end at 0.
        f.Host.MoveTo(new Vector2(1080f, 900f));
        Assert.Equal(2f, f.Runner.TargetPosition);
        f.Host.MoveTo(new Vector2(0f, 900f));

        Assert.Equal(-2f, f.Runner.TargetPosition);
    }

    /// <summary>
    /// The delta is a share of the full range 2 x maxX, so 0.2 x 4 = 0.8 and 0.9 x 4 = 3.6, clamped
    /// to 2. The player rows carry wide opponent bounds of -5 to 5, which would let 3.6 through if
    /// they were used by mistake. In the opponent rows 0.5 x 4 = 2 stops at aiMax 1.5, not at maxX.
    /// </summary>
    [Theory]
    [InlineData(false, 0.9f, 2f, -5f, 5f, 2f)]
    [InlineData(false, -0.9f, 2f, -5f, 5f, -2f)]
    [InlineData(false, 0.2f, 2f, -5f, 5f, 0.8f)]
    [InlineData(false, 0.5f, 0f, -5f, 5f, 0f)]
    [InlineData(true, 0.5f, 2f, -1f, 1.5f, 1.5f)]
    [InlineData(true, -0.5f, 2f, -1f, 1.5f, -1f)]
    [InlineData(true, 0.1f, 2f, -1f, 1.5f, 0.4f)]
    public void The_lateral_target_is_clamped_to_the_player_range_or_the_opponent_bounds(bool isAi, float delta, float maxX, float aiMin, float aiMax, float target)
    {
        using var host = new HeadlessHost();
        var pc = RunnerRig.BuildRunner("Runner", Vector3.Zero, ShippedContent.Set.Animation, isAi, configure: p =>
        {
            p.m_MaxXPosition = maxX;
            p.aiMini = aiMin;
            p.aiMax = aiMax;
        });

        pc.SetDeltaPosition(delta);

        Assert.Equal(target, pc.TargetPosition, 4);
        // Input is flagged even when a zero range leaves the target where it was.
        Assert.True(pc.m_HasInput);
    }

    [Fact]
    public void In_a_frame_with_step_0_05_the_lateral_position_moves_at_most_0_025()
    {
        using var f = new RunnerFixture(p => p.m_PlayerSpeed = VestraPlayerController.PlayerSpeedPreset.Custom, withInput: false);
        f.Runner.m_CustomPlayerSpeed = 3f;
        f.Runner.m_Speed = f.Runner.m_TargetSpeed = 3f;
        f.StartRun();
        // 1 x 4 is clamped to 2, far beyond what two frames can cover, so the step limit and not
        // the arrival decides both positions.
        f.Runner.SetDeltaPosition(1f);

        f.Host.Frame();
        Assert.Equal(0.025f, f.Runner.m_XPos, 5);
        f.Host.Frame();

        Assert.Equal(0.05f, f.Runner.m_XPos, 5);
        Assert.Equal(0.05f, f.Runner.Transform.Position.X, 5);
    }

    [Fact]
    public void Close_to_the_target_the_lateral_position_eases_in_without_overshooting()
    {
        using var f = new RunnerFixture(withInput: false);
        f.StartRun();
        f.Runner.m_Speed = 10f;
        // 0.05 x 4 puts the target at 0.2.
        f.Runner.SetDeltaPosition(0.05f);

        var xs = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            f.Host.Frame();
            xs.Add(f.Runner.m_XPos);
        }

        // A list equal to its own sorted copy never steps back, which together with the cap at 0.2
        // rules out swinging around the target.
        Assert.Equal(xs.Order(), xs);
        Assert.All(xs, x => Assert.True(x <= 0.2f + 1e-6f));
        Assert.Equal(0.2f, xs[^1], 3);
    }

    [Fact]
    public void With_no_lateral_range_steering_has_no_effect_and_the_runner_eases_onto_the_centre_line()
    {
        using var f = new RunnerFixture();
        f.StartRun();
        f.Touch(0f);
        f.Host.MoveTo(new Vector2(1080f, 900f));
        f.Host.Frames(120);
        // The runner has to be well off the centre first, or the last check would pass without any
        // easing.
        Assert.True(f.Runner.m_XPos > 1f);

        f.Runner.m_MaxXPosition = 0f;
        f.Host.MoveTo(new Vector2(0f, 900f));
        f.Host.MoveTo(new Vector2(1080f, 900f));
        f.Host.Frames(240);

        Assert.Equal(0f, f.Runner.TargetPosition);
        Assert.Equal(0f, f.Runner.m_XPos, 3);
    }

    [Fact]
    public void While_falling_back_the_target_holds_and_the_first_touch_after_reseeds_the_reference()
    {
        using var f = new RunnerFixture();
        f.StartRun();
        f.Touch(540f);
        // 216 / 1080 x 1.5 = 0.3 of the range, which is 1.2 units.
        f.Host.MoveTo(new Vector2(756f, 900f));
        float before = f.Runner.TargetPosition;
        Assert.Equal(1.2f, before, 4);
        f.Runner.isFallingBack = true;

        f.Host.MoveTo(new Vector2(100f, 900f));
        f.Host.MoveTo(new Vector2(900f, 900f));
        Assert.Equal(before, f.Runner.TargetPosition);
        Assert.False(f.Runner.m_HasInput);
        Assert.False(f.Input!.m_HasInput);

        f.Runner.isFallingBack = false;
        // Measured from the last finger position, 900, this move would be a drag of 600 to the
        // left and push the target to the edge at -2. It only sets a new reference, so the target
        // holds and input is flagged again.
        f.Host.MoveTo(new Vector2(300f, 900f));

        Assert.Equal(before, f.Runner.TargetPosition);
        Assert.True(f.Runner.m_HasInput);
    }

    [Fact]
    public void Without_a_registered_player_or_before_the_run_the_input_does_nothing()
    {
        using var f = new RunnerFixture();
        f.Touch(540f);
        f.Host.MoveTo(new Vector2(1000f, 900f));
        Assert.Equal(0f, f.Runner.TargetPosition);

        f.StartRun();
        // The run is on by now, so the missing customPlayer alone has to keep the drag away from
        // the runner.
        f.Manager.customPlayer = null;
        f.Host.MoveTo(new Vector2(10f, 900f));

        Assert.Equal(0f, f.Runner.TargetPosition);
        Assert.False(f.Runner.m_HasInput);
    }

    [Fact]
    public void The_opponent_stays_within_its_bounds_and_sidesteps_every_half_to_one_and_a_half_seconds()
    {
        using var host = new HeadlessHost();
        var ai = RunnerRig.BuildRunner("Opponent", new Vector3(0f, 0f, 0f), ShippedContent.Set.Animation, isAi: true, configure: p =>
        {
            p.Ai_x_startPosition = 0.5f;
            p.aiMini = -1f;
            p.aiMax = 1.2f;
            p.randomMoveOffset = 0.3f;
        });
        // The start position is already the target before any frame has run.
        Assert.Equal(0.5f, ai.TargetPosition);
        Vestraconstant.isStartGame = true;

        var gaps = new List<double>();
        float next = ai.m_NextRandomMoveTime;
        for (int i = 0; i < 60 * 60; i++)
        {
            host.Frame();
            Assert.InRange(ai.TargetPosition, -1f, 1.2f);
            Assert.InRange(ai.m_XPos, -1f, 1.2f);
            if (ai.m_NextRandomMoveTime != next)
            {
                // The gap is read in the frame that set the new deadline, so it is the wait just
                // chosen, from 0.5 to 1.5 seconds. The 1e-3 allows for rounding between the float
                // deadline and the clock.
                gaps.Add(ai.m_NextRandomMoveTime - host.Clock.GameTime);
                next = ai.m_NextRandomMoveTime;
            }
        }

        // Even with the longest wait of 1.5 seconds a minute holds about 40 sidesteps, so 30
        // leaves slack for any random sequence.
        Assert.True(gaps.Count > 30, $"only {gaps.Count} sidesteps in a minute");
        Assert.All(gaps, g => Assert.InRange(g, 0.5 - 1e-3, 1.5 + 1e-3));
        Assert.True(ai.m_ZPos > 500f, "the opponent drives itself");
    }

    [Fact]
    public void The_input_manager_turns_multi_touch_on_while_enabled_and_off_when_disabled()
    {
        using var f = new RunnerFixture();
        Assert.True(Input.MultiTouchEnabled);

        // No frame runs between the write and the check, so the shared flag has to follow Enabled
        // at once.
        f.Input!.Enabled = false;
        Assert.False(Input.MultiTouchEnabled);
        f.Input.Enabled = true;

        Assert.True(Input.MultiTouchEnabled);
    }
}
