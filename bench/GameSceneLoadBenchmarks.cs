using Vestra.Testing;
using BenchmarkDotNet.Attributes;
using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Bench;

/// <summary>
/// Loading the next level: from the request to load the game scene to the first frame on which the
/// new level session runs with its level built (the scene is rebuilt for every level).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class GameSceneLoadBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GameScenes.Register(_host.Runtime, ShippedContent.Set);
        LoadNextLevel();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void LoadNextLevel()
    {
        var previous = VestraGamePlay.instance;
        _host.Scenes.LoadScene(GameScenes.GameIndex);
        do _host.Frame();
        while (VestraGamePlay.instance is not { currentLevelObject: not null } now || now == previous);
    }
}
