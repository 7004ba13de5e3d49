using System.Collections;
using BenchmarkDotNet.Attributes;
using Vestra.Engine;

namespace Vestra.Bench;

/// <summary>One engine frame with 200 timed sequences that each take a step every frame.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 8)]
public class SequenceBenchmarks
{
    public enum Yield { NextFrame, GameSeconds, Condition }

    private HeadlessHost _host = null!;

    [Params(Yield.NextFrame, Yield.GameSeconds, Yield.Condition)]
    public Yield Kind { get; set; }

    public sealed class Stepper : Behaviour
    {
        // Wait objects hold no state, so a sequence may yield the same one every time.
        private static readonly Wait ShortWait = Wait.Seconds(0.001f);
        private static readonly Wait Always = Wait.Until(static () => true);

        public Yield Kind;
        public int Steps;

        protected internal override void Start() => StartSequence(Run());

        private IEnumerator Run()
        {
            while (true)
            {
                Steps++;
                yield return Kind switch { Yield.GameSeconds => ShortWait, Yield.Condition => Always, _ => null };
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 200; i++) new GameObject("stepper" + i).AddComponent<Stepper>(s => s.Kind = Kind);
        _host.Frames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FrameWith200Sequences() => _host.Frame();
}
