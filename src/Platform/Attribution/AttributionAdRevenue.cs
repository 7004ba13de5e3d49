/*
 * Gates ad-revenue reports behind Start and writes the accepted ones to the attribution file.
 * Start and SetDebug set a flag and leave a call record; only LogAdRevenue writes to the file.
 * Start must therefore come first, as earlier reports are not queued for later.
 */
namespace Vestra.Platform;

/// <summary>The attribution service's ad-revenue module: start, debug flag, and ad-revenue reports.</summary>
public sealed class AttributionAdRevenue
{
    private readonly PlatformServices _services;

    internal AttributionAdRevenue(PlatformServices services) => _services = services;

    public bool IsStarted { get; private set; }
    public bool IsDebug { get; private set; }

    public void Start()
    {
        IsStarted = true;
        _services.Records.Call(AttributionService.Service, "AdRevenue.Start");
    }

    public void SetDebug(bool value)
    {
        IsDebug = value;
        _services.Records.Call(AttributionService.Service, "AdRevenue.SetDebug", RecordParameter.Of("value", value));
    }

    /// <summary>Reports one impression's revenue to attribution.jsonl; a module not yet started drops it with a warning.</summary>
    public void LogAdRevenue(string monetizationNetwork, RevenueMediationType mediationNetwork, double revenue, string currency,
        IReadOnlyDictionary<string, string>? additionalParameters)
    {
        // The check comes before any record is made, so a dropped report leaves only the log
        // warning.
        if (!IsStarted)
        {
            _services.Log.Warning("Attribution: ad revenue reported before the ad-revenue module was started; dropped");
            return;
        }
        // Four fixed fields plus the extras: two extras give six slots, and a null or empty map
        // gives four.
        var parameters = new RecordParameter[4 + (additionalParameters?.Count ?? 0)];
        parameters[0] = RecordParameter.Of("monetizationNetwork", monetizationNetwork);
        parameters[1] = RecordParameter.Of("mediationNetwork", mediationNetwork.ToString());
        parameters[2] = RecordParameter.Of("revenue", revenue);
        parameters[3] = RecordParameter.Of("currency", currency);
        // Extras fill the slots from index 4 on, under their own keys without a prefix.
        int i = 4;
        if (additionalParameters is not null)
            foreach (var (k, v) in additionalParameters) parameters[i++] = RecordParameter.Of(k, v);
        _services.Records.CallToFile(PlatformRecords.AttributionFile, AttributionService.Service, "AdRevenue", parameters);
    }
}
