/*
 * Follows the opening of the game scene: the level is built, the runner placed, the start screen
 * shown, and the run begun by play and then a tap. GameSceneRun gives each test a scene with a
 * chosen saved level, and the tests step time in amounts that fall just before and just after each
 * delay. Placing the runner waits on real time while the step after play waits on game time, which
 * is why one test stops the time scale and another lets it run.
 */
using Vestra.Testing;
namespace Vestra.Game.Tests.Session;

public class StartSequenceTests
{
    [Fact]
    public void The_level_is_built_at_once_and_the_runner_placed_after_a_tenth_of_a_second_of_real_time_even_while_paused()
    {
        using var run = new GameSceneRun(level: 3);
        var g = run.Gameplay;
        Assert.NotNull(g.currentLevelObject);
        Assert.Equal("Level 3", g.currentLevelObject!.Name);
        Assert.Equal(3, g.levelNo);
        Assert.Equal(ShippedContent.Set.Levels[3]!.Info.Objective, g.objectiveTxt!.Value);
        Assert.Equal(0.3f, g.LevelProgress, 3);
        Assert.All(g.players, p => Assert.False(p!.ActiveSelf));
        // The wait is on real time: a paused game still gets its runner.
        Time.TimeScale = 0f;
        // 0.03 falls short of the tenth of a second; the next wait brings the total to 0.13, past
        // it.
        run.Seconds(0.03);
        Assert.False(g.players[0]!.ActiveSelf);
        run.Seconds(0.1);
        Assert.True(g.players[0]!.ActiveSelf);
        Assert.Same(g.players[0], g._playerObj);
        Assert.Equal(Vector3.Zero, g._playerObj!.Transform.Position);
    }

    [Fact]
    public void The_panels_start_on_the_start_screen_and_play_then_tap_starts_the_run()
    {
        using var run = new GameSceneRun();
        var g = run.Gameplay;
        run.Seconds(0.2);
        Assert.True(g.startPanel!.ActiveSelf && g.playButton!.ActiveSelf && g.cashBar!.ActiveSelf);
        Assert.False(g.innerPanel!.ActiveSelf || g.powerUpsPanel!.ActiveSelf || g.droneBtn!.ActiveSelf);

        run.Tap(g.playButton);
        Assert.False(g.startPanel.ActiveSelf || g.playButton.ActiveSelf || g.matchModel!.ActiveSelf);
        Assert.True(g.innerPanel.ActiveSelf && g.powerUpsPanel.ActiveSelf && g.tapToPlaybutton!.ActiveInHierarchy);
        // Play changes the panels but does not start the run; that takes the second tap.
        Assert.False(Vestraconstant.isStartGame);

        run.Tap(g.tapToPlaybutton);
        Assert.True(Vestraconstant.isStartGame);
        Assert.False(g.powerUpsPanel.ActiveSelf);
        Assert.True(g.droneBtn.ActiveSelf);
        float z = g._playerObj!.Transform.Position.Z;
        run.Seconds(1);
        Assert.True(g._playerObj.Transform.Position.Z > z + 1f, "the runner did not move once the run started");
    }

    [Fact]
    public void The_step_after_play_runs_half_a_second_of_game_time_later_and_switches_the_demonstration_cameras_off()
    {
        using var run = new GameSceneRun();
        var g = run.Gameplay;
        // Lets the runner be placed before play is pressed, so its delay does not mix with the one
        // measured here.
        run.Seconds(0.2);
        var level = VestraGameManager.instance!.currentlevel!;
        // Added by the test, so there is a camera to switch off whatever the level itself holds.
        var demo = new GameObject("DemoCamera");
        level.demoCameras.Add(demo);
        g.startbtnPressed();
        // 0.45 lies before the half second and 0.55 after it, which pins the delay between the
        // two.
        run.Seconds(0.45);
        Assert.True(demo.ActiveSelf);
        run.Seconds(0.1);
        Assert.False(demo.ActiveSelf);
    }

    [Fact]
    public void A_saved_level_past_the_rotation_plays_a_random_level_below_12_and_keeps_the_saved_number()
    {
        // The fixed seed makes the random choice repeatable. The range check includes both ends,
        // so levels 1 to 11 are accepted.
        using var run = new GameSceneRun(level: 15, options: new RuntimeOptions { InMemory = true, ConsoleLog = false, Seed = 11 });
        Assert.InRange(run.Gameplay.levelNo, 1, 11);
        // The level played and the saved number are kept apart: levelNo changes while currentLevel
        // stays 15.
        Assert.Equal(15, Vestraconstant.currentLevel);
    }

    [Fact]
    public void The_level_registers_with_the_game_manager_and_its_objective_reaches_the_start_panel()
    {
        using var run = new GameSceneRun(level: 2);
        var manager = VestraGameManager.instance!;
        Assert.Same(run.Gameplay.currentLevelObject!.GetComponent<VestraLevelController>(), manager.currentlevel);
        Assert.Equal(ShippedContent.Set.Levels[2]!.Info.Objective, run.Gameplay.objectiveTxt!.Value);
        // Shows that the two levels have different objectives, so the match above cannot come from
        // a text they share.
        Assert.NotEqual(ShippedContent.Set.Levels[3]!.Info.Objective, run.Gameplay.objectiveTxt!.Value);
    }
}
