/*
 * Checks that power flows one way, from the level session to the bar's image. One test changes the
 * power through the session and through LevelProgress and reads the image; the other writes the
 * image and checks that the outcome ignores it.
 */
namespace Vestra.Game.Tests.Session;

/// <summary>The power bar of the game scene shows the session's power, and only shows it.</summary>
public class PowerMeterTests
{
    [Fact]
    public void The_bar_starts_at_the_levels_power_and_follows_every_change_of_the_session()
    {
        using var run = new GameSceneRun();
        var g = run.Gameplay;
        var bar = g.levelprogression!;
        Assert.Equal((0.3f, 0.3f), (g.Session.Power.Value, bar.FillAmount));

        g.Session.AddPower(0.1f);
        Assert.Equal(0.4f, bar.FillAmount);
        // 1.7 is held to 1 in the power itself, not just in the drawn bar.
        g.LevelProgress = 1.7f;
        Assert.Equal((1f, 1f), (g.LevelProgress, bar.FillAmount));
    }

    [Fact]
    public void Writing_the_bars_image_changes_no_rule_the_comparison_still_decides_on_the_sessions_power()
    {
        using var run = new GameSceneRun();
        run.Until(() => VestraGameManager.instance!.currentdressup is not null, "the player's dress-up registered");
        var g = run.Gameplay;
        g.LevelProgress = 0.5f;
        // A full image over a power of 0.5: had the comparison read the bar, the level would be
        // won.
        g.levelprogression!.FillAmount = 1f;

        ComaprisonController.instance!.CheckWinFail();

        Assert.Equal(LevelOutcome.Failed, g.Session.Outcome.Value);
        Assert.True(g.levelFailedPanel!.ActiveSelf);
    }
}
