namespace Vestra.Platform;

public sealed class ReviewSettings
{
    public ReviewError RequestError { get; set; } = ReviewError.NoError;
    public ReviewError LaunchError { get; set; } = ReviewError.NoError;

    [SettingRange(0, 3600)] public double Latency { get; set; } = 0.3;

    /// <summary>Real seconds a headless user spends on the review sheet.</summary>
    [SettingRange(0, 3600)] public double SheetSeconds { get; set; } = 1;
}
