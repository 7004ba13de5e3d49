/*
 * Builds the three scenes to compare their registered hooks with an expected list, then plays a
 * level far enough to see the effect of each hook. The effect tests start from
 * GameSceneRun.Running(), act through the gameplay component, the level or the comparison, and
 * look for the result on the runner, the dress-up, the markers or the balance. A hook that is
 * registered but does nothing passes the first test and fails its own.
 */
using Vestra.Testing;

namespace Vestra.Game.Tests.Session;

/// <summary>
/// The hooks each scene's features register with the level session, and for each hook a step of
/// the game that stops working when its feature no longer does its part.
/// </summary>
public class SessionHookTests
{
    /// <summary>
    /// The names are compared as a sequence, so their order here must match the session's own
    /// order.
    /// </summary>
    public static TheoryData<string, string[]> RequiredHooks => new()
    {
        { GameScene.Name, ["StandUpRunner", "StartDroneRide", "ResetPlayerRunner", "ReadPlayerTargetSpeed", "PrepareComparisonRows", "StartWinDance", "ShowResultPose", "PayLevelReward"] },
        // The scenes around the levels play none, so they have no level session at all.
        { "MainMenu", [] },
        { ApartmentScene.Name, [] },
    };

    [Theory]
    [MemberData(nameof(RequiredHooks))]
    public void Each_scene_builds_with_every_hook_its_level_session_requires_registered(string sceneName, string[] hooks)
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Runtime, ShippedContent.Set);
        host.Scenes.LoadScene(sceneName == "MainMenu" ? GameScenes.MainMenuIndex : host.Scenes.IndexOf(sceneName));
        host.Frames(2);

        // A scene whose build failed could also be without a session, so this comes first to keep
        // an empty hook list from hiding it.
        Assert.Null(host.Scenes.BuildFailure);
        var session = LevelSession.Current;
        // A scene without a session counts as an empty list, which is what the menu and the
        // apartment expect.
        Assert.Equal(hooks, session?.Hooks.Select(h => h.Name).ToArray() ?? []);
        if (session is not null) Assert.All(session.Hooks, h => Assert.True(h.IsRegistered, h.Name));
    }

    private static VestraPlayerController Runner(GameSceneRun run) => run.Gameplay._playerObj!.GetComponent<VestraPlayerController>()!;

    [Fact]
    public void After_a_continue_from_a_fall_back_that_emptied_the_bar_the_runner_gets_up_and_can_be_steered_again()
    {
        using var run = GameSceneRun.Running();
        var runner = Runner(run);
        // Little enough power that the fall-back empties the bar and brings up the failed panel.
        run.Gameplay.LevelProgress = 0.1f;
        runner.FallBack();
        run.Until(() => run.Gameplay.levelFailedPanel!.ActiveSelf, "the failed panel after the fall-back", maxSeconds: 5);

        run.Gameplay.FailToContinue();
        // Time for the runner to get up; steering is tried after that.
        run.Seconds(4.2);
        Assert.False(runner.isFallingBack, "the runner never got up after the continue");
        float before = runner.TargetPosition;
        run.Host.Press(new Vector2(540f, 900f));
        // A drag of 108 to the left at constant height. Just the size of the change in target is
        // checked, not its direction.
        run.Host.MoveTo(new Vector2(432f, 900f));
        run.Frames(2);

        Assert.True(MathF.Abs(runner.TargetPosition - before) > 0.1f, $"a drag after the continue left the runner's target at {runner.TargetPosition}");
    }

    [Fact]
    public void The_drone_button_starts_the_ride_of_the_levels_runner()
    {
        using var run = GameSceneRun.Running();
        run.Gameplay.DroneRide();
        run.Until(() => Runner(run).isDroneRide, "the runner hanging from the drone", maxSeconds: 3);
    }

    [Fact]
    public void A_respawn_puts_the_players_runner_back_where_it_started()
    {
        using var run = GameSceneRun.Running();
        var runner = Runner(run);
        run.Seconds(1);
        // Without this, a runner that stood still would pass the check below, as it would already
        // be at the start.
        Assert.True(runner.m_ZPos > 1f, "the runner never ran");

        run.Gameplay.ResponePositonPlayer();

        Assert.Equal(VestraGameManager.instance!.currentlevel!.Startposition!.Position.Z, runner.m_ZPos, 3);
    }

    [Theory]
    [InlineData(5f, 0)]
    [InlineData(10f, 1)]
    [InlineData(20f, 2)]
    public void The_slides_stopping_marker_follows_the_target_speed_of_the_players_runner(float speed, int marker)
    {
        using var run = GameSceneRun.Running();
        var level = VestraGameManager.instance!.currentlevel!;
        var markers = new[] { new GameObject("Stop0"), new GameObject("Stop1"), new GameObject("Stop2") };
        // Fresh markers replace the level's own, so their states come from the call below. All
        // three start active, and the two that do not match must be switched off.
        level.stopingStates = [.. markers];
        Runner(run).m_TargetSpeed = speed;

        level.SetStopingSlider();

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == marker), markers.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void Half_a_second_after_play_the_comparison_has_a_row_for_each_item_of_the_level()
    {
        using var run = GameSceneRun.Running();
        // No wait is needed, because the run is already past that half second when Running()
        // returns.
        Assert.Equal(Vestraconstant.totalarrayvalu, ComaprisonController.instance!.playerItems.Count);
        // Rules out a match of zero rows with zero items.
        Assert.True(Vestraconstant.totalarrayvalu > 0);
    }

    [Theory]
    [InlineData(60f, "dance", false)]
    [InlineData(40f, "loose", true)]
    public void A_decision_by_percentage_shows_the_players_pose_and_a_loss_cries(float percentage, string trigger, bool cries)
    {
        using var run = GameSceneRun.Running();
        var manager = VestraGameManager.instance!;
        manager.percntage = percentage;
        // The clips are registered so that the crying can be looked up by name, and the recorder
        // is cleared so that earlier sounds do not count.
        GameClips.Register(Engine.Audio.Current.Library);
        Engine.Audio.Current.Recorder.Clear();

        manager.decisionToWinAndLoose();

        Assert.Equal(trigger, manager.currentdressup!.animator!.LastTrigger);
        Assert.Equal(cries, Engine.Audio.Current.Recorder.Plays.Any(p => p.ClipName == "crying-adult-woman-4-186735"));
    }

    [Fact]
    public void The_comparisons_win_sets_the_player_dancing()
    {
        using var run = GameSceneRun.Running();
        // 0.9 is enough power to win the comparison; the power meter tests show 0.5 losing it.
        run.Gameplay.LevelProgress = 0.9f;
        ComaprisonController.instance!.CheckWinFail();
        Assert.True(VestraGameManager.instance!.currentdressup!.animator!.GetBool("dance"));
    }

    [Fact]
    public void Declining_the_multiplied_reward_flies_the_levels_reward_to_the_balance()
    {
        using var run = GameSceneRun.Running();
        run.Host.Prefs.SetInt("Coins", 100);
        run.Gameplay.levelReward = 40;
        run.Gameplay.winGame();

        run.Gameplay.NoThanksLevelCompleteButton();
        // The credit arrives with the coin flight and not at the button press, so the test waits
        // for 100 + 40 = 140.
        run.Until(() => run.Host.Prefs.GetInt("Coins") == 140, "the reward credited by the coin flight", maxSeconds: 3);
    }
}
