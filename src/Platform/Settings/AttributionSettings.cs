namespace Vestra.Platform;

public sealed class AttributionSettings
{
    /// <summary>Real seconds from start to the request response and the conversion data.</summary>
    [SettingRange(0, 3600)] public double Latency { get; set; } = 1;

    [SettingRange(100, 599)] public int ResponseStatusCode { get; set; } = 200;

    public bool ConversionFails { get; set; }

    public string ConversionError { get; set; } = "Conversion data unavailable";
}
