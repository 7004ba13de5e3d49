/*
 * Builds a host, lets StartScenes open the first scene, then steps frames until a limit is reached
 * or the platform asks to quit. The tape's last frame outranks the requested seconds, which
 * outrank the frame count. Afterwards the tape is finished, logged errors are counted and the exit
 * code follows from them.
 */
using System.Diagnostics;
using Vestra.Desktop.Cli;
using Vestra.Desktop.DevPanel;
using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Desktop.Hosting;

/// <summary>The engine with no window: simulated time on a fixed 60 Hz step, as fast as the machine allows.</summary>
public static class HeadlessRun
{
    /// <summary>
    /// Three simulated seconds: 180 steps at 60 Hz.
    /// </summary>
    public const int DefaultFrames = 180;

    public static int Run(LaunchOptions options, TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        var (width, height) = options.Landscape ? (1920, 1080) : (1080, 1920);
        using var host = new HeadlessHost(StartScenes.RuntimeOptions(options, width, height));
        var tape = StartScenes.Begin(host.Runtime, options, personPlays: false);
        if (options.ShowDialog is { } name) host.Runtime.AddSystem(new PendingShortcut(host.Runtime, name));
        var clock = host.Clock;
        void Frame()
        {
            // The tape must go first, since it sets the delta this frame advances by.
            if (tape is not null) host.FrameDelta = tape.BeforeTick(host.FrameDelta);
            host.Frame();
        }
        if (tape?.LastFrame is int last)
        {
            while (clock.FrameCount < last && !host.Runtime.Platform.QuitRequested) Frame();
        }
        else if (options.Seconds is double seconds)
        {
            // The margin absorbs rounding in the summed steps: one second stays 60 frames, not 61.
            var end = clock.RealTime + seconds - 1e-9;
            while (clock.RealTime < end && !host.Runtime.Platform.QuitRequested) Frame();
        }
        else
        {
            for (int i = options.Frames ?? DefaultFrames; i > 0 && !host.Runtime.Platform.QuitRequested; i--) Frame();
        }
        tape?.Finish();
        int errors = 0;
        // Marker entries don't count as errors, so they leave the exit code alone.
        foreach (var e in host.Log.Entries())
            if (e.Level == LogLevel.Error && !e.Marker) errors++;
        host.Log.Flush();
        output.WriteLine(
            $"Headless run: {clock.FrameCount} frames, {clock.GameTime:0.00} s of game time in {watch.Elapsed.TotalMilliseconds:0} ms, " +
            $"scene {host.Scenes.ActiveSceneName}, {errors} errors{(host.Runtime.Platform.QuitRequested ? ", quit requested" : "")}, data folder {host.Runtime.DataDir}");
        // Comes after the flush and summary, so both survive the throw.
        StartScenes.ThrowIfASceneFailed(host.Runtime);
        return errors > 0 ? ExitCodes.ErrorsLogged : ExitCodes.Ok;
    }
}
