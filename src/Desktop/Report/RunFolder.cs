using Vestra.Platform;

namespace Vestra.Desktop.Report;

/// <summary>One data folder read for the report: its analytics records, saved values and what its log tells.</summary>
public sealed class RunFolder
{
    public required string Name { get; init; }
    public required IReadOnlyList<PlatformRecord> Records { get; init; }
    public required int UnreadableLines { get; init; }
    public required IReadOnlyDictionary<string, double> Prefs { get; init; }
    public string? PrefsProblem { get; init; }
    public required LogScan Log { get; init; }

    public string Player => Log.Player;

    /// <summary>Reads a folder; a folder that does not exist is the caller's mistake and throws.</summary>
    public static RunFolder Read(string folder)
    {
        if (!Directory.Exists(folder)) throw new DirectoryNotFoundException($"{folder} is not a folder");
        var records = AnalyticsService.ReadFiles(folder, out int unreadable);
        var (prefs, problem) = SavedPrefs.Read(folder);
        return new RunFolder
        {
            Name = Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder))),
            Records = records,
            UnreadableLines = unreadable,
            Prefs = prefs,
            PrefsProblem = problem,
            Log = LogScan.Read(folder),
        };
    }
}
