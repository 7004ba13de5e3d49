using Vestra.Engine;

namespace Vestra.Platform;

/// <summary>
/// The stand-in second ad network SDK: initialise with a completion, full-screen loads with a
/// request and a completion (an ad or an error), banner views, and the standard sizes.
/// </summary>
public sealed class SecondNetworkSdk
{
    internal const string Service = "SecondNetwork";

    private readonly PlatformServices _services;
    /// <summary>
    /// Counts successful full-screen loads across all formats; the number appears in each ad's
    /// ResponseInfo.
    /// </summary>
    private int _serial;

    internal SecondNetworkSdk(PlatformServices services) => _services = services;

    public bool IsInitialized { get; private set; }

    /// <summary>Whether ad events are raised on the main thread; this stand-in always raises them there.</summary>
    public bool RaiseAdEventsOnMainThread { get; private set; }

    public void SetRaiseAdEventsOnMainThread(bool value)
    {
        RaiseAdEventsOnMainThread = value;
        _services.Records.Call(Service, "SetRaiseAdEventsOnMainThread", RecordParameter.Of("value", value));
    }

    public void Initialize(Action<SecondNetworkInitStatus>? completion)
    {
        _services.Records.Call(Service, "Initialize");
        _services.Later(_services.Settings.SecondNetwork.InitLatency, () =>
        {
            // Set before the notification and the completion, so code in the completion already
            // sees the SDK as initialised. It stays false until the latency has passed.
            IsInitialized = true;
            _services.Records.Notify(Service, "Initialized");
            completion?.Invoke(new SecondNetworkInitStatus(true, "Second network ready"));
        });
    }

    /// <summary>
    /// For these four methods the completion must not be null, since Load invokes it without a
    /// check. It receives exactly one non-null argument, the ad or the error.
    /// </summary>
    public void LoadInterstitial(string unitId, AdRequest request, Action<SecondNetworkAd?, AdError?> completion) => Load(AdFormat.Interstitial, unitId, request, completion);
    public void LoadRewarded(string unitId, AdRequest request, Action<SecondNetworkAd?, AdError?> completion) => Load(AdFormat.Rewarded, unitId, request, completion);
    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<SecondNetworkAd?, AdError?> completion) => Load(AdFormat.RewardedInterstitial, unitId, request, completion);
    public void LoadAppOpen(string unitId, AdRequest request, Action<SecondNetworkAd?, AdError?> completion) => Load(AdFormat.AppOpen, unitId, request, completion);

    /// <summary>A banner view of a size in density-independent units at a placement.</summary>
    public SecondNetworkBannerView CreateBannerView(string unitId, int width, int height, BannerPlacement placement)
    {
        _services.Records.Call(Service, "CreateBannerView", RecordParameter.Of("unit", unitId), RecordParameter.Of("width", (long)width),
            RecordParameter.Of("height", (long)height), RecordParameter.Of("position", placement.Name));
        return new SecondNetworkBannerView(_services, unitId, width, height, placement);
    }

    /// <summary>The height of an anchored adaptive banner of a width: one that suits the width and the current screen orientation.</summary>
    public int GetAnchoredAdaptiveHeight(int width) =>
        _services.Device.IsPortrait ? Math.Clamp(width * 15 / 100, 50, 90) : Math.Clamp(width * 8 / 100, 32, 90);

    private void Load(AdFormat format, string unitId, AdRequest request, Action<SecondNetworkAd?, AdError?> completion)
    {
        var name = format + ".Load";
        _services.Records.Call(Service, name, request.ToParameters(unitId));
        var settings = _services.Settings.SecondNetwork.Formats.For(format);
        var draw = _services.DrawAd(AdNetwork.SecondNetwork, format, unitId);
        _services.Later(draw?.LoadLatency ?? settings.LoadLatency, () =>
        {
            if (_services.LoadFailure(settings, draw) is { } failure)
            {
                var error = new AdError(_services.IsOffline ? AdError.NetworkError : AdError.NoFill, failure);
                _services.Records.Notify(Service, format + ".LoadFailed", RecordParameter.Of("unit", unitId), RecordParameter.Of("error", error.Message));
                completion(null, error);
                return;
            }
            var ad = new SecondNetworkAd(_services, format, unitId, ++_serial, draw);
            _services.Records.Notify(Service, format + ".Loaded", RecordParameter.Of("unit", unitId));
            completion(ad, null);
        });
    }
}
