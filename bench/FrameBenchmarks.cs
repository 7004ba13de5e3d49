/*
 * Measures the engine's cost of dispatching Update to 1,000 behaviours. Setup creates the objects
 * and runs ten frames, so first-frame work stays out of the measurement.
 */
using BenchmarkDotNet.Attributes;
using Vestra.Engine;

namespace Vestra.Bench;

/// <summary>One engine frame with 1,000 active objects whose Update does trivial work.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 8)]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    public sealed class Spinner : Behaviour
    {
        public float Angle;
        /// <summary>
        /// Kept to one addition so that the dispatch outweighs the work.
        /// </summary>
        protected internal override void Update() => Angle += Time.DeltaTime;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 1000; i++) new GameObject("spinner" + i).AddComponent<Spinner>();
        _host.Frames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FrameWith1000Updates() => _host.Frame();
}
