namespace Vestra.Platform;

public sealed class RemoteConfigSettings
{
    public DependencyStatus DependencyStatus { get; set; } = DependencyStatus.Available;

    /// <summary>Wall-clock seconds the dependency check takes on its worker thread.</summary>
    [SettingRange(0, 60)] public double DependencyLatency { get; set; } = 0.05;

    /// <summary>Real seconds for set-defaults, fetch and activate.</summary>
    [SettingRange(0, 3600)] public double Latency { get; set; } = 0.3;

    public bool FetchFails { get; set; }

    public string FetchError { get; set; } = "The server could not be reached";

    /// <summary>Server values file; empty means remote-config.json in the data folder.</summary>
    public string File { get; set; } = "";
}
