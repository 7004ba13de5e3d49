/*
 * Exercises LevelSession without a game scene, apart from one bare scene that shows how a failed
 * build is reported. Power changes through SetPower and AddPower and is read or subscribed to
 * through Power, while Fail, Continue and Win move the outcome and raise events. Hooks are slots
 * that must be filled before EnsureComplete passes; RegisterAllBut fills them except for the named
 * ones, so that tests can provoke the error.
 */
namespace Vestra.Game.Tests.Session;

/// <summary>The level session on its own: the power on its steps, the outcome and its events, and the hooks a scene must fill.</summary>
public class LevelSessionTests
{
    /// <summary>
    /// Bounds apply after each change, not to the final sum: -3 stops at 0, so adding 0.3 gives
    /// 0.3, where the plain sum of -2.7 would end at 0.
    /// </summary>
    public static TheoryData<float[], float> PowerSteps => new()
    {
        // Eight right items from nothing reach the winning 0.8 exactly, not 0.79999995.
        { [0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f], 0.8f },
        // 0.3 at the start, a fall-back and a right item: the 0.2 a wall asks for.
        { [0.3f, -0.2f, 0.1f], 0.2f },
        { [0.7f, 0.5f], 1f },
        { [0.1f, -0.2f], 0f },
        { [-3f, 0.3f], 0.3f },
    };

    [Theory]
    [MemberData(nameof(PowerSteps))]
    public void Power_stays_within_its_bounds_and_on_its_steps_whatever_order_it_moves_in(float[] changes, float expected)
    {
        var session = new LevelSession();
        foreach (var change in changes) session.AddPower(change);
        // Compared without a tolerance, so any rounding error left by repeated additions fails the
        // test.
        Assert.Equal(expected, session.Power.Value);
    }

    [Fact]
    public void A_power_change_is_heard_once_and_a_change_that_leaves_it_where_it_was_is_not()
    {
        var session = new LevelSession();
        session.SetPower(1f);
        var heard = new List<float>();
        // Subscribing does not replay the current 1. Adding 0.5 leaves the power at its cap and is
        // not heard, taking 0.2 is heard as 0.8, and setting 0.8 again is silent.
        using var _ = session.Power.Subscribe(heard.Add);
        session.AddPower(0.5f);
        session.AddPower(-0.2f);
        session.SetPower(0.8f);
        Assert.Equal([0.8f], heard);
    }

    [Fact]
    public void The_outcome_goes_from_failed_back_to_playing_on_a_continue_and_a_win_stays_won()
    {
        var session = new LevelSession();
        var events = new List<string>();
        session.Won += () => events.Add("won");
        session.Failed += () => events.Add("failed");
        // Reads the power inside the handler, which shows that the continue raises it before the
        // event goes out.
        session.Continued += () => events.Add("continued " + session.Power.Value);

        session.Fail();
        Assert.Equal(LevelOutcome.Failed, session.Outcome.Value);
        session.Continue(0.5f);
        Assert.Equal(LevelOutcome.Playing, session.Outcome.Value);
        session.Win();
        // From here on nothing may change the outcome or raise an event, so the list keeps a
        // single win.
        session.Win();
        session.Fail();
        session.Continue(0.5f);

        Assert.Equal(LevelOutcome.Won, session.Outcome.Value);
        Assert.Equal(["failed", "continued 0.5", "won"], events);
    }

    /// <summary>
    /// Names come from a real session, so a hook added to Hooks gets its own case without an edit
    /// here.
    /// </summary>
    public static TheoryData<string> HookNames => [.. new LevelSession().Hooks.Select(h => h.Name)];

    [Theory]
    [MemberData(nameof(HookNames))]
    public void A_session_missing_one_hook_names_it_when_checked(string missing)
    {
        var session = new LevelSession();
        RegisterAllBut(session, missing);

        var error = Assert.Throws<InvalidOperationException>(session.EnsureComplete);
        Assert.Equal($"The level session is missing its hook {missing}.", error.Message);
    }

    [Fact]
    public void A_step_asked_of_a_hook_nobody_took_fails_by_name_and_a_hook_taken_twice_is_refused()
    {
        var session = new LevelSession();
        var unset = Assert.Throws<InvalidOperationException>(() => session.StandUpRunner.Run());
        Assert.Contains("'StandUpRunner' has no handler", unset.Message);

        session.StandUpRunner.Register(() => { });
        var twice = Assert.Throws<InvalidOperationException>(() => session.StandUpRunner.Register(() => { }));
        Assert.Contains("'StandUpRunner' is registered twice", twice.Message);
    }

    [Fact]
    public void A_scene_whose_session_misses_hooks_fails_its_build_naming_them()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(5, "Bare", scene =>
        {
            var session = new LevelSession();
            session.RegisterFor(scene);
            RegisterAllBut(session, "StandUpRunner", "PayLevelReward");
            session.EnsureComplete();
        });
        host.Scenes.LoadScene(5);
        // LoadScene only asks for the scene; it is built during this frame. The exception from
        // EnsureComplete does not reach the test but is kept as the host's BuildFailure.
        host.Frame();

        Assert.Equal("The Bare scene could not be built: The level session is missing its hooks StandUpRunner, PayLevelReward.", host.Scenes.BuildFailure?.Message);
    }

    /// <summary>Fills every hook with a handler that does nothing, except the named ones.</summary>
    private static void RegisterAllBut(LevelSession session, params string[] missing)
    {
        // Generic because the hooks take handlers of different delegate types.
        void Take<T>(SessionHook<T> hook, T handler) where T : Delegate
        {
            if (!missing.Contains(hook.Name)) hook.Register(handler);
        }
        Take(session.StandUpRunner, () => { });
        Take(session.StartDroneRide, () => { });
        Take(session.ResetPlayerRunner, () => { });
        Take(session.ReadPlayerTargetSpeed, () => null);
        Take(session.PrepareComparisonRows, () => { });
        Take(session.StartWinDance, () => { });
        Take(session.ShowResultPose, _ => { });
        Take(session.PayLevelReward, _ => { });
        // Also guards this helper: a new hook that is not taken above stays unregistered and fails
        // here.
        Assert.All(session.Hooks, h => Assert.Equal(!missing.Contains(h.Name), h.IsRegistered));
    }
}
