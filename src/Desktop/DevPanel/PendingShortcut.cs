using Vestra.Engine;
using Vestra.Desktop.Presentation;
using Vestra.Game;
using Vestra.Platform;

namespace Vestra.Desktop.DevPanel;

/// <summary>
/// A screen asked for at start (--show-dialog), opened once the main menu is up and the screen has
/// been free for a while, so that the start-up app-open ad has had its turn. Runs at the end of the
/// engine's frame, where what the layer's calls throw is caught and logged.
/// </summary>
public sealed class PendingShortcut(Runtime runtime, string name) : EngineSystem(runtime)
{
    public const double FreeSeconds = 1.5;
    private const int CheckEveryFrames = 10;

    private readonly AdUnitStates _units = new();
    private double _freeSince = double.NaN;
    private bool _done;

    public string Name { get; } = name;

    protected override void EndOfFrame()
    {
        if (_done) return;
        var services = PlatformServices.Current;
        bool free = Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenuIndex && !PresentationHits.AnyCovering(services.Presentations.Open);
        if (!free)
        {
            _freeSince = double.NaN;
            return;
        }
        double now = Runtime.Clock.RealTime;
        if (double.IsNaN(_freeSince)) _freeSince = now;
        // A few checks a second: each one replays the stand-ins' records.
        if (now - _freeSince < FreeSeconds || Runtime.Clock.FrameCount % CheckEveryFrames != 0) return;
        _units.Read(services.Records.All());
        if (!DevShortcuts.IsReady(Name, _units)) return;
        _done = true;
        var result = DevShortcuts.Run(Name);
        Runtime.Log.Debug($"--show-dialog {Name}: {result}");
    }
}
