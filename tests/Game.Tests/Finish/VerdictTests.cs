/*
 * Checks the verdict wording twice: by calling Verdict directly with a power and two percentages,
 * and by reading the panels of a running level. The scene test sets the power through
 * LevelProgress and opens the comparison, and CheckWinFail then brings up the failed panel, whose
 * PowerVerdict must show the same bar.
 */
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Finish;

/// <summary>The power bar decides the level; the comparison and the failed panel say so, with the bar and its mark.</summary>
public class VerdictTests
{
    [Theory]
    [InlineData(0.9f, 100, 0, "POWER 90%: PAST THE 80% MARK", "You win!")]
    [InlineData(0.8f, 40, 70, "POWER 80%: PAST THE 80% MARK", "Your rival matched more pieces")]
    [InlineData(0.5f, 100, 0, "POWER 50%: SHORT OF THE 80% MARK", "the power bar decides")]
    [InlineData(0.7f, 60, 40, "POWER 70%: SHORT OF THE 80% MARK", "the power bar decides")]
    [InlineData(0.3f, 20, 60, "POWER 30%: SHORT OF THE 80% MARK", "Pick more right pieces")]
    [InlineData(0.3f, 0, 0, "POWER 30%: SHORT OF THE 80% MARK", "Pick more right pieces")]
    public void The_words_follow_the_power_bar_not_the_percentages(float power, int you, int rival, string headline, string reason)
    {
        Assert.Equal(headline, Verdict.Headline(power));
        Assert.Contains(reason, Verdict.Reason(power, you, rival));
    }

    [Fact]
    public void Eight_tenths_added_one_by_one_reach_the_mark()
    {
        // Repeated addition of 0.1f gathers rounding error, so the sum need not equal the literal
        // 0.8f, yet it must still count as reaching the mark.
        float power = 0f;
        for (int i = 0; i < 8; i++) power += 0.1f;
        Assert.StartsWith("POWER 80%: PAST", Verdict.Headline(power));
    }

    /// <summary>
    /// Hidden children are searched too, and Single throws when a panel holds no PowerVerdict or
    /// more than one.
    /// </summary>
    private static PowerVerdict VerdictOn(GameObject? panel) =>
        panel!.GetComponentsInChildren<PowerVerdict>(includeInactive: true).Single();

    [Fact]
    public void The_comparison_states_the_rule_until_the_stage_decides_then_shows_the_bar_and_why()
    {
        using var run = new GameSceneRun(1);
        run.Gameplay.LevelProgress = 0.5f;
        run.Gameplay.comparisonScreen!.SetActive(true);
        run.Frames(2);
        var verdict = VerdictOn(run.Gameplay.comparisonScreen);
        Assert.Equal(Verdict.Rule, verdict.headline!.Value);
        Assert.Equal(0.5f, verdict.fill!.FillAmount);

        var comparison = ComaprisonController.instance!;
        // A full percentage beside a half-filled bar shows that the percentage cannot rescue the
        // level.
        comparison.playerPercentage = 100;
        comparison.CheckWinFail();
        run.Frames(2);

        Assert.True(run.Gameplay.levelFailedPanel!.ActiveSelf);
        var failed = VerdictOn(run.Gameplay.levelFailedPanel);
        Assert.Equal("POWER 50%: SHORT OF THE 80% MARK", failed.headline!.Value);
        Assert.Contains("the power bar decides", failed.reason!.Value);
        Assert.Equal(0.5f, failed.fill!.FillAmount);
        var mark = failed.Transform.Find("Mark")!;
        var bar = failed.fill.Transform.Parent!;
        var markRect = Scenes.UiChecks.Rect(mark.GameObject);
        var barRect = Scenes.UiChecks.Rect(bar.GameObject);
        // The mark belongs at eight tenths of the bar: for a bar starting at 100 with width 200
        // its centre must lie at 260, give or take 1.
        Assert.Equal(barRect.XMin + 0.8f * barRect.Width, markRect.Center.X, 1f);
    }
}
