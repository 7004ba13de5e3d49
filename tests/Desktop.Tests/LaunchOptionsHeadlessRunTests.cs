/*
 * Invokes the headless command in-process against a temporary data folder and checks three
 * outputs: the exit code, the printed summary and the files written. One run covers the start-up
 * sequence through log.txt and analytics.jsonl; the other plays level 8 badly to show that an
 * error-level log line need not count as a run error.
 */
using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;

namespace Vestra.Desktop.Tests;

/// <summary>The headless command as a developer types it: from the splash to the menu with the start-up ad, and what lands in the data folder.</summary>
public sealed class LaunchOptionsHeadlessRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("headless-run-").FullName;

    /// <summary>
    /// The runs leave files behind, so the delete has to be recursive.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Fifteen_seconds_reach_the_menu_and_write_the_start_up_log_and_event()
    {
        var output = new StringWriter();
        int code = LaunchOptions.Invoke(["--headless", "--seconds", "15", "--data-dir", _folder], o => HeadlessRun.Run(o, output));
        Assert.Equal(0, code);
        Assert.Contains("scene MainMenu, 0 errors", output.ToString());
        var log = File.ReadAllText(Path.Combine(_folder, "log.txt"));
        foreach (var line in new[] { "Scene loaded: Splash (0)", "Revora: Start Method Called.", "Revora: User Session No is 1", "Revora: Max SDK Initted.",
                     "Revora: Displayed app open ad", "Scene loaded: MainMenu (3)" })
            Assert.Contains(line, log);
        // Presence alone would not show the order, so the positions of the first occurrences in
        // the log are compared.
        Assert.True(log.IndexOf("Revora: Displayed app open ad", StringComparison.Ordinal) > log.IndexOf("Revora: Call sent to Show MainMenu", StringComparison.Ordinal),
            "the app-open ad did not show over the menu");
        var events = File.ReadAllLines(Path.Combine(_folder, "analytics.jsonl"));
        // Exactly one start event may be written; a second one fails the test just as a missing
        // one does.
        Assert.Single(events, e => e.Contains("\"name\":\"SDKStartTime\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_run_whose_runner_meets_bombs_writes_their_stop_lines_at_error_level_and_still_exits_clean()
    {
        var output = new StringWriter();
        int code = LaunchOptions.Invoke(["--headless", "--scene", "Game", "--level", "8", "--autoplay", "bad", "--seconds", "30", "--data-dir", _folder],
            o => HeadlessRun.Run(o, output));

        Assert.Equal(0, code);
        // The summary must still say 0 errors although the log holds Stop lines at error level, so
        // the two are separate measures.
        Assert.Contains(", 0 errors", output.ToString());
        Assert.Contains("[Error] Stop", File.ReadAllText(Path.Combine(_folder, "log.txt")));
    }
}
