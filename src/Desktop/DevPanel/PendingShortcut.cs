using Vestra.Engine;
using Vestra.Desktop.Presentation;
using Vestra.Game;
using Vestra.Platform;

namespace Vestra.Desktop.DevPanel;

/// <summary>
/// A screen asked for at start (--show-dialog), opened once the main menu is up and the screen has
/// been free for a while, so that the start-up app-open ad has had its turn.
/// </summary>
public sealed class PendingShortcut(string name)
{
    public const double FreeSeconds = 1.5;
    private const int CheckEveryFrames = 10;

    private readonly AdUnitStates _units = new();
    private double _freeSince = double.NaN;
    private bool _done;

    public string Name { get; } = name;

    /// <summary>Checks each frame; returns the result line on the frame the screen opens, else null.</summary>
    public string? Step(Runtime runtime)
    {
        if (_done) return null;
        var services = PlatformServices.Current;
        bool free = runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenuIndex && !PresentationHits.AnyCovering(services.Presentations.Open);
        if (!free)
        {
            _freeSince = double.NaN;
            return null;
        }
        double now = runtime.Clock.RealTime;
        if (double.IsNaN(_freeSince)) _freeSince = now;
        // A few checks a second: each one replays the stand-ins' records.
        if (now - _freeSince < FreeSeconds || runtime.Clock.FrameCount % CheckEveryFrames != 0) return null;
        _units.Read(services.Records.All());
        if (!DevShortcuts.IsReady(Name, _units)) return null;
        _done = true;
        var result = DevShortcuts.Run(Name);
        runtime.Log.Debug($"--show-dialog {Name}: {result}");
        return result;
    }
}
