using Vestra.Testing;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Bench;

/// <summary>
/// One frame of a run through the last level as shipped, and through the same level laid end to end
/// ten times over: the cost of a frame must not grow with the number of obstacles, cash and items
/// on the track. The runner is tagged so that triggers pair with it but start no maneuver.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class TrackLengthBenchmarks
{
    private const int LastLevel = 12;

    [Params(1, 10)]
    public int Copies { get; set; }

    private HeadlessHost _host = null!;
    private VestraPlayerController _runner = null!;
    private float _length;

    [GlobalSetup]
    public void Setup()
    {
        var reader = new ContentReader($"level{LastLevel:00}.json (x{Copies})");
        var json = LevelRepeat.EndToEnd(File.ReadAllText(Path.Combine(ShippedContent.Folder, "levels", $"level{LastLevel:00}.json")), Copies);
        var level = LevelFile.Parse(json, reader) ?? throw new InvalidOperationException(string.Join("; ", reader.Errors));
        _length = level.Section<TrackSection>()!.Length;
        _host = new HeadlessHost();
        GameObject.Instantiate(LevelTemplates.Create(level, ShippedContent.Set), Vector3.Zero, Quaternion.Identity);
        RunnerRig.BuildCamera();
        _runner = RunnerRig.BuildRunner("Runner", Vector3.Zero, ShippedContent.Set.Animation);
        _runner.GameObject.Tag = "Untagged";
        _host.Frame();
        Vestraconstant.isStartGame = true;
        for (int i = 0; i < 300; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void RunFrame() => Frame();

    private void Frame()
    {
        _host.Frame();
        if (_runner.m_ZPos > _length) _runner.ResetPlayer();
    }
}
