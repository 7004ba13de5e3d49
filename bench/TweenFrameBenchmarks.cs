/*
 * Compares a frame with 100 running tweens to a frame of an empty host, which is the baseline.
 * Each benchmark has its own global setup, so the empty one never sees the tweened objects. Both
 * setups fill the same host field, and one cleanup serves them.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vestra.Engine;

namespace Vestra.Bench;

/// <summary>One engine frame with 100 running tweens: moves, turns, scales and value counters, looping forever.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 8)]
public class TweenFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private float _counter;
    private int _updates;

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetupEmpty() => _host = new HeadlessHost();

    [GlobalSetup(Target = nameof(FrameWith100Tweens))]
    public void Setup()
    {
        _host = new HeadlessHost();
        // 25 objects with four tweens each make the 100. None of them ends, so the load is the
        // same in every measured frame.
        for (int i = 0; i < 25; i++)
        {
            var t = new GameObject("tweened" + i).Transform;
            t.DoMove(new Vector3(i, 1f, 10f), 1.5f).SetLoops(-1, LoopType.Yoyo);
            t.DoRotate(new Vector3(0f, 90f, 0f), 2f).SetLoops(-1, LoopType.Restart).SetEase(TweenEase.InOutSine);
            t.DoScale(2f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(TweenEase.OutBounce);
            // All 25 counters read and write the one _counter field, so it holds whatever the last
            // of them wrote.
            Tween.To(null, () => _counter, v => _counter = v, 100f, 3f).SetLoops(-1, LoopType.Incremental).OnUpdate(() => _updates++);
        }
        _host.Frames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _host.Frame();

    [Benchmark]
    public void FrameWith100Tweens() => _host.Frame();
}
