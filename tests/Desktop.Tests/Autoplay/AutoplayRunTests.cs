/*
 * Plays the game through the command line without a window and judges each run by the trace it
 * leaves in its data folder. Run starts one game in its own subfolder, so runs share no saved
 * values, and Dispose removes them together.
 */
using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;

namespace Vestra.Desktop.Tests.Autoplay;

/// <summary>Autoplayed headless runs from the command line, as a soak would start them.</summary>
public sealed class AutoplayRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("autoplay-run-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private RunTrace Run(int seed, string name, string mode = "chaos", double seconds = 240)
    {
        var folder = Path.Combine(_folder, name);
        var output = new StringWriter();
        int code = LaunchOptions.Invoke(["--headless", "--autoplay", mode, "--seed", $"{seed}", "--seconds", $"{seconds}", "--data-dir", folder],
            o => HeadlessRun.Run(o, output));
        // A run that ends with another code fails here, with its output as the message.
        Assert.True(code == ExitCodes.Ok, output.ToString());
        return RunTrace.Of(folder);
    }

    [Fact]
    public void The_same_seed_leaves_the_same_analytics_and_saved_values_and_another_seed_does_not()
    {
        var first = Run(seed: 21, "first");
        first.AssertSameAs(Run(seed: 21, "again"));
        Assert.NotEqual(first.Analytics, Run(seed: 22, "other").Analytics);
        // Guards against an empty success: two runs that never reached a level could also be
        // equal.
        Assert.Contains(first.Analytics, r => r.Contains("\"name\":\"LevelStart\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bad_player_reads_the_failed_panel_long_enough_for_its_interstitial()
    {
        var trace = Run(seed: 1, "bad", mode: "bad", seconds: 120);
        Assert.Contains(trace.Analytics, r => r.Contains("\"name\":\"LevelFailed\"", StringComparison.Ordinal));
        // The match is on raw JSON text, so Placeholder must stay the first parameter of the
        // record.
        Assert.Contains(trace.Analytics, r => r.Contains("\"name\":\"AdPaid\",\"parameters\":{\"Placeholder\":{\"type\":\"text\",\"value\":\"LevelFailedScreen\"}", StringComparison.Ordinal));
    }
}
