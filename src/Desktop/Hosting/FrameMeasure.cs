using System.Diagnostics;

namespace Vestra.Desktop.Hosting;

/// <summary>
/// The scene's frame time next to an empty frame (clear and present only) in the same window and
/// run, uncapped, as medians of many frames; and the start-up time to the first drawn frame.
/// </summary>
internal static class FrameMeasure
{
    private const int WarmupFrames = 30;
    private const int MeasuredFrames = 300;

    public static int Run(WindowHost host)
    {
        host.Step(HeadlessRunStep);
        double firstFrame = WindowHost.StartupMilliseconds();
        for (int i = 1; i < WarmupFrames; i++) host.Step(HeadlessRunStep);
        double scene = Median(() => host.Step(HeadlessRunStep));
        double empty = Median(WindowHost.EmptyFrame);
        Console.WriteLine($"Frame time at {Raylib_cs.Raylib.GetScreenWidth()} x {Raylib_cs.Raylib.GetScreenHeight()}: " +
            $"scene {scene:0.000} ms, empty frame {empty:0.000} ms, ratio {scene / empty:0.00}; first frame drawn {firstFrame:0} ms after start");
        return 0;
    }

    private const float HeadlessRunStep = 1f / 60f;

    private static double Median(Action frame)
    {
        var times = new double[MeasuredFrames];
        var watch = new Stopwatch();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            frame();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[MeasuredFrames / 2];
    }
}
