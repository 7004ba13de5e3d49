using Vestra.Testing;
using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Bench;

/// <summary>A level of the game scene played by the good autoplay at 60 Hz steps on a headless host, from the tap on.</summary>
public sealed class LevelPlay : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly InputState _input;
    private GoodOutfitSteering _steering = new();

    public LevelPlay(int level)
    {
        _input = InputState.Of(_host.Runtime);
        _host.Scenes.Register(GameScenes.GameIndex, GameScene.Name, s => GameScene.Build(s, ShippedContent.Set));
        Vestraconstant.currentLevel = level;
        // The session logs the comparison's decision as "WIN" or "FAIL".
        _host.Log.Written += e => Decided |= e.Message is "WIN" or "FAIL";
    }

    public bool Decided { get; private set; }

    /// <summary>Loads the game scene, presses play and taps to start, as a player does.</summary>
    public void Start()
    {
        Decided = false;
        Vestraconstant.isStartGame = false;
        Time.TimeScale = 1f;
        _host.Scenes.LoadScene(GameScenes.GameIndex);
        _host.Seconds(0.3);
        var gameplay = VestraGamePlay.instance!;
        gameplay.startbtnPressed();
        _host.Seconds(0.6);
        gameplay.waitToStart();
        _steering = new GoodOutfitSteering();
    }

    public void Frame()
    {
        _host.Frame();
        if (Vestraconstant.isStartGame) _steering.Steer(_input, _host.Runtime);
    }

    public void Dispose() => _host.Dispose();
}
