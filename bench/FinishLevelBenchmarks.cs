using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Vestra.Game;

namespace Vestra.Bench;

/// <summary>
/// Level 1 of the game scene as the good autoplay plays it, at 60 Hz steps: the whole level from
/// the tap to the decision, a stretch of the run (both runners, their outfits, the pick-ups on both
/// runways) and a stretch of the comparison's reveal, per frame. The aim is a whole level at 5000
/// times real time or more (a 60 Hz frame under 3.3 µs on average), read in the real-time column.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Config))]
public class FinishLevelBenchmarks
{
    /// <summary>
    /// Every pass loads the scene again, and the code it compiles for the first time keeps putting
    /// off the JIT's promotion of the hot frame code to optimized code; a real level is past that a
    /// second in. Without the call-counting delay the frame code is promoted as soon as it is hot,
    /// so each process measures the settled code instead of some, like the per-frame stretches
    /// here, staying on unoptimized code for the whole run.
    /// </summary>
    private sealed class Config : ManualConfig
    {
        public Config()
        {
            AddJob(Job.Default.WithLaunchCount(1).WithWarmupCount(60).WithIterationCount(10).WithInvocationCount(1).WithUnrollFactor(1)
                .WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TC_CallCountingDelayMs", "0")));
            AddColumn(new RealTimeColumn());
        }
    }

    public const int Level = 1;
    public const int RunFrames = 480;
    public const int RevealFrames = 240;

    private LevelPlay _play = null!;

    [GlobalSetup]
    public void Setup() => _play = new LevelPlay(Level);

    [GlobalCleanup]
    public void Cleanup() => _play.Dispose();

    [IterationSetup(Target = nameof(WholeLevel))]
    public void TapToPlay() => _play.Start();

    [Benchmark]
    public int WholeLevel() => PlayToDecision(_play);

    [IterationSetup(Target = nameof(RunFrame))]
    public void RunStart()
    {
        _play.Start();
        for (int i = 0; i < 60; i++) _play.Frame();
    }

    [Benchmark(OperationsPerInvoke = RunFrames)]
    public void RunFrame()
    {
        for (int i = 0; i < RunFrames; i++) _play.Frame();
    }

    [IterationSetup(Target = nameof(RevealFrame))]
    public void RevealStart()
    {
        _play.Start();
        while (VestraGameManager.instance?.gameplay?.comparisonScreen is not { ActiveSelf: true }) _play.Frame();
        for (int i = 0; i < 60; i++) _play.Frame();
    }

    [Benchmark(OperationsPerInvoke = RevealFrames)]
    public void RevealFrame()
    {
        for (int i = 0; i < RevealFrames; i++) _play.Frame();
        if (_play.Decided) throw new InvalidOperationException("The reveal ended inside the measured stretch.");
    }

    /// <summary>Plays a started level to its decision; returns the frames it took.</summary>
    public static int PlayToDecision(LevelPlay play)
    {
        int frames = 0;
        while (!play.Decided)
        {
            play.Frame();
            if (++frames > 60 * 120) throw new InvalidOperationException("The level was not decided within two minutes.");
        }
        return frames;
    }
}
