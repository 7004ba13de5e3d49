/*
 * Checks the game's rules through a RulesHost, which runs a bare headless scene and collects the
 * breaches. Some tests act on the host itself, by saving preferences, logging or letting time
 * pass, and read what the watching rules found. Others take one rule through Alone and call it
 * directly, which gives them the exact order of events; its breaches land in the same list. Both
 * kinds expect an exact count, so a rule that reports the same fault twice fails here too.
 */
using System.Numerics;
using Vestra.Desktop.Rules;
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Desktop.Tests.Rules;

/// <summary>Each rule against a small scene or a told sequence of events: what breaks it, what does not, and the line it writes.</summary>
public sealed class GameRulesTests
{
    [Theory]
    [InlineData(10, -5, "a debit of 15 from a balance of 10 was paid, leaving -5")]
    [InlineData(int.MaxValue, int.MinValue, "the balance wrapped from 2147483647 to -2147483648")]
    [InlineData(10, 0, null)]
    [InlineData(0, 250, null)]
    public void The_balance_never_goes_below_zero_or_wraps(int first, int second, string? breach)
    {
        // No frame runs after the two writes, so the rule has to judge at the change itself. From
        // 10 to -5 is a debit of 15; from the largest int to the smallest is reported as a wrap
        // and not as a huge debit.
        using var run = new RulesHost();
        run.Host.Prefs.SetInt("Coins", first);
        run.Host.Prefs.SetInt("Coins", second);
        if (breach is null) Assert.Empty(run.Rules.Breaches);
        else Assert.Equal(breach, Assert.Single(run.Rules.Breaches).Detail);
    }

