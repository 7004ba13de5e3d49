using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vestra.Engine;

namespace Vestra.Bench;

/// <summary>
/// One physics step with runners moving along a track of 1,000 item triggers, one runner against
/// many in one scene. Each runner's box is thinner than its step, so the swept test is what finds
/// the items it passes.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(iterationCount: 5, warmupCount: 3)]
public class PhysicsStepBenchmarks
{
    private const int TriggerCount = 1000;
    private const float TrackLength = 1000f;
    private const float RunnerGap = 0.5f;

    private readonly List<Transform> _runners = new();
    private HeadlessHost _host = null!;
    private PhysicsWorld _world = null!;
    private float _z;

    [Params(1, 10, 50)]
    public int Runners { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _world = PhysicsWorld.Of(_host.Runtime);
        var level = new GameObject("level");
        for (int i = 0; i < TriggerCount; i++)
        {
            var row = new GameObject("row", level.Transform);
            row.Transform.LocalPosition = new Vector3(0f, 0f, i * TrackLength / TriggerCount);
            var item = new GameObject("item", row.Transform);
            item.Transform.LocalPosition = new Vector3(Lane(i), 0.5f, 0f);
            item.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        }
        for (int r = 0; r < Runners; r++)
        {
            var runner = new GameObject("runner " + r) { Tag = "Player" };
            runner.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            runner.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, 2f, 0.1f));
            runner.AddComponent<Listener>();
            _runners.Add(runner.Transform);
        }
        Place();
        _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Step()
    {
        // 20 units per second at 0.02 s a step, looping over the track.
        _z += 0.4f;
        if (_z >= TrackLength) _z = 0f;
        Place();
        _world.PhysicsStep(GameClock.FixedStep);
    }

    /// <summary>Runners side by side in three lanes, each row a little behind the one before.</summary>
    private void Place()
    {
        for (int r = 0; r < _runners.Count; r++)
            _runners[r].Position = new Vector3(Lane(r), 1f, (_z + r / 3 * RunnerGap) % TrackLength);
    }

    private static float Lane(int i) => (i % 3 - 1) * 1.5f;

    private sealed class Listener : Behaviour, ITriggerEnter, ITriggerExit
    {
        public int Events { get; private set; }
        public void OnTriggerEnter(Collider other) => Events++;
        public void OnTriggerExit(Collider other) => Events++;
    }
}
