using System.Diagnostics;

namespace Vestra.Desktop.Hosting;

/// <summary>
/// The scene's frame time next to an empty frame (clear and present only) in the same window and
/// run, uncapped, as medians of many frames; the shaded fragments per window pixel where the driver
/// counts them; and the start-up time to the first drawn frame. It measures the steady state after
/// the splash has handed off, after a screen asked for with --show-dialog has opened, and with
/// --auto-resolve after the start-up ad has closed by itself, each followed by a quiet spell; with --frames N
/// it measures from frame N instead (an autoplayed run at the comparison or an end panel), and with
/// --screenshot FILE saves the picture of the first measured frame. The fragments
/// are counted first, so a screen that the autoplayer answers soon is still counted. Scene and empty
/// frames alternate in short blocks, so a machine that is busy for a moment slows both alike.
/// </summary>
internal static class FrameMeasure
{
    private const int WarmupFrames = 30;
    private const int Blocks = 20;
    private const int BlockFrames = 15;
    private const float Step = 1f / 60f;
    private const int MaxSettleFrames = 60 * 30;
    // The start-up ad opens a moment after the menu has loaded; the settle waits out that gap.
    private const int QuietFrames = 60 * 2;
    private const int CountedFrames = 10;

    public static int Run(WindowHost host, int? fromFrame, string? screenshot)
    {
        host.Step(Step);
        double firstFrame = WindowHost.StartupMilliseconds();
        if (fromFrame is int from)
            for (int i = 1; i < from; i++) host.Step(Step);
        else
        {
            for (int i = 0, quiet = 0; i < MaxSettleFrames && quiet < QuietFrames; i++)
            {
                quiet = host.InSplash || host.AwaitingAskedScreen || host.AwaitingResolvedAds ? 0 : quiet + 1;
                host.Step(Step);
            }
            for (int i = 0; i < WarmupFrames; i++) host.Step(Step);
        }
        // The picture of what is measured.
        if (screenshot is not null) host.Step(Step, screenshot);
        int w = Raylib_cs.Raylib.GetScreenWidth(), h = Raylib_cs.Raylib.GetScreenHeight();
        string fragments = Fragments(host, w * h);
        var scene = new double[Blocks * BlockFrames];
        var empty = new double[Blocks * BlockFrames];
        var watch = new Stopwatch();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread(), playerBefore = host.PlayerAllocatedBytes;
        for (int b = 0; b < Blocks; b++)
        {
            for (int i = 0; i < BlockFrames; i++)
            {
                watch.Restart();
                host.Step(Step);
                scene[b * BlockFrames + i] = watch.Elapsed.TotalMilliseconds;
            }
            for (int i = 0; i < BlockFrames; i++)
            {
                watch.Restart();
                WindowHost.EmptyFrame();
                empty[b * BlockFrames + i] = watch.Elapsed.TotalMilliseconds;
            }
        }
        double allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)(Blocks * BlockFrames);
        double playerPerFrame = (host.PlayerAllocatedBytes - playerBefore) / (double)(Blocks * BlockFrames);
        double s = Median(scene), e = Median(empty);
        Console.WriteLine($"Frame time at {w} x {h} in {host.SceneName}{(WindowHost.GameHidden ? " under a full-screen ad" : "")}: " +
            $"scene {s:0.000} ms, empty frame {e:0.000} ms, ratio {s / e:0.00}; {fragments}; {allocatedPerFrame:0} bytes allocated per scene frame{(host.HasPlayer ? $" (the autoplayer {playerPerFrame:0} of them)" : "")}; " +
            $"first frame drawn {firstFrame:0} ms after start");
        return 0;
    }

    private static string Fragments(WindowHost host, int pixels)
    {
        var counter = FragmentCounter.TryCreate();
        if (counter is null) return "shaded fragments not reported by this driver";
        ulong total = 0;
        for (int i = 0; i < CountedFrames; i++)
        {
            counter.Begin();
            host.Step(Step);
            total += counter.End();
        }
        return $"{total / (double)CountedFrames / pixels:0.00} shaded fragments per pixel";
    }

    private static double Median(double[] times)
    {
        Array.Sort(times);
        return times[times.Length / 2];
    }
}
