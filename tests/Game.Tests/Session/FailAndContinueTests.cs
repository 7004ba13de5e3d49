/*
 * Plays level 1 headless and drives its gameplay object into failures, continues, restarts and
 * wins, checking the time scale, panels, saved values and reports. Each test builds its own
 * GameSceneRun, calls gameplay methods or taps buttons, and lets frames pass for the steps that
 * take time. The started flag and the level number are static in Vestraconstant, while coins,
 * power and unlocked levels are kept in the host's preferences. Tests that read ad requests or
 * analytics records start the run with the ad layer.
 */
using Vestra.Testing;
namespace Vestra.Game.Tests.Session;

public class FailAndContinueTests
{
    [Fact]
    public void Failing_stops_time_and_shows_the_failed_panel_and_the_interstitial_follows_after_one_and_a_half_real_seconds()
    {
        using var run = GameSceneRun.Running(withAdLayer: true);
        var g = run.Gameplay;
        // The layer keeps the placement of the last interstitial asked for.
        bool Asked() => Services.Revora.Instance!.Placeholder_Inter == "LevelFailedScreen";
        g.FailedGame();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(g.levelFailedPanel!.ActiveSelf);
        Assert.False(g.GamePlayIconNativeAdd!.ActiveSelf);
        // The time scale is 0 by now, so a delay in game time would never end. At 1.4 seconds the
        // request must still be pending; 0.2 more makes 1.6, past the one and a half.
        run.Seconds(1.4);
        Assert.False(Asked());
        run.Seconds(0.2);
        Assert.True(Asked());
        // A failure during the run leaves the started flag set, unlike a lost comparison stage,
        // and a continue is still on offer.
        Assert.True(Vestraconstant.isStartGame);
    }

