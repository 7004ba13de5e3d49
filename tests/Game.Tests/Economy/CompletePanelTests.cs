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
        g.levelReward = 60;
        int before = Prefs.GetInt("Coins", 0);

        g.levelCompletePanel!.SetActive(true);
        run.Frames(2);
        var shown = GameObject.FindObjectOfType<CompletePanelPicker>()!;
        Assert.Equal(picker, shown.Shown);
        Assert.Equal(picker == RewardPicker.Bar, shown.barGroup!.ActiveSelf);
        Assert.Equal(picker == RewardPicker.Needle, shown.needleGroup!.ActiveSelf);
        Assert.Null(GameObject.Find("NextButton"));

        run.Tap(GameObject.Find("DeclineButton")!);
        run.Until(() => Prefs.GetInt("Coins", 0) == before + 60, "the declined reward landing", maxSeconds: 2.9);
        Assert.False(g.Reward2xButtonLvlCmplt!.ActiveSelf);
    }
}
