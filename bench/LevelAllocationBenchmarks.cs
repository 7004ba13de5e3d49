using BenchmarkDotNet.Attributes;
using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Bench;

/// <summary>
/// What level 1 allocates over the whole of its run and the whole of its reveal, as the good
/// autoplay plays it at 60 Hz steps; each operation is one whole stretch, so 0 B per operation is
/// 0 B on every frame of it. The run is every frame from the tap until the player's runner is a
/// few steps short of the finish line; the reveal is every frame after the first row shows until a
/// few frames before the last row's second is up. Game time runs on across iterations, so the
/// stretches end by the runner's place and the reveal's clock rather than by frame numbers. The
/// moments left out (the autoplay's first steer, which reads the level, the hand-over at the line,
/// the reveal starting, the decision) count in the whole level of <see cref="FinishLevelBenchmarks"/>.
/// </summary>
[MemoryDiagnoser]
// Passes are short and the tiered JIT needs dozens of them before the frame code settles.
[SimpleJob(launchCount: 1, warmupCount: 60, iterationCount: 10, invocationCount: 1)]
public class LevelAllocationBenchmarks
{
    /// <summary>How far before the finish trigger the run stretch ends, in world units (a few frames at any speed band).</summary>
    public const float FinishMargin = 2f;
    /// <summary>Frames before the decision at which the reveal stretch ends.</summary>
    public const int DecisionMarginFrames = 3;

    private LevelPlay _play = null!;

    [GlobalSetup]
    public void Setup() => _play = new LevelPlay(level: 1);

    [GlobalCleanup]
    public void Cleanup() => _play.Dispose();

    [IterationSetup(Target = nameof(WholeRun))]
    public void RunStart()
    {
        _play.Start();
        _play.Frame();
    }

    [Benchmark]
    public int WholeRun()
    {
        var runner = VestraGameManager.instance!.customPlayer!.pc!.Transform;
        float end = FinishLineZ() - FinishMargin;
        int frames = 0;
        while (runner.Position.Z < end)
        {
            _play.Frame();
            if (++frames > 60 * 120) throw new InvalidOperationException("The runner did not reach the finish within two minutes.");
        }
        if (!Vestraconstant.isStartGame) throw new InvalidOperationException("The run ended inside the measured stretch.");
        return frames;
    }

    [IterationSetup(Target = nameof(WholeReveal))]
    public void RevealStart()
    {
        _play.Start();
        for (int frames = 0; !RowShown(0); frames++)
        {
            if (frames > 60 * 120) throw new InvalidOperationException("The reveal did not start within two minutes.");
            _play.Frame();
        }
    }

    [Benchmark]
    public int WholeReveal()
    {
        int last = ComaprisonController.instance!.playerItems.Count - 1;
        double lastShownAt = double.MaxValue;
        double end = 1.0 - DecisionMarginFrames / 60.0;
        int frames = 0;
        while (Time.GameTime < lastShownAt + end)
        {
            _play.Frame();
            frames++;
            if (lastShownAt == double.MaxValue && RowShown(last)) lastShownAt = Time.GameTime;
        }
        if (_play.Decided) throw new InvalidOperationException("The level was decided inside the measured stretch.");
        return frames;
    }

    private static float FinishLineZ()
    {
        var finish = VestraGamePlay.instance!.finishPoint!;
        var box = finish.GetComponent<BoxCollider>();
        return finish.Transform.Position.Z - (box is null ? 0f : box.Size.Z / 2f);
    }

    private static bool RowShown(int index) =>
        ComaprisonController.instance is { } comparison && index < comparison.playerItems.Count
        && comparison.playerItems[index] is { } row && row.GameObject.ActiveSelf;
}
