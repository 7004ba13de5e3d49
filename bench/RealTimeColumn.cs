using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Vestra.Bench;

/// <summary>
/// How many times faster than real time the level benchmarks simulate: 60 Hz frames of game time
/// over the measured mean. A whole level counts its frames from the tap to the decision, played
/// once here before the table is written; the per-frame benchmarks are one frame each.
/// </summary>
public sealed class RealTimeColumn : IColumn
{
    private const double FrameSeconds = 1.0 / 60.0;

    private static readonly Lazy<int> LevelFrames = new(() =>
    {
        using var play = new LevelPlay(FinishLevelBenchmarks.Level);
        play.Start();
        return FinishLevelBenchmarks.PlayToDecision(play);
    });

    public string Id => nameof(RealTimeColumn);
    public string ColumnName => "x real time";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Game time simulated per second taken (60 Hz frames; WholeLevel counts the level's frames from the tap to the decision)";

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var mean = summary[benchmarkCase]?.ResultStatistics?.Mean;
        // Only the level benchmarks step 60 Hz frames; a joined summary shows other benchmarks too.
        if (mean is not > 0 || benchmarkCase.Descriptor.Type != typeof(FinishLevelBenchmarks)) return "-";
        int frames = benchmarkCase.Descriptor.WorkloadMethod.Name == nameof(FinishLevelBenchmarks.WholeLevel) ? LevelFrames.Value : 1;
        double simulatedNanoseconds = frames * FrameSeconds * 1e9;
        return (simulatedNanoseconds / mean.Value).ToString("N0", CultureInfo.InvariantCulture);
    }

    public override string ToString() => ColumnName;
}
