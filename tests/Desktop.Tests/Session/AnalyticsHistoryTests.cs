using Vestra.Desktop.Cli;
using Vestra.Desktop.Tests.Window;
using Vestra.Platform;

namespace Vestra.Desktop.Tests.Session;

/// <summary>How much play the kept analytics history holds, measured on the real program.</summary>
public sealed class AnalyticsHistoryTests : IDisposable
{
    private const int SessionSeconds = 1800;
    private const int Day = 24 * 3600;

    private readonly string _data = Directory.CreateTempSubdirectory("analytics-history-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Half an hour of offline autoplay, the busiest kind of play for the records (a level a minute,
    /// a currency record per pickup, ad loads failing on the back-off): scaled to a day it stays
    /// within the history kept, so a day of offline play never rotates away its first records.
    /// </summary>
    [Fact]
    public void A_day_of_offline_play_fits_in_the_kept_analytics_history()
    {
        var (code, output) = ProgramRun.Run(display: false, programFolder: null,
            "--headless", "--seconds", SessionSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--offline", "--autoplay", "good", "--seed", "5", "--data-dir", _data);
        Assert.True(code == ExitCodes.Ok, output);
        var files = RecordsFile.OldestFirst(_data, PlatformRecords.AnalyticsFile);
        Assert.Equal([Path.Combine(_data, PlatformRecords.AnalyticsFile)], files);
        long bytes = new FileInfo(files[0]).Length;
        var levels = File.ReadLines(files[0]).Count(l => l.Contains("\"name\":\"LevelComplete\"", StringComparison.Ordinal));
        Assert.True(levels >= SessionSeconds / 120, $"only {levels} levels won in {SessionSeconds} s: the session did not play");
        long perDay = bytes * Day / SessionSeconds;
        Assert.True(perDay < PlatformRecords.HistoryBytes, $"a day of offline play writes about {perDay} bytes of analytics; {PlatformRecords.HistoryBytes} are kept");
    }
}
