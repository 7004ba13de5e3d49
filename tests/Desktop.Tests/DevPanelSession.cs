/*
 * Parses the arguments with LaunchOptions, derives the runtime options through StartScenes and
 * begins the first scene on a headless host. Tests move time with Seconds.
 */
using Vestra.Desktop.Cli;
using Vestra.Desktop.DevPanel;
using Vestra.Desktop.Hosting;

namespace Vestra.Desktop.Tests;

/// <summary>A headless launch of the game as the program starts it, with a temporary data folder.</summary>
internal sealed class DevPanelSession : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("dev-panel-").FullName;

    public DevPanelSession(params string[] args)
    {
        LaunchOptions? options = null;
        // The callback only captures the parsed options, so nothing is launched here.
        int code = LaunchOptions.Invoke([.. args, "--headless", "--data-dir", _folder], o => { options = o; return 0; }, TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        var runtime = StartScenes.RuntimeOptions(options!, 1080, 1920);
        runtime.ConsoleLog = false;
        runtime.Seed = 1;
        Host = new HeadlessHost(runtime);
        StartScenes.Begin(Host.Runtime, options!, personPlays: false);
        if (options!.ShowDialog is { } name) Host.Runtime.AddSystem(new PendingShortcut(Host.Runtime, name));
    }

    public HeadlessHost Host { get; }

    public void Seconds(double seconds)
    {
        // The small allowance absorbs rounding in the summed frame times, which could otherwise
        // cost an extra frame. Zero seconds runs no frame.
        var end = Host.Clock.RealTime + seconds - 1e-9;
        while (Host.Clock.RealTime < end) Host.Frame();
    }

    public void Dispose()
    {
        // The host must end before the folder it works in is deleted.
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
