namespace Vestra.Platform;

public sealed class UpdateSettings
{
    public bool UpdateAvailable { get; set; }

    /// <summary>Days since the update became available; null when the service gives none.</summary>
    public int? StalenessDays { get; set; }

    [SettingRange(0, 5)] public int Priority { get; set; }

    public UpdateError CheckError { get; set; } = UpdateError.NoError;

    /// <summary>Error of the completion step; a completion that returns always reports one (the app was not restarted).</summary>
    public UpdateError CompleteError { get; set; } = UpdateError.NoUpdateAvailable;

    [SettingRange(0, 3600)] public double Latency { get; set; } = 0.3;

    /// <summary>Real seconds the flexible update's start request takes to be done.</summary>
    [SettingRange(0, 3600)] public double FlowSeconds { get; set; } = 1;
}
