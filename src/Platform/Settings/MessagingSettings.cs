namespace Vestra.Platform;

public sealed class MessagingSettings
{
    public string Token { get; set; } = "stand-in-push-token";

    /// <summary>Real seconds from the first subscription to the token notification.</summary>
    [SettingRange(0, 3600)] public double Latency { get; set; } = 1;
}
