namespace Vestra.Platform;

public sealed class ConsentSettings
{
    public ConsentOutcome Outcome { get; set; } = ConsentOutcome.NotRequired;

    /// <summary>Real seconds for the information update and for loading the form.</summary>
    [SettingRange(0, 3600)] public double Latency { get; set; } = 0.3;

    /// <summary>Real seconds a headless user takes to answer the form.</summary>
    [SettingRange(0, 3600)] public double FormSeconds { get; set; } = 1;

    public string ErrorMessage { get; set; } = "Consent service unavailable";
}
