/*
 * Prints the outcome of a finished soak as a Markdown table followed by plain lines of detail.
 * Write formats the seeds and the total through Row, which keeps numbers in the invariant culture
 * so the output reads the same on every machine.
 */
using System.Globalization;

namespace Vestra.Desktop.Soak;

/// <summary>The soak's table, one row per seed and a total, the link to the seeds' report, then every breach and failed launch by seed.</summary>
public static class SoakTable
{
    /// <summary>
    /// The columns here, the ten dashes of the separator and the cells in Row have to stay in the
    /// same order and number.
    /// </summary>
    public const string Header = "| seed | launches | killed | game s | levels | won | failed | left | longest level s | breaches |";

    public static void Write(IReadOnlyList<SeedResult> results, TextWriter output, string? report = null)
    {
        output.WriteLine(Header);
        output.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
        foreach (var r in results)
            Row(output, r.Seed.ToString(CultureInfo.InvariantCulture), r.Launches, r.Kills, r.GameSeconds, r.Levels.Levels, r.Levels.Won, r.Levels.Failed, r.Levels.Left, r.Levels.LongestSeconds, r.Breaches.Count);
        // Counts and game time add up, but the longest level is the maximum over the seeds. Max
        // throws on an empty sequence, hence the 0 when there are no results.
        Row(output, "all", results.Sum(r => r.Launches), results.Sum(r => r.Kills), results.Sum(r => r.GameSeconds), results.Sum(r => r.Levels.Levels),
            results.Sum(r => r.Levels.Won), results.Sum(r => r.Levels.Failed), results.Sum(r => r.Levels.Left),
            results.Count == 0 ? 0 : results.Max(r => r.Levels.LongestSeconds), results.Sum(r => r.Breaches.Count));
        // Uri needs an absolute path here; SoakRun passes a full one.
        if (report is not null) output.WriteLine($"Report of these seeds: {new Uri(report).AbsoluteUri}");
        foreach (var r in results)
        {
            foreach (var b in r.Breaches) output.WriteLine($"seed {r.Seed}: {b} (folder {r.Folder})");
            foreach (var f in r.FailedLaunches) output.WriteLine($"seed {r.Seed}: {f} (folder {r.Folder})");
        }
    }

    private static void Row(TextWriter output, string seed, int launches, int kills, double seconds, int levels, int won, int failed, int left, double longest, int breaches) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {seed} | {launches} | {kills} | {seconds:0} | {levels} | {won} | {failed} | {left} | {longest:0.0} | {breaches} |"));
}
