/*
 * Simulates a banner's life on the second ad network, turning one load request into a delayed run
 * of records and events. LoadAd fixes the ad draw at once, then a callback passed to Later decides
 * between failure and success and, on success, may open a presentation. That presentation is the
 * state the load callback, IsDrawn and Destroy share, and clicks on it come back through OnClick.
 * Each step writes its record before raising the matching event, so the record is already there
 * when a handler runs.
 */
namespace Vestra.Platform;

/// <summary>
/// A second-network banner view (banner or medium rectangle size): load with a request, destroy.
/// A load still in flight when the view is destroyed still reports; a destroyed view is never drawn.
/// </summary>
public sealed class SecondNetworkBannerView
{
    private readonly PlatformServices _services;
    private readonly string _name;
    private PresentationRequest? _presentation;

    public const int RectangleWidth = 300, RectangleHeight = 250;

    internal SecondNetworkBannerView(PlatformServices services, string unitId, int width, int height, BannerPlacement placement)
    {
        _services = services;
        UnitId = unitId;
        Width = width;
        Height = height;
        Placement = placement;
        // Only an exact match counts: 300 by 250 gives MediumRectangle, while 320 by 50 or 250 by
        // 300 gives Banner. The format selects the settings and the ad draw, and it prefixes the
        // record names, as in "MediumRectangleView.LoadAd".
        Format = (width, height) == (RectangleWidth, RectangleHeight) ? AdFormat.MediumRectangle : AdFormat.Banner;
        _name = Format + "View";
    }

    public string UnitId { get; }
    public int Width { get; }
    public int Height { get; }
    public BannerPlacement Placement { get; }
    public AdFormat Format { get; }
    public bool IsDestroyed { get; private set; }
    /// <summary>
    /// Turns false again once the held presentation is no longer open, which lets a later load open
    /// a new one.
    /// </summary>
    public bool IsDrawn => _presentation is { IsOpen: true };

    /// <summary>Extras of the last request loaded.</summary>
    public IReadOnlyDictionary<string, string> LastExtras { get; private set; } = new Dictionary<string, string>();

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action? FullScreenOpened;
    public event Action? FullScreenClosed;
    public event Action? Clicked;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;

    public void LoadAd(AdRequest request)
    {
        _services.Records.Call(SecondNetworkSdk.Service, _name + ".LoadAd", request.ToParameters(UnitId));
        // Copied, so later changes to the request's extras don't show here; replaced on each call,
        // even if the load then fails.
        LastExtras = new Dictionary<string, string>(request.Extras);
        var settings = _services.Settings.SecondNetwork.Formats.For(Format);
        var draw = _services.DrawAd(AdNetwork.SecondNetwork, Format, UnitId);
        _services.Later(draw?.LoadLatency ?? settings.LoadLatency, () =>
        {
            var unit = RecordParameter.Of("unit", UnitId);
            // Read when the callback runs, so the record shows whether the view was destroyed
            // while the load was in flight.
            var live = RecordParameter.Of("live", !IsDestroyed);
            if (_services.LoadFailure(settings, draw) is { } failure)
            {
                var error = new AdError(_services.IsOffline ? AdError.NetworkError : AdError.NoFill, failure);
                _services.Records.Notify(SecondNetworkSdk.Service, _name + ".LoadFailed", unit, RecordParameter.Of("error", error.Message), live);
                LoadFailed?.Invoke(error);
                return;
            }
            _services.Records.Notify(SecondNetworkSdk.Service, _name + ".Loaded", unit, live);
            Loaded?.Invoke();
            // Checked after Loaded because a handler may call Destroy. A reload while the banner
            // is still drawn also stops here: it reports Loaded but adds no second presentation,
            // impression or revenue.
            if (IsDestroyed || IsDrawn) return;
            _presentation = BannerPresentation.Open(_services, AdNetwork.SecondNetwork, Format, UnitId, Placement.Anchor, Width, Height, OnClick);
            _services.Records.Notify(SecondNetworkSdk.Service, _name + ".ImpressionRecorded", unit);
            ImpressionRecorded?.Invoke();
            var value = AdValue.FromRevenue(settings.Revenue, _services.Settings.SecondNetwork.CurrencyCode);
            _services.Records.Notify(SecondNetworkSdk.Service, _name + ".Paid", unit, RecordParameter.Of("micros", value.ValueMicros),
                RecordParameter.Of("currency", value.CurrencyCode));
            Paid?.Invoke(value);
        });
    }

    public void Destroy()
    {
        _services.Records.Call(SecondNetworkSdk.Service, _name + ".Destroy", RecordParameter.Of("unit", UnitId));
        IsDestroyed = true;
        if (_presentation is not null) _services.Presentations.Remove(_presentation);
        // Clearing the reference makes a repeated Destroy record its call but remove nothing.
        _presentation = null;
    }

    // A click opens the advertiser's page over the app; it closes again a moment later.
    private void OnClick()
    {
        var unit = RecordParameter.Of("unit", UnitId);
        _services.Records.Notify(SecondNetworkSdk.Service, _name + ".Clicked", unit);
        Clicked?.Invoke();
        _services.Records.Notify(SecondNetworkSdk.Service, _name + ".FullScreenOpened", unit);
        FullScreenOpened?.Invoke();
        // Runs even if the view is destroyed in between, so each FullScreenOpened still gets its
        // FullScreenClosed.
        _services.Later(1, () =>
        {
            _services.Records.Notify(SecondNetworkSdk.Service, _name + ".FullScreenClosed", unit);
            FullScreenClosed?.Invoke();
        });
    }
}
