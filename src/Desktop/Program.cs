using Vestra.Engine;

namespace Vestra.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        using var host = new HeadlessHost(new RuntimeOptions { ConsoleLog = true });
        var seconds = 3.0;
        host.Seconds(seconds);
        host.Log.Debug($"Headless run: {host.Clock.FrameCount} frames, {host.Clock.GameTime:0.00} s of game time, data folder {host.Runtime.DataDir}");
        return 0;
    }
}
