/*
 * Records runs to a tape, replays them into other folders and compares the traces. Further tests
 * cover tapes or options that must be refused, and the tape a run writes by itself when a rule
 * breaks. Headless serves the launches that must succeed; tests that expect another exit code call
 * LaunchOptions.Invoke themselves. The window runs go through ProgramRun.
 */
using Vestra.Desktop.Cli;
using Vestra.Desktop.Tests.Window;

namespace Vestra.Desktop.Tests.Autoplay;

/// <summary>"--record FILE" and "--replay FILE": a replay repeats the recorded run's analytics records (times aside) and saved values.</summary>
public sealed class ReplayRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("replay-run-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string At(string name) => Path.Combine(_folder, name);

    private static void Headless(params string[] args)
    {
        var output = new StringWriter();
        // Requires a clean exit, so a failed recording stops the test before anything is compared.
        int code = LaunchOptions.Invoke(["--headless", .. args], o => Program.Run(o, null, output, output), output, output);
        Assert.True(code == ExitCodes.Ok, output.ToString());
    }

    [Fact]
    public void A_recorded_chaos_run_on_a_played_folder_replays_headless_to_the_same_records_and_saved_values()
    {
        // Earlier progress in the folder: the replay must start from the saved values the recording saw.
        Headless("--autoplay", "chaos", "--seed", "31", "--seconds", "150", "--data-dir", At("played"));
        // The folder's analytics grow over both runs, so this count marks where the recorded run
        // begins.
        int before = RunTrace.Of(At("played")).Analytics.Count;
        Headless("--autoplay", "chaos", "--seed", "32", "--seconds", "200", "--data-dir", At("played"), "--record", At("run.tape"));
        // The replay gets a new folder without the earlier progress, so the saved values it starts
        // from have to come from the tape.
        Headless("--replay", At("run.tape"), "--data-dir", At("replayed"));

        // Drops the first run's records: with 40 before the recording, comparison starts at the
        // 41st.
        var recorded = RunTrace.Of(At("played")).Skip(before);
        RunTrace.Of(At("replayed")).AssertSameAs(recorded);
        Assert.Contains(recorded.Analytics, r => r.Contains("\"name\":\"LevelStart\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_chaos_run_recorded_in_the_window_replays_headless_to_the_same_records_and_saved_values()
    {
        // Real frame times, the window's screen and canvas mapping, and the services' worker results all come from the window.
        var (code, output) = ProgramRun.Run("--autoplay", "chaos", "--seed", "5", "--frames", "2400", "--data-dir", At("window"), "--record", At("window.tape"));
        Assert.True(code == ExitCodes.Ok, output);
        // The tape crosses from window to headless, so whatever the window supplied during the run
        // must be on it.
        Headless("--replay", At("window.tape"), "--data-dir", At("replayed"));

        var recorded = RunTrace.Of(At("window"));
        RunTrace.Of(At("replayed")).AssertSameAs(recorded);
        Assert.Contains(recorded.Analytics, r => r.Contains("\"name\":\"LevelStart\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each case spoils one thing about a good recording. The exit code separates a wrong command
    /// line (BadArguments) from a folder or tape that cannot be used (BadSetup).
    /// </summary>
    [Theory]
    [InlineData("not empty", "--data-dir", ExitCodes.BadSetup, "is not empty")]
    [InlineData("other option", "--seed", ExitCodes.BadArguments, "so --seed 3 would be ignored")]
    [InlineData("damaged", null, ExitCodes.BadSetup, "cannot be used (line 3)")]
    [InlineData("missing", null, ExitCodes.BadSetup, "cannot be used (line 1)")]
    public void A_replay_that_cannot_start_from_the_recording_is_refused_saying_why(string problem, string? option, int exitCode, string message)
    {
        Headless("--autoplay", "chaos", "--seed", "34", "--seconds", "5", "--data-dir", At("run"), "--record", At("run.tape"));
        var tape = At("run.tape");
        var args = new List<string> { "--headless", "--replay", tape };
        switch (problem)
        {
            // The recording's own data folder serves as the one that is not empty.
            case "not empty": args.AddRange([option!, At("run")]); break;
            case "other option": args.AddRange([option!, "3"]); break;
            case "damaged":
                var lines = File.ReadAllLines(tape);
                lines[2] = "x y";
                File.WriteAllLines(tape, lines);
                break;
            case "missing": File.Delete(tape); break;
        }
        var output = new StringWriter();

        int code = LaunchOptions.Invoke([.. args], o => Program.Run(o, null, output, output), output, output);

        Assert.Equal(exitCode, code);
        Assert.Contains(message, output.ToString());
    }

    [Fact]
    public void A_chaos_run_writes_each_breach_s_replay_which_breaks_the_rule_again_at_the_same_frame_headless_and_in_the_window()
    {
        // A start the layer logs an error for: the rule against error lines breaks early in the splash.
        Directory.CreateDirectory(At("broken"));
        // Must be written before the launch, because the run has to meet the failing dependency
        // status at its start.
        File.WriteAllText(Path.Combine(At("broken"), "platform.json"), """{"remoteConfig":{"dependencyStatus":"unavailableOther"}}""");
        var output = new StringWriter();
        int code = LaunchOptions.Invoke(["--headless", "--autoplay", "chaos", "--seed", "35", "--seconds", "20", "--data-dir", At("broken")],
            o => Program.Run(o, null, output, output), output, output);
        Assert.Equal(ExitCodes.ErrorsLogged, code);
        var log = File.ReadAllText(Path.Combine(At("broken"), "log.txt"));
        // The frame number is taken from the log and then used to find the tape and to check the
        // replay's length.
        var breach = System.Text.RegularExpressions.Regex.Match(log, @"Rule log broken: .*\(scene \w+, level \d+, frame (\d+)\)");
        Assert.True(breach.Success, log);
        // The name joins rule, seed and frame: a breach at frame 40 gives
        // breach-log-seed35-frame40.tape.
        var tape = Path.Combine(At("broken"), "replays", $"breach-log-seed35-frame{breach.Groups[1].Value}.tape");
        Assert.Contains($"Replay of the log breach at frame {breach.Groups[1].Value}: {tape}", log);

        var replayed = new StringWriter();
        Assert.Equal(ExitCodes.ErrorsLogged, LaunchOptions.Invoke(["--headless", "--replay", tape, "--data-dir", At("headless")],
            o => Program.Run(o, null, replayed, replayed), replayed, replayed));
        // The entire matched text is looked for, so rule, scene, level and frame must all agree
        // with the first run.
        Assert.Contains(breach.Value, File.ReadAllText(Path.Combine(At("headless"), "log.txt")));
        // The replay has to end on the frame of the breach, not run on for the 20 seconds.
        Assert.Contains($"Headless run: {breach.Groups[1].Value} frames", replayed.ToString());

        var (windowCode, windowOutput) = ProgramRun.Run("--replay", tape, "--data-dir", At("window"), "--screenshot", At("breach.png"));
        // The window run is expected to exit with Ok where the headless replay gave ErrorsLogged,
        // so the breach is proved from its log.
        Assert.True(windowCode == ExitCodes.Ok, windowOutput);
        Assert.Contains(breach.Value, File.ReadAllText(Path.Combine(At("window"), "log.txt")));
        Assert.True(File.Exists(At("breach.png")), windowOutput);
    }
}
