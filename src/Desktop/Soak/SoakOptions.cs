namespace Vestra.Desktop.Soak;

/// <summary>
/// A soak: <see cref="Seeds"/> seeds from <see cref="FirstSeed"/>, each played for <see cref="Seconds"/>
/// of game time in launches of at most <see cref="SegmentSeconds"/> on one data folder, <see cref="Jobs"/>
/// seeds at a time; each launch is killed once at a random moment with the chance <see cref="KillRate"/>
/// and then run again on the same folder.
/// </summary>
public sealed record SoakOptions(int Seeds, double Seconds, string Folder, string Mode)
{
    public const double DefaultSeconds = 3000;
    public const double DefaultSegmentSeconds = 600;
    public const double DefaultKillRate = 0.3;
    public const string DefaultMode = "chaos";
    public const int MaxSeeds = 10000;

    public int FirstSeed { get; init; } = 1;
    public int Jobs { get; init; } = Environment.ProcessorCount;
    public double KillRate { get; init; } = DefaultKillRate;
    public double SegmentSeconds { get; init; } = DefaultSegmentSeconds;
    /// <summary>The content folder every launch runs on (--content), or null for the shipped one, and its number of levels.</summary>
    public string? Content { get; init; }
    public int LevelCount { get; init; } = Game.Vestraconstant.totallevel;
}
