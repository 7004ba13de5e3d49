/*
 * Runs real levels through GameSceneRun to check which reward picker the complete panel shows and
 * that its parts respond. Both tests let the scene settle for half a second, switch the panel on
 * by hand and step frames before reading it. The first then declines and waits for the flown
 * reward, while the second samples the needle's text as it swings.
 */
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Economy;

public class CompletePanelTests
{
    [Theory]
    [InlineData(1, RewardPicker.Bar)]
    [InlineData(2, RewardPicker.Needle)]
    public void The_complete_panel_shows_the_picker_the_level_file_asks_for_and_pressing_decline_flies_the_reward(int level, RewardPicker picker)
    {
        using var run = new GameSceneRun(level);
        run.Seconds(0.5);
        var g = run.Gameplay;
        // The reward is set by hand and the balance read beforehand, so the expected gain is 60
        // whatever was saved.
        g.levelReward = 60;
        int before = Prefs.GetInt("Coins", 0);

        g.levelCompletePanel!.SetActive(true);
        run.Frames(2);
        var shown = GameObject.FindObjectOfType<CompletePanelPicker>()!;
        Assert.Equal(picker, shown.Shown);
        // The two groups exclude each other, so both are checked: the unwanted one must be off as
        // well.
        Assert.Equal(picker == RewardPicker.Bar, shown.barGroup!.ActiveSelf);
        Assert.Equal(picker == RewardPicker.Needle, shown.needleGroup!.ActiveSelf);
        Assert.Null(GameObject.Find("NextButton"));

        run.Tap(GameObject.Find("DeclineButton")!);
        run.Until(() => Prefs.GetInt("Coins", 0) == before + 60, "the declined reward landing", maxSeconds: 2.9);
        Assert.False(g.Reward2xButtonLvlCmplt!.ActiveSelf);
    }

    [Fact]
    public void The_needle_swings_its_tip_over_every_zone()
    {
        using var run = new GameSceneRun(2);
        run.Seconds(0.5);
        run.Gameplay.levelCompletePanel!.SetActive(true);
        var needle = GameObject.FindObjectOfType<sortCoinsRewardedChecked>()!;
        var zones = new HashSet<string>();
        // Sampling each of 150 frames into a set ignores order and repeats; the superset check
        // tolerates other texts but fails if one of the four zones never appears.
        for (int i = 0; i < 150; i++)
        {
            run.Frames(1);
            zones.Add(needle.x!.Value);
        }

        Assert.Superset(new HashSet<string> { "X2", "X3", "X4", "X5" }, zones);
    }
}