    /// <summary>
    /// A continue adds 0.5 and caps the sum: 0.3 becomes 0.8, while 0.7 would reach 1.2 and stops
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.5f)]
    [InlineData(0.3f, 0.8f)]
    [InlineData(0.7f, 1.0f)]
    public void A_continue_resumes_time_hides_the_panel_and_raises_the_meter_by_half_never_past_full(float before, float after)
    {
        using var run = GameSceneRun.Running();
        var g = run.Gameplay;
        g.LevelProgress = before;
        g.FailedGame();
        g.FailToContinue();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(g.levelFailedPanel!.ActiveSelf);
        Assert.Equal(after, g.levelprogression!.FillAmount, 4);
    }

    public static TheoryData<string> StoppingFailures => ["bomb", "drowning"];

    [Theory]
    [MemberData(nameof(StoppingFailures))]
    public void A_continue_after_a_failure_that_stopped_the_runner_sets_it_running_again(string failure)
    {
        using var run = GameSceneRun.Running();
        var g = run.Gameplay;
        var runner = g._playerObj!.GetComponent<VestraPlayerController>()!;
        // The bomb case makes both calls itself, stopping the runner and then failing the level.
        // Drowning brings up the failed panel on its own after a while, so that case has to wait
        // for it.
        if (failure == "bomb")
        {
            runner.Loose();
            g.FailedGame();
        }
        else
        {
            runner.DrownInPool();
            run.Until(() => g.levelFailedPanel!.ActiveSelf, "the failed panel after the drowning", maxSeconds: 5);
        }
        // Confirms that the runner really stopped; without this the checks after the continue
        // would prove nothing.
        Assert.Equal(0f, runner.m_TargetSpeed);
        g.FailToContinue();
        float z = runner.m_ZPos;
        run.Seconds(1);
        Assert.False(runner.isDrowning);
        Assert.Equal(runner.GetDefaultSpeed(), runner.m_TargetSpeed);
        // Restoring the target speed is not enough, so the position must also advance by more than
        // 1 in a second.
        Assert.True(runner.m_ZPos > z + 1f, $"the runner stood at {z} and reached only {runner.m_ZPos} a second after the continue");
    }

    [Fact]
    public void Restart_plays_the_same_level_again_in_a_fresh_scene_and_cash_collected_before_the_fail_stays()
    {
        using var run = GameSceneRun.Running();
        var g = run.Gameplay;
        run.Host.Prefs.SetInt("Coins", 50);
        g.setCoinsGamePlay(10, CoinSource.TrackCash);
        g.playGamePlayCash(-5, CoinSource.WrongItem);
        // A gain of 10 and a loss of 5 leave a level reward of 5, and the same 5 takes the saved
        // coins from 50 to 55.
        Assert.Equal(5, g.levelReward);
        Assert.Equal(55, run.Host.Prefs.GetInt("Coins"));
        Assert.Equal("-5", g.gainedtxt!.Value);
        Assert.True(g.gainedtxt.GameObject.ActiveSelf);
        g.FailedGame();
        run.Tap(g.restartButton!);
        Assert.False(Vestraconstant.isStartGame);
        Assert.True(g.restartLoadingPanel!.ActiveSelf);
        // The old session can still be the live instance while the scene reloads, so the wait asks
        // for a different one, and for its level object to be in place before anything is read
        // from it.
        run.Until(() => VestraGamePlay.instance is { } next && next != g && next.currentLevelObject is not null, "the restarted level");
        Assert.Equal("Level 1", run.Gameplay.currentLevelObject!.Name);
        Assert.Equal(1, Vestraconstant.currentLevel);
        // The level's own reward starts again from 0, while the coins already saved are neither
        // taken back nor paid twice.
        Assert.Equal(0, run.Gameplay.levelReward);
        Assert.Equal(55, run.Host.Prefs.GetInt("Coins"));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Power_gains_add_to_the_level_and_to_the_saved_total_which_keeps_growing()
    {
        using var run = GameSceneRun.Running();
        // Written once the level is running, so each gain has to add to the stored value: 2.5 +
        // 0.1 + 0.1 = 2.7. The level's own count starts at 0 and ends at 0.2.
        run.Host.Prefs.SetFloat("Power", 2.5f);
        run.Gameplay.setPowerGamePlay(0.1f);
        run.Gameplay.setPowerGamePlay(0.1f);
        Assert.Equal(0.2f, run.Gameplay.levelPower, 4);
        Assert.Equal(2.7f, run.Host.Prefs.GetFloat("Power"), 4);
    }

    [Fact]
    public void A_won_level_ends_once_whichever_paths_reach_the_win()
    {
        using var run = GameSceneRun.Running();
        var g = run.Gameplay;
        g.levelReward = 40;
        g.ProceedAfterWin();
        // The second route to the win must change nothing: the level number goes from 1 to 2, not
        // to 3.
        g.winGame();
        Assert.Equal(2, Vestraconstant.currentLevel);
        Assert.Equal(2, run.Host.Prefs.GetInt("unlocklevel"));
        Assert.True(g.levelCompletePanel!.ActiveSelf);
        Assert.Equal("40", g.levelRewardText!.Value);
        Assert.False(Vestraconstant.isStartGame);
    }

    [Fact]
    public void Crossing_the_finish_line_with_a_full_power_bar_wins_the_level_through_the_comparison_and_the_story()
    {
        using var run = GameSceneRun.Running();
        // A full bar decides the comparison in the player's favour, so the run needs no steering.
        run.Gameplay.LevelProgress = 1f;
        var story = VestraGameManager.instance!.progressionStages!;
        run.Until(() => story.continueButton!.ActiveSelf, "the story's continue button after the finish line and the comparison", maxSeconds: 80);
        Assert.False(run.Gameplay.comparisonScreen!.ActiveSelf, "the comparison card still shows over the story");
        // The win is saved whole before the story shows it.
        Assert.Equal((2, 1), (run.Host.Prefs.GetInt("unlocklevel"), run.Host.Prefs.GetInt("LevelCompleteCount")));
        story.ConinueButton();
        run.Until(() => story.FemaleTextSelectionPanel!.ActiveSelf, "the reply choice", maxSeconds: 5);
        story.FemaleSimpleTextButton();
        run.Until(() => run.Gameplay.levelCompletePanel!.ActiveSelf, "the complete panel after the reply", maxSeconds: 5);
        // The same pair is checked again because showing the complete panel must not save the win
        // a second time.
        Assert.Equal((2, 1), (run.Host.Prefs.GetInt("unlocklevel"), run.Host.Prefs.GetInt("LevelCompleteCount")));
        Assert.False(Vestraconstant.isStartGame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Going_home_from_the_pause_or_failed_panel_ends_the_run_and_lets_time_run_again(bool paused)
    {
        using var run = GameSceneRun.Running();
        // GameSceneRun registers only the game scene, so the menu must be registered before the
        // home button can load it.
        run.Host.Scenes.Register(GameScenes.MainMenuIndex, "MainMenu", s => MainMenuScene.Build(s, ShippedContent.Set));
        var g = run.Gameplay;
        if (paused) g.PausebtnPressed();
        else g.FailedGame();
        // FailedGame sets the time scale to 0, and the scale is static, so without a reset here
        // the menu would start with time stopped.
        g.homebtnpressed();
        Assert.False(Vestraconstant.isStartGame);
        Assert.Equal(1f, Time.TimeScale);
        run.Until(() => run.Host.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenuIndex, "the main menu");
    }

    [Fact]
    public void A_win_left_through_pause_and_home_during_the_story_is_still_reported_complete_once()
    {
        using var run = GameSceneRun.Running(withAdLayer: true);
        run.Host.Scenes.Register(GameScenes.MainMenuIndex, "MainMenu", s => MainMenuScene.Build(s, ShippedContent.Set));
        // A local function rather than a value, so that the records are counted at the moment of
        // the assertion.
        int Completed() => Platform.PlatformServices.Current.Records.All().Count(r => r.Service == "Analytics" && r.Name == "LevelComplete");
        var story = VestraGameManager.instance!.progressionStages!;
        run.Gameplay.Win();
        run.Until(() => story.progressionPanel!.ActiveSelf, "the story after the win", maxSeconds: 5);
        // Leaves while the story is showing, before the complete panel is reached, so the report
        // cannot depend on the story being played to its end.
        run.Gameplay.PausebtnPressed();
        run.Gameplay.homebtnpressed();
        run.Until(() => run.Host.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenuIndex, "the main menu");
        Assert.Equal(1, Completed());
    }

    [Fact]
    public void A_win_reports_the_completed_level_once_and_asks_the_layer_for_the_rating_prompt_with_its_number()
    {
        using var run = GameSceneRun.Running(withAdLayer: true);
        var revora = Services.Revora.Instance!;
        // Set to the number of the level about to be won, because the layer opens its rating
        // dialog on a match.
        revora.UserReviewLevelNo = 1;
        int Completed() => Platform.PlatformServices.Current.Records.All().Count(r => r.Service == "Analytics" && r.Name == "LevelComplete");
        run.Gameplay.winGame();
        // The repeated call must add neither a second analytics record nor a second rating
        // request.
        run.Gameplay.winGame();
        run.Frames(2);
        Assert.Equal(1, Completed());
        var lines = run.Host.Log.Entries().Select(e => e.Message).ToList();
        Assert.Single(lines, l => l == "Revora: Level Matched.Trying to Show Rating Dialog");
        Assert.True(revora.RateUsDialog!.ActiveSelf);
    }

    [Fact]
    public void A_cash_gain_shows_for_a_moment_and_each_new_gain_shows_it_again()
    {
        using var run = new GameSceneRun();
        var g = run.Gameplay;
        var gain = g.gainedtxt!.GameObject;
        g.playGamePlayCash(10, CoinSource.RightItem);
        // With the show time as 1, the second gain comes at 0.6. The next check falls at 1.2, past
        // the first gain's end but only 0.6 into the second's, so the text shows only if the timer
        // restarted. Another 0.6 puts the second gain at 1.2, and the text is gone.
        run.Seconds(GainPopUp.ShowSeconds * 0.6);
        g.playGamePlayCash(20, CoinSource.RightItem);
        run.Seconds(GainPopUp.ShowSeconds * 0.6);
        Assert.True(gain.ActiveSelf);
        run.Seconds(GainPopUp.ShowSeconds * 0.6);
        Assert.False(gain.ActiveSelf);
        g.playGamePlayCash(-5, CoinSource.WrongItem);
        Assert.True(gain.ActiveSelf);
    }

    [Fact]
    public void Lost_on_the_comparison_stage_the_failed_panel_offers_restart_and_the_menu_but_no_continue()
    {
        using var run = GameSceneRun.Running();
        var g = run.Gameplay;
        GameObject Choice(string name) => Named(g.levelFailedPanel!, name);

        // Nothing is steered and nothing worn: the power bar stays short of the win.
        run.Until(() => g.levelFailedPanel!.ActiveSelf, "the failed panel after the comparison", maxSeconds: 60);
        // The cleared flag marks a loss on the stage rather than in the run, and the panel then
        // offers no continue.
        Assert.False(Vestraconstant.isStartGame);
        Assert.False(Choice("ContinueButton").ActiveInHierarchy);
        Assert.False(Choice("ContinueHint").ActiveInHierarchy);
        var comparison = ComaprisonController.instance!;
        // The expected caption follows the scores this run happened to produce; a tie or a lower
        // rival score gives the short caption.
        Assert.Equal(comparison.enemyPercentage > comparison.playerPercentage ? FailedPanelChoices.StageLostCaption : FailedPanelChoices.StageShortCaption,
            Choice("Reason").GetComponent<Text>()!.Value);
        Assert.Equal($"YOU {comparison.playerPercentage}%   ·   RIVAL {comparison.enemyPercentage}%", Choice("Scores").GetComponent<Text>()!.Value);
        Assert.True(Choice("RestartButton").ActiveInHierarchy);
        Assert.True(Choice("HomeButton").ActiveInHierarchy);
    }

    // The power bar decides the stage, so a player can lose with the higher score.
    [Theory]
    [InlineData(40, 60, FailedPanelChoices.StageLostCaption)]
    [InlineData(40, 0, FailedPanelChoices.StageShortCaption)]
    [InlineData(50, 50, FailedPanelChoices.StageShortCaption)]
    public void Lost_on_the_stage_the_caption_blames_the_rival_only_when_it_scored_higher(int player, int rival, string caption)
    {
        // The rival is blamed only for a strictly higher score, so 50 against 50 gets the same
        // caption as 40 against 0.
        using var run = GameSceneRun.Running();
        var g = run.Gameplay;
        var comparison = ComaprisonController.instance!;
        comparison.playerPercentage = player;
        comparison.enemyPercentage = rival;
        // The flag and both scores must be set before the panel is activated, because its texts
        // are read straight afterwards with no frame in between.
        Vestraconstant.isStartGame = false;
        g.levelFailedPanel!.SetActive(true);
        Assert.Equal(caption, Named(g.levelFailedPanel!, "Reason").GetComponent<Text>()!.Value);
        Assert.Equal($"YOU {player}%   ·   RIVAL {rival}%", Named(g.levelFailedPanel!, "Scores").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Failing_during_the_run_offers_to_continue()
    {
        using var run = GameSceneRun.Running();
        var g = run.Gameplay;
        // The started flag is still set at this point, so the panel shows the run's caption and
        // hides the scores, which belong to the stage.
        g.FailedGame();
        Assert.True(Named(g.levelFailedPanel!, "ContinueButton").ActiveInHierarchy);
        Assert.Equal(FailedPanelChoices.RunLostCaption, Named(g.levelFailedPanel!, "Reason").GetComponent<Text>()!.Value);
        Assert.False(Named(g.levelFailedPanel!, "Scores").ActiveInHierarchy);
    }

    /// <summary>
    /// Inactive children are included so that a hidden choice can be checked too. Single throws if
    /// the name is missing or occurs twice under the root.
    /// </summary>
    private static GameObject Named(GameObject root, string name) =>
        root.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == name).GameObject;
}
