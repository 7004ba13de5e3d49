using BenchmarkDotNet.Attributes;
using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Bench;

/// <summary>
/// Level 1 of the game scene as the good autoplay plays it, at 60 Hz steps: the whole level from
/// the tap to the decision, a stretch of the run (both runners, their outfits, the pick-ups on both
/// runways) and a stretch of the comparison's reveal, per frame.
/// </summary>
[MemoryDiagnoser]
// Passes are short and the tiered JIT needs dozens of them before the frame code settles.
[SimpleJob(launchCount: 1, warmupCount: 60, iterationCount: 10, invocationCount: 1)]
public class FinishLevelBenchmarks
{
    public const int RunFrames = 480;
    public const int RevealFrames = 240;

    private HeadlessHost _host = null!;
    private InputState _input = null!;
    private GoodOutfitSteering _steering = null!;
    private bool _decided;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _input = InputState.Of(_host.Runtime);
        _host.Scenes.Register(GameScenes.GameIndex, GameScene.Name, GameScene.Build);
        Vestraconstant.currentLevel = 1;
        // The session logs the comparison's decision as "WIN" or "FAIL".
        _host.Log.Written += e => _decided |= e.Message is "WIN" or "FAIL";
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [IterationSetup(Target = nameof(WholeLevel))]
    public void TapToPlay() => StartRun();

    [Benchmark]
    public int WholeLevel()
    {
        int frames = 0;
        while (!_decided)
        {
            Frame();
            if (++frames > 60 * 120) throw new InvalidOperationException("The level was not decided within two minutes.");
        }
        return frames;
    }

    [IterationSetup(Target = nameof(RunFrame))]
    public void RunStart()
    {
        StartRun();
        for (int i = 0; i < 60; i++) Frame();
    }

    [Benchmark(OperationsPerInvoke = RunFrames)]
    public void RunFrame()
    {
        for (int i = 0; i < RunFrames; i++) Frame();
    }

    [IterationSetup(Target = nameof(RevealFrame))]
    public void RevealStart()
    {
        StartRun();
        while (VestraGameManager.instance?.gameplay?.comparisonScreen is not { ActiveSelf: true }) Frame();
        for (int i = 0; i < 60; i++) Frame();
    }

    [Benchmark(OperationsPerInvoke = RevealFrames)]
    public void RevealFrame()
    {
        for (int i = 0; i < RevealFrames; i++) Frame();
        if (_decided) throw new InvalidOperationException("The reveal ended inside the measured stretch.");
    }

    private void StartRun()
    {
        _decided = false;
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

    private void Frame()
    {
        _host.Frame();
        if (Vestraconstant.isStartGame) _steering.Steer(_input, _host.Runtime);
    }
}
