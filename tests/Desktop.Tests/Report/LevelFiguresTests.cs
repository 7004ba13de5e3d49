/*
 * Checks how level records become attempts and then the figures of the levels table. Session.Split
 * cuts a run into sessions where game time falls back and gives each start its outcome;
 * LevelTable.From then gathers the attempts by player and level. An attempt is judged by its first
 * decision, which is why a later win on the same start counts as a continue. Spread supplies the
 * medians and quartiles and is checked on its own.
 */
using Vestra.Platform;
using Vestra.Desktop.Report;
using static Vestra.Desktop.Tests.Report.Records;

namespace Vestra.Desktop.Tests.Report;

/// <summary>Level records to the figures of the levels table: starts, first decisions, retries, continues and the time to the decision.</summary>
public sealed class LevelFiguresTests
{
    /// <summary>
    /// The numbers are starts, wins, fails, retries, continues and the median seconds from start to
    /// first decision. In the retry case the attempts take 35 - 10 = 25 s and 80 - 36 = 44 s, so
    /// the median is 34.5. In the continue case the fail at 30 s decides after 20 s, and the win at
    /// 50 s adds a continue but no win.
    /// </summary>
    public static TheoryData<string, PlatformRecord[], int, int, int, int, int, double?> Cases => new()
    {
        { "a win", [Start(10, 1), Win(40, 1)], 1, 1, 0, 0, 0, 30 },
        { "a fail and a retry that wins", [Start(10, 1), Fail(35, 1), Start(36, 1), Win(80, 1)], 2, 1, 1, 1, 0, (25 + 44) / 2.0 },
        { "a fail, then a win after a continue", [Start(10, 1), Fail(30, 1), Win(50, 1)], 1, 0, 1, 0, 1, 20 },
        { "a start the session never decided", [Start(10, 1)], 1, 0, 0, 0, 0, null },
        { "a decision of another level is not this one's", [Start(10, 1), Win(40, 2)], 1, 0, 0, 0, 0, null },
        { "a start after winning is no retry", [Start(0, 1), Win(20, 1), Start(30, 1), Fail(45, 1)], 2, 1, 1, 0, 0, (20 + 15) / 2.0 },
        { "the apartment is not a level", [Start(0, 1), Win(20, 1), Start(30, 3, "Mode1"), Win(90, 3, "Mode1")], 1, 1, 0, 0, 0, 20 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Records_give_the_levels_figures(string what, PlatformRecord[] lines, int starts, int wins, int fails, int retries, int continues, double? median)
    {
        var table = LevelTable.From(Desktop.Report.Session.Split(Runs.Of("run", lines)));
        var f = table.Find("good", 1);
        Assert.NotNull(f);
        Assert.Equal((starts, wins, fails, retries, continues), (f.Starts, f.Wins, f.Fails, f.Retries, f.Continues));
        // Two nulls compare equal here, which covers the attempts that were never decided.
        Assert.True(median == f.Time?.Median, $"{what}: median {f.Time?.Median}, expected {median}");
        Assert.Equal(fails, f.FailReasons.GetValueOrDefault("OutOfHealth"));
    }

    [Fact]
    public void A_launch_starts_a_new_session_when_game_time_starts_again()
    {
        // Time drops from 50 to 9, which marks the second launch.
        var sessions = Desktop.Report.Session.Split(Runs.Of("run", [Start(10, 1), Win(40, 1), Start(50, 2), Start(9, 2), Fail(30, 2)]));

        Assert.Equal(2, sessions.Count);
        Assert.Equal(["run #1", "run #2"], sessions.Select(s => s.Label));
        // The start cut off by the end of the first launch stays undecided; the second launch's attempt is decided.
        Assert.Equal([LevelOutcome.Won, LevelOutcome.Open], sessions[0].Attempts.Select(a => a.Outcome));
        // Decided at 30 s after a start at 9 s; the open start at 50 s in the first session plays
        // no part.
        Assert.Equal(21, sessions[1].Attempts.Single().DecisionSeconds);
    }

    [Fact]
    public void Median_and_quartiles_interpolate_between_ranks()
    {
        // For four sorted values the quartiles fall at ranks 0.75 and 2.25, counted from zero: 10
        // + 0.75 x 10 = 17.5 and 30 + 0.25 x 10 = 32.5. The input is unsorted on purpose, and an
        // empty one has no spread.
        var s = Spread.Of([40, 10, 30, 20])!.Value;
        Assert.Equal((4, 10, 17.5, 25, 32.5, 40), (s.Count, s.Min, s.Low, s.Median, s.High, s.Max));
        Assert.Null(Spread.Of([]));
    }
}
