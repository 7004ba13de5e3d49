using System.Diagnostics;
using Vestra.Desktop.Cli;
using Vestra.Engine;

namespace Vestra.Desktop.Hosting;

/// <summary>The engine with no window: simulated time on a fixed 60 Hz step, as fast as the machine allows.</summary>
public static class HeadlessRun
{
    public const int DefaultFrames = 180;

    public static int Run(LaunchOptions options, TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        using var host = new HeadlessHost(StartScenes.RuntimeOptions(options, 1080, 1920));
        StartScenes.Register(host.Scenes);
        host.Scenes.LoadScene(StartScenes.Choose(options));
        if (options.Seconds is double seconds) host.Seconds(seconds);
        else host.Frames(options.Frames ?? DefaultFrames);
        int errors = 0;
        foreach (var e in host.Log.Entries())
            if (e.Level == LogLevel.Error) errors++;
        output.WriteLine(
            $"Headless run: {host.Clock.FrameCount} frames, {host.Clock.GameTime:0.00} s of game time in {watch.Elapsed.TotalMilliseconds:0} ms, " +
            $"scene {host.Scenes.ActiveSceneName}, {errors} errors, data folder {host.Runtime.DataDir}");
        return 0;
    }
}