    [Fact]
    public void A_breach_is_an_error_line_naming_the_rule_the_scene_the_level_and_the_frame()
    {
        using var run = new RulesHost();
        // These frames come on top of the one the RulesHost constructor runs, so the number in the
        // line has to come from the clock.
        run.Host.Frames(3);
        run.Host.Prefs.SetInt("Coins", -1);
        var line = Assert.Single(run.Host.Log.Entries(), e => e.Message.StartsWith("Rule ", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Equal($"Rule balance broken: a debit of 1 from a balance of 0 was paid, leaving -1 (scene Bare, level 1, frame {run.Host.Clock.FrameCount})", line.Message);
    }

    [Fact]
    public void Only_the_games_own_error_markers_may_stand_in_the_log()
    {
        using var run = new RulesHost();
        run.Host.Log.ErrorMarker("Stop");
        run.Host.Log.Warning("a warning");
        // Unlike the balance, the log is judged after a frame has run, so both halves of the test
        // run one before looking.
        run.Host.Frame();
        Assert.Empty(run.Rules.Breaches);
        run.Host.Log.Error("Something failed\nat a place");
        run.Host.Frame();
        var breach = Assert.Single(run.Rules.Breaches);
        Assert.Equal("log", breach.Rule);
        // The closing quote right after "failed" shows that only the first line of a message is
        // quoted.
        Assert.StartsWith("error line \"Something failed\"", breach.Detail);
    }

    // s: a rewarded ad is shown, r: the network grants its reward, d: a completion reaches the game.
    [Theory]
    [InlineData("srd", null)]
    [InlineData("srdsrd", null)]
    [InlineData("sd", "the credit of \"DoubleCoin\" was paid although no video was watched to its reward")]
    [InlineData("srdd", "the credit of \"DoubleCoin\" was paid a second time for one watched video")]
    [InlineData("srsd", "the credit of \"DoubleCoin\" was paid although no video was watched to its reward")]
    public void A_rewarded_credit_is_paid_only_after_a_watched_video_and_once(string events, string? breach)
    {
        // In "srsd" the second show discards the reward granted for the first, so the completion
        // counts as unwatched. In "srdd" the first completion uses up the reward, and the second
        // is reported as a repeat, not as unwatched.
        using var run = new RulesHost();
        var rule = run.Alone<RewardRule>();
        foreach (var e in events)
        {
            if (e == 'd') rule.RewardDelivered("DoubleCoin");
            else rule.Record(new PlatformRecord(e == 's' ? RecordKind.Call : RecordKind.Notification, "Mediation", e == 's' ? "Rewarded.Show" : "Rewarded.ReceivedReward", 0, DateTime.UtcNow, []));
        }
        if (breach is null) Assert.Empty(run.Rules.Breaches);
        else Assert.Equal(breach, Assert.Single(run.Rules.Breaches).Detail);
    }

    [Fact]
    public void A_level_session_starts_once()
    {
        // The same start record is told twice with no completion between them; the first must
        // pass, so the breach belongs to the repeat.
        using var run = new RulesHost();
        var rule = run.Alone<OutcomeRule>();
        var start = new PlatformRecord(RecordKind.Call, "Analytics", "LevelStart", 0, DateTime.UtcNow, [RecordParameter.Of("LevelType", "Classic")]);
        rule.Record(start);
        Assert.Empty(run.Rules.Breaches);
        rule.Record(start);
        Assert.Equal("outcome", Assert.Single(run.Rules.Breaches).Rule);
    }

    /// <summary>
    /// Puts a single button on its own canvas under the scene root. The two screen tests share it
    /// and differ only in the name, which decides whether the button counts as a way on.
    /// </summary>
    private static void OneButton(GameObject root, string name)
    {
        var canvas = new GameObject("Canvas", root.Transform).AddComponent<Canvas>();
        var go = new GameObject(name, canvas.Transform);
        go.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(300f, 200f));
        go.AddComponent<Image>();
        go.AddComponent<Button>();
    }

    // The pause button opens a panel that comes back to the same screen: it is no way on.
    [Theory]
    [InlineData(null)]
    [InlineData("PauseButton")]
    public void A_screen_with_no_way_on_that_stays_unchanged_for_two_minutes_is_stuck(string? onlyButton)
    {
        using var run = new RulesHost(root => { if (onlyButton is not null) OneButton(root, onlyButton); });
        // With N as the rule's limit, nothing is reported at N - 1 seconds and one breach at N +
        // 1. At 3N + 1 there is still one, so an unchanged screen is reported once and not again
        // after each further N.
        run.Host.Seconds(ProgressRule.Seconds - 1);
        Assert.Empty(run.Rules.Breaches);
        run.Host.Seconds(2);
        var breach = Assert.Single(run.Rules.Breaches);
        Assert.Equal("progress", breach.Rule);
        run.Host.Seconds(ProgressRule.Seconds * 2);
        Assert.Single(run.Rules.Breaches);
    }

    [Theory]
    [InlineData("a button to press")]
    [InlineData("a saved change each minute")]
    public void A_screen_is_not_stuck_while_a_person_can_press_something_or_the_game_moves_on(string what)
    {
        bool button = what == "a button to press";
        using var run = new RulesHost(root => { if (button) OneButton(root, "Play"); });
        // Four halves make twice the limit, long enough for a stuck screen to be reported. In the
        // second case the saved value comes every half limit, which restarts the wait before it
        // runs out.
        for (int i = 0; i < 4; i++)
        {
            run.Host.Seconds(ProgressRule.Seconds / 2);
            if (!button) run.Host.Prefs.SetInt("SDKsessionNumber", i);
        }
        Assert.Empty(run.Rules.Breaches);
    }

    [Theory]
    [InlineData(5, 4, false)]
    [InlineData(20, 12, false)]
    [InlineData(5, 5, true)]
    [InlineData(5, 3, true)]
    public void The_story_counts_each_won_level_of_its_span_once_as_saved_at_launch(int runningLevel, int storyWins, bool broken)
    {
        // The values are saved before the rules are added, because the check is made at launch.
        // Running level 5 means 4 levels won, so 4 passes while 5 and 3 break the rule. At running
        // level 20 the story count stands at 12, not 19.
        using var run = new RulesHost(saved: store =>
        {
            store.SetInt("CurrentTempLevel", runningLevel);
            store.SetInt("LevelCompleteCount", storyWins);
        });
        Assert.Equal(broken ? ["saved"] : [], run.Broken);
    }

    [Fact]
    public void A_choice_a_video_pays_for_is_not_saved_before_the_video()
    {
        using var run = new RulesHost();
        var rule = run.Alone<SavedStateRule>();
        run.Host.Prefs.SetInt("SelectedItemSofa", 2);
        // The save and the request fall in the same frame, which is what ties the choice to the
        // video.
        rule.KeyChanged("SelectedItemSofa");
        rule.RewardedRequested("RewardedRoomItem");
        Assert.Equal("\"SelectedItemSofa\" was saved before the video of \"RewardedRoomItem\" that pays for it was watched", Assert.Single(run.Rules.Breaches).Detail);

        // A choice saved in an earlier frame belongs to something else.
        rule.KeyChanged("SelectedItemLamp");
        run.Host.Frame();
        rule.RewardedRequested("RewardedRoomItem");
        Assert.Single(run.Rules.Breaches);
    }
}
