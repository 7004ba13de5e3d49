namespace Vestra.Platform;

/// <summary>Settings shared by both stand-in ad networks.</summary>
public abstract class AdNetworkSettings
{
    /// <summary>Real seconds from initialise to the initialised notification.</summary>
    [SettingRange(0, 3600)] public double InitLatency { get; set; } = 0.5;

    /// <summary>Real seconds from a show request to the ad opening (or failing to).</summary>
    [SettingRange(0, 60)] public double ShowLatency { get; set; } = 0.1;

    public AdFormatTable Formats { get; set; } = new();
}
