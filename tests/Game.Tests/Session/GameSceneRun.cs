using Vestra.Testing;

namespace Vestra.Game.Tests.Session;

/// <summary>
/// The game scene played headless at a chosen level: alone, or after a launch that has the ad
/// layer up (then the layer's requests and log lines can be read). Runs one frame at a time.
/// </summary>
internal sealed class GameSceneRun : IDisposable
{
    private readonly AdLayer? _layer;

    public GameSceneRun(int level = 1, bool withAdLayer = false, RuntimeOptions? options = null, Action? beforeLoad = null)
    {
        if (withAdLayer)
        {
            _layer = AdLayer.Served(_ => { });
            Host = _layer.Host;
        }
        else Host = new HeadlessHost(options);
        // The run's content, as the program gives it: the autoplayer reads the level's layout from it.
        if (GameContent.Of(Host.Runtime) is null) GameContent.Start(Host.Runtime, ShippedContent.Set);
        Host.Scenes.Register(GameScenes.GameIndex, GameScene.Name, s => GameScene.Build(s, ShippedContent.Set));
        Vestraconstant.currentLevel = level;
        beforeLoad?.Invoke();
        Host.Scenes.LoadScene(GameScenes.GameIndex);
        // The scene loads at the end of the first frame, the session starts on the second, the level's controller on the third.
        Host.Frames(3);
        // A half-built scene asks the program to quit; a test must not play on in it.
        if (Host.Scenes.BuildFailure is { } failure) throw new InvalidOperationException(failure.Message);
    }

    /// <summary>Level 1 half a second into its run: play pressed once the runner stands at the start, then the tap.</summary>
    public static GameSceneRun Running(bool withAdLayer = false)
    {
        var run = new GameSceneRun(withAdLayer: withAdLayer);
        run.Seconds(0.2);
        run.Gameplay.startbtnPressed();
        run.Gameplay.waitToStart();
        run.Seconds(0.5);
        return run;
    }

    public HeadlessHost Host { get; }

    public VestraGamePlay Gameplay => VestraGamePlay.instance ?? throw new InvalidOperationException("no live level session");

    public void Seconds(double seconds) => Host.Seconds(seconds);

    public void Frames(int count) => Host.Frames(count);

    /// <summary>Runs frames until the condition holds; fails naming the condition after the limit.</summary>
    public void Until(Func<bool> condition, string what, double maxSeconds = 10)
    {
        Host.Until(condition, maxSeconds, what);
    }

    public void Tap(GameObject target) => Host.Tap(target);

    public void Dispose()
    {
        if (_layer is not null) _layer.Dispose();
        else Host.Dispose();
    }
}
