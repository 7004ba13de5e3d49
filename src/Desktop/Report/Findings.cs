using System.Globalization;

namespace Vestra.Desktop.Report;

/// <summary>The "look here" list: levels off their design targets and figures that do not add up, in plain words.</summary>
public static class Findings
{
    public const string GoodPlayer = "good";
    public const string BadPlayer = "bad";
    /// <summary>A level whose median time to the decision is this many times its neighbours' is called out.</summary>
    public const double SlowFactor = 1.5;
    /// <summary>... and only when it is also this many seconds longer, so short levels do not trip it on noise.</summary>
    public const double SlowSeconds = 10;

    public static List<string> Of(IReadOnlyList<RunFolder> runs, LevelTable levels, EconomyFigures economy, AdFigures ads)
    {
        var found = new List<string>();
        foreach (var f in levels.Of(GoodPlayer))
            if (f.WinRate < 1)
                found.Add($"Level {f.Level}: the good autoplayer won {f.Wins} of {f.Decided} decided runs ({Percent(f.WinRate!.Value)}); a run that takes the right items should always win.{Reasons(f)}");
        foreach (var f in levels.Of(BadPlayer))
            if (f.WinRate > 0)
                found.Add($"Level {f.Level}: the bad autoplayer won {f.Wins} of {f.Decided} decided runs ({Percent(f.WinRate!.Value)}); a run that takes the wrong items should never win.");
        // The good autoplayer plays each level the way it is meant to be played, so its times measure the level, not the player.
        foreach (var player in levels.Players.Contains(GoodPlayer) ? [GoodPlayer] : levels.Players) found.AddRange(SlowLevels(player, levels.Of(player)));
        found.AddRange(Unaffordable(economy));
        foreach (var (run, reason) in economy.Mismatches)
            found.Add($"Run {run}: the currency records do not account for the saved balance: {reason}.");
        foreach (var curve in economy.Curves)
            if (curve.Balance.Min() < 0) found.Add($"Run {curve.Run}: the balance went below zero ({curve.Balance.Min():0} coins).");
        if (ads.ByPlacement[AdFigures.EmptyPlacement] is { Count: > 0 } empty)
            found.Add($"{empty.Count} paid ads ({Numbers.Dollars(empty.Revenue)} $) name an empty placement, so the page cannot tell which offer they paid for.");
        foreach (var run in runs)
        {
            if (run.UnreadableLines > 0) found.Add($"Run {run.Name}: {run.UnreadableLines} analytics lines could not be read and were left out.");
            if (run.PrefsProblem is { } problem) found.Add($"Run {run.Name}: {problem}, so its saved balance and rooms are not shown.");
        }
        return found;
    }

    private static IEnumerable<string> SlowLevels(string player, IReadOnlyCollection<LevelFigures> figures)
    {
        var medians = figures.Where(f => f.Time is not null).ToDictionary(f => f.Level, f => f.Time!.Value.Median);
        foreach (var (level, median) in medians)
        {
            var around = new[] { level - 1, level + 1 }.Where(medians.ContainsKey).Select(l => medians[l]).ToList();
            if (around.Count == 0) continue;
            double usual = around.Average();
            if (median > usual * SlowFactor && median > usual + SlowSeconds)
                yield return $"Level {level}: the {player} player takes {median:0} s from start to decision (median), against {usual:0} s at the levels beside it.";
        }
    }

    private static IEnumerable<string> Unaffordable(EconomyFigures economy)
    {
        var paid = economy.Afford.Where(a => a.Income is not null).ToList();
        if (paid.Count == 0) yield break;
        var best = paid.MaxBy(a => a.Income!.Value.Median)!;
        foreach (var a in economy.Afford)
            if (a.Price > best.Income!.Value.Median)
                yield return $"Level {a.Level}: the first power-up costs {a.Price} coins, more than any level pays on a win (the most is level {best.Level}, {best.Income.Value.Median:0} coins in the median).";
    }

    private static string Reasons(LevelFigures f) =>
        f.FailReasons.Count == 0 ? "" : " Fail reasons: " + string.Join(", ", f.FailReasons.Select(r => $"{r.Key} {r.Value}")) + ".";

    public static string Percent(double rate) => (rate * 100).ToString("0", CultureInfo.InvariantCulture) + " %";
}
