/*
 * Builds a run folder from given records without a run on disk, and report data from such folders
 * and the shipped content.
 */
using Vestra.Testing;
using Vestra.Platform;
using Vestra.Desktop.Report;

namespace Vestra.Desktop.Tests.Report;

/// <summary>Runs built in memory from analytics records, for the figures' tests.</summary>
public static class Runs
{
    public static RunFolder Of(string name, IEnumerable<PlatformRecord> records, string player = "good", IReadOnlyDictionary<string, double>? prefs = null)
    {
        var log = new LogScan();
        // The player name reaches the run only through this scanned line, since no property below
        // carries it.
        log.Take($"2027-01-05 03:00:00.000 [Debug] Autoplay ({player}) presses PlayButton");
        return new RunFolder
        {
            Name = name,
            Records = records.ToList(),
            UnreadableLines = 0,
            Prefs = prefs ?? new Dictionary<string, double>(),
            Log = log,
        };
    }

    public static ReportData Data(params RunFolder[] runs) =>
        ReportData.From(runs, ShippedContent.Set);
}
