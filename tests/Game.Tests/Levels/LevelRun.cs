using Vestra.Testing;
using Vestra.Game;
using Vestra.Platform;

namespace Vestra.Game.Tests.Levels;

/// <summary>
/// One whole session from the splash in a temporary data folder: the autoplayer picks the level in
/// the menu and plays it in the given mode until the level is decided. Records the run's length from
/// the tap to the end of the run and the power bar at that moment.
/// </summary>
internal sealed class LevelRun : IDisposable
{
    public const string Complete = "LevelComplete", Failed = "LevelFailed";

    private readonly string _folder = Directory.CreateTempSubdirectory("level-run-").FullName;
    private readonly HeadlessHost _host;

    public LevelRun(int level, string mode, ContentSet? content = null)
    {
        Level = level;
        _host = new HeadlessHost(new RuntimeOptions { DataDir = _folder, ConsoleLog = false, Seed = 5 });
        PlatformServices.Current.Presentations.AutoResolve = true;
        GameScenes.Register(_host.Runtime, content ?? ShippedContent.Set);
        _host.Runtime.AddSystem(new StartAtLevel(_host.Runtime, level, autoplay: true));
        _host.Runtime.AddSystem(new Autoplayer(_host.Runtime, mode, level));
        _host.Scenes.LoadScene(GameScenes.SplashIndex);
    }

    public int Level { get; }
    /// <summary>"LevelComplete" or "LevelFailed" of the level, once decided.</summary>
    public string? Outcome { get; private set; }
    /// <summary>Game seconds from the tap that starts the run to the moment the run ends (finish line or failure).</summary>
    public double RunSeconds { get; private set; }
    /// <summary>Game seconds from the tap to the decision.</summary>
    public double DecidedAfter { get; private set; }
    public float PowerAtEnd { get; private set; }

    /// <summary>Plays until the level is decided or <paramref name="maxSeconds"/> of game time pass after the tap.</summary>
    public bool Play(double maxSeconds)
    {
        double? tap = null, ended = null;
        var analytics = PlatformServices.Current.Analytics;
        int seen = 0;
        var end = _host.Clock.RealTime + 300;
        while (_host.Clock.RealTime < end)
        {
            _host.Frame();
            bool running = Vestraconstant.isStartGame && Time.TimeScale > 0f;
            if (tap is null && running) tap = _host.Clock.GameTime;
            if (tap is not null && ended is null)
            {
                if (running) PowerAtEnd = VestraGamePlay.instance?.levelprogression?.FillAmount ?? PowerAtEnd;
                else ended = _host.Clock.GameTime;
            }
            if (tap is not null && _host.Clock.GameTime - tap > maxSeconds) return false;
            var events = analytics.Events();
            for (; seen < events.Count; seen++)
                if (events[seen].Name is Complete or Failed && events[seen].Find("LevelNo")?.Integer == Level)
                {
                    Outcome = events[seen].Name;
                    DecidedAfter = _host.Clock.GameTime - (tap ?? 0);
                    RunSeconds = (ended ?? _host.Clock.GameTime) - (tap ?? 0);
                    return true;
                }
        }
        return false;
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
