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

    /// <summary>What a run does that a player would miss behind a full-screen ad.</summary>
    private static readonly string[] RunEvents = ["Wall Hit", ",Comparison Screen", "ProgressionEvent::LevelFailed", "ProgressionEvent::LevelComplete", "FAIL", "WIN"];

    [Fact]
    public void Two_minutes_from_the_splash_run_nothing_of_the_level_between_a_rewarded_impression_and_its_close()
    {
        var output = new StringWriter();
        int code = LaunchOptions.Invoke(["--headless", "--autoplay", "straight", "--seconds", "120", "--seed", "1", "--data-dir", _folder],
            o => HeadlessRun.Run(o, output));
        Assert.Equal(0, code);

        // The special item on the centre line asks for the video; a first session logs each rewarded impression as "D0_RV_Imp".
        var paid = File.ReadAllLines(Path.Combine(_folder, "analytics.jsonl")).Where(e => e.Contains("\"name\":\"AdPaid\"", StringComparison.Ordinal)
            && e.Contains("\"value\":\"RewardedVideo\"", StringComparison.Ordinal)).ToList();
        Assert.Contains(paid, e => e.Contains("\"value\":\"GamePlaySepcialItem\"", StringComparison.Ordinal));
        var log = File.ReadAllLines(Path.Combine(_folder, "log.txt"));
        var impressions = Enumerable.Range(0, log.Length).Where(i => log[i].EndsWith("Revora: FBEvent Loged: D0_RV_Imp", StringComparison.Ordinal)).ToList();
        Assert.Equal(paid.Count, impressions.Count);
        foreach (int start in impressions)
        {
            // A video still on screen when the two minutes end keeps the run standing to the last line.
            int close = Array.FindIndex(log, start, l => l.EndsWith("Revora: HandleRewardedVideoAdClosed event received", StringComparison.Ordinal));
            if (close < 0) close = log.Length;
            for (int i = start; i < close; i++)
                Assert.False(RunEvents.Any(e => log[i].EndsWith(e, StringComparison.Ordinal) || log[i].Contains(e + ":", StringComparison.Ordinal)),
                    $"behind the rewarded video (log lines {start + 1} to {close + 1}) the run went on: {log[i]}");
        }
        // The level goes on once the video has closed: its comparison and outcome come after.
        Assert.Contains(log.Skip(impressions[0]), l => l.EndsWith(",Comparison Screen", StringComparison.Ordinal));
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
