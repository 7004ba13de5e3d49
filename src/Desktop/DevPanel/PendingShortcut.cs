using Vestra.Engine;
using Vestra.Game;
using Vestra.Platform;

namespace Vestra.Desktop.DevPanel;

/// <summary>A screen asked for at start (--show-dialog), opened once the main menu is up and the screen is free.</summary>
public sealed class PendingShortcut(string name)
{
    private const int CheckEveryFrames = 10;

    private readonly AdUnitStates _units = new();
    private bool _done;

    public string Name { get; } = name;

    /// <summary>Checks each frame; returns the result line on the frame the screen opens, else null.</summary>
    public string? Step(Runtime runtime)
    {
        // A few checks a second: each one replays the stand-ins' records.
        if (_done || runtime.Clock.FrameCount % CheckEveryFrames != 0 || runtime.Scenes.ActiveScene.BuildIndex != GameScenes.MainMenuIndex) return null;
        _units.Read(PlatformServices.Current.Records.All());
        if (!DevShortcuts.IsReady(Name, _units)) return null;
        _done = true;
        var result = DevShortcuts.Run(Name);
        runtime.Log.Debug($"--show-dialog {Name}: {result}");
        return result;
    }
}
