/*
 * Opens the complete panel directly on a loaded level, without playing it to a win, and checks
 * which reward picker it shows, what declining does and how its pieces are laid out. Level 1
 * brings up the bar and level 2 the needle, which is why the needle tests load level 2. Layout is
 * judged by comparing screen rectangles from UiChecks, and moving parts are sampled frame by
 * frame.
 */
using Vestra.Game.Tests.Scenes;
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
        // The reward is set before the panel opens, and the balance is read before declining, so
        // the difference must be exactly 60.
        g.levelReward = 60;
        int before = Prefs.GetInt("Coins", 0);

        g.levelCompletePanel!.SetActive(true);
        run.Frames(2);
        var shown = GameObject.FindObjectOfType<CompletePanelPicker>()!;
        Assert.Equal(picker, shown.Shown);
        // The two comparisons together require the chosen group to be on and the other one off.
        Assert.Equal(picker == RewardPicker.Bar, shown.barGroup!.ActiveSelf);
        Assert.Equal(picker == RewardPicker.Needle, shown.needleGroup!.ActiveSelf);
        Assert.Null(GameObject.Find("NextButton"));

        run.Tap(GameObject.Find("DeclineButton")!);
        // Polls for the exact sum, so a credit of any other size runs into the time limit.
        run.Until(() => Prefs.GetInt("Coins", 0) == before + 60, "the declined reward landing", maxSeconds: 2.9);
        Assert.False(g.Reward2xButtonLvlCmplt!.ActiveSelf);
    }

    [Fact]
    public void After_declining_the_card_says_the_next_level_is_coming_where_the_choice_was()
    {
        using var run = new GameSceneRun(1);
        run.Seconds(0.5);
        var g = run.Gameplay;
        g.levelCompletePanel!.SetActive(true);
        run.Frames(2);
        // The note is inactive until the player declines, so the search has to include inactive
        // objects to find it.
        var note = g.levelCompletePanel.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.Name == "NextLevelNote");
        Assert.False(note.GameObject.ActiveInHierarchy);

        run.Tap(GameObject.Find("DeclineButton")!);
        run.Frames(1);
        Assert.True(note.GameObject.ActiveInHierarchy);
        Assert.Equal(CompletePanelBuilder.NextLevelNote, note.Value);
        // Without includeInactive only the buttons still showing are compared, so the note may
        // take the place of the choice that has gone.
        foreach (var button in g.levelCompletePanel.GetComponentsInChildren<Button>())
            Assert.False(UiChecks.Overlap(UiChecks.Rect(note.GameObject), UiChecks.Rect(button.GameObject)), $"the note covers {button.Name}");
    }

    [Fact]
    public void The_needle_never_crosses_the_zone_value_it_shows_and_the_value_clears_the_zones_and_the_ribbon()
    {
        using var run = new GameSceneRun(2);
        run.Seconds(0.5);
        run.Gameplay.levelCompletePanel!.SetActive(true);
        var needle = GameObject.FindObjectOfType<sortCoinsRewardedChecked>()!;
        var value = UiChecks.Rect(needle.x!.GameObject);
        // The needle component sits on a child of the arm; the arm's parent is the group that also
        // holds the zones.
        var group = needle.Transform.Parent!.Parent!;
        // ZoneText shares the name prefix but is a label, so it is left out to keep the count at
        // the seven zones.
        var zones = group.Children.Where(c => c.Name.StartsWith("Zone", StringComparison.Ordinal) && c.Name != "ZoneText").Select(c => UiChecks.Rect(c.GameObject)).ToList();
        var ribbon = UiChecks.Rect(run.Gameplay.levelCompletePanel.Transform.Find("Card")!.Find("Ribbon")!.GameObject);
        Assert.Equal(7, zones.Count);
        Assert.All(zones, z => Assert.False(UiChecks.Overlap(z, value), $"the value {value} lies on the zone {z}"));
        Assert.False(UiChecks.Overlap(ribbon, value), $"the value {value} runs into the ribbon {ribbon}");
        for (int i = 0; i < 150; i++)
        {
            run.Frames(1);
            // The arm moves, so its rectangle is taken anew in each of the 150 frames, while the
            // value's rectangle is measured once before the loop.
            var arm = UiChecks.Rect(needle.Transform.Parent!.GameObject);
            Assert.False(UiChecks.Overlap(arm, value), $"the needle {arm} crosses the value {value}");
        }
    }

    [Fact]
    public void The_needle_swings_its_tip_over_every_zone()
    {
        using var run = new GameSceneRun(2);
        run.Seconds(0.5);
        run.Gameplay.levelCompletePanel!.SetActive(true);
        var needle = GameObject.FindObjectOfType<sortCoinsRewardedChecked>()!;
        // A set keeps one copy of each text seen, so it does not matter how often or in what order
        // the needle passes a zone. The superset check fails if any of X2 to X5 never came up
        // within 150 frames.
        var zones = new HashSet<string>();
        for (int i = 0; i < 150; i++)
        {
            run.Frames(1);
            zones.Add(needle.x!.Value);
        }

        Assert.Superset(new HashSet<string> { "X2", "X3", "X4", "X5" }, zones);
    }
}
