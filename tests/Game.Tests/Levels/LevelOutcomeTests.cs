using Vestra.Testing;
using Xunit.Abstractions;

namespace Vestra.Game.Tests.Levels;

/// <summary>Every shipped level: a careful run for the right items wins it, a careless run for the wrong ones loses it.</summary>
public sealed class LevelOutcomeTests(ITestOutputHelper output)
{
    public const double MaxSeconds = 90;

    public static TheoryData<int, string, string> Runs()
    {
        var runs = new TheoryData<int, string, string>();
        for (int level = 1; level <= ShippedContent.Set.LevelCount; level++)
        {
            runs.Add(level, "good", LevelRun.Complete);
            runs.Add(level, "bad", LevelRun.Failed);
        }
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Good_play_wins_and_bad_play_loses_within_the_time_limit(int level, string mode, string outcome)
    {
        using var run = new LevelRun(level, mode);
        Assert.True(run.Play(MaxSeconds), $"level {level} ({mode}) was not decided within {MaxSeconds} s of play");
        output.WriteLine($"level {level} {mode}: {run.Outcome}, run {run.RunSeconds:0.0} s, decided after {run.DecidedAfter:0.0} s, power at the end {run.PowerAtEnd:0.00}");
        Assert.Equal(outcome, run.Outcome);
    }

    /// <summary>A designer's thirteenth level file joins the rotation: the menu offers it and good play wins it.</summary>
    [Fact]
    public void A_thirteenth_level_file_is_played_from_the_menu_and_won()
    {
        using var copy = new ContentCopy();
        copy.AddLevel(13, from: 4, theme: "Garden Party", objective: "Dress for a garden party!");
        using var run = new LevelRun(13, "good", ContentSet.Load(copy.Folder));
        Assert.True(run.Play(MaxSeconds), $"level 13 was not decided within {MaxSeconds} s of play");
        Assert.Equal(LevelRun.Complete, run.Outcome);
        Assert.Equal("Dress for a garden party!", VestraGamePlay.instance!.objectiveTxt!.Value);
    }
}
