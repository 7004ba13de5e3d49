using System.Diagnostics;

namespace Vestra.Desktop.Hosting;

/// <summary>
/// The scene's frame time next to an empty frame (clear and present only) in the same window and
/// run, uncapped, as medians of many frames; and the start-up time to the first drawn frame.
/// Scene and empty frames alternate in short blocks, so a machine that is busy for a moment
/// slows both alike instead of one of them.
/// </summary>
internal static class FrameMeasure
{
    private const int WarmupFrames = 30;
    private const int Blocks = 20;
    private const int BlockFrames = 15;
    private const float Step = 1f / 60f;

    public static int Run(WindowHost host)
    {
        host.Step(Step);
        double firstFrame = WindowHost.StartupMilliseconds();
        for (int i = 1; i < WarmupFrames; i++) host.Step(Step);
        var scene = new double[Blocks * BlockFrames];
        var empty = new double[Blocks * BlockFrames];
        var watch = new Stopwatch();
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
        double s = Median(scene), e = Median(empty);
        Console.WriteLine($"Frame time at {Raylib_cs.Raylib.GetScreenWidth()} x {Raylib_cs.Raylib.GetScreenHeight()}: " +
            $"scene {s:0.000} ms, empty frame {e:0.000} ms, ratio {s / e:0.00}; first frame drawn {firstFrame:0} ms after start");
        return 0;
    }

    private static double Median(double[] times)
    {
        Array.Sort(times);
        return times[times.Length / 2];
    }
}
