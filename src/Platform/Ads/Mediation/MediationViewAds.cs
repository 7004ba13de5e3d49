/*
 * Keeps one view per unit identifier and draws it once its load has succeeded and Show has been
 * called, in either order. Create starts the load, FinishLoad stores the info on the view and Show
 * sets Visible; whichever comes last leads to Draw, which opens the presentation and reports
 * revenue. Hide and Destroy both take the presentation down, but Hide keeps the view and its info,
 * so a later Show draws again without loading. Apart from Create, the recorded calls do nothing
 * more for a unit without a view.
 */
using Vestra.Engine;

namespace Vestra.Platform;

/// <summary>
/// The mediation's banners or medium rectangles, one per unit identifier: create at a position
/// (which starts loading), extra parameters, width, show, hide, destroy. A load still in flight
/// when its banner is destroyed still reports, but a destroyed banner is never drawn and never paid.
/// </summary>
public sealed class MediationViewAds
{
    /// <summary>
    /// The widths are starting values that SetWidth can change; the heights are fixed per format.
    /// </summary>
    public const float BannerWidth = 320, BannerHeight = 50, RectangleWidth = 300, RectangleHeight = 250;

    private readonly PlatformServices _services;
    private readonly MediationSdk _sdk;
    /// <summary>
    /// Being in this map is what IsLive tests, so removing a view is enough to stop a load in
    /// flight from drawing it.
    /// </summary>
    private readonly Dictionary<string, View> _views = new();
    private readonly string _name;

    internal MediationViewAds(PlatformServices services, MediationSdk sdk, AdFormat format)
    {
        _services = services;
        _sdk = sdk;
        Format = format;
        _name = format.ToString();
    }

    public AdFormat Format { get; }

    /// <summary>
    /// Also raised for a view destroyed or replaced while loading, so a handler must not assume
    /// that Find returns the view that loaded.
    /// </summary>
    public event Action<string, MediationAdInfo>? Loaded;
    public event Action<string, MediationError>? LoadFailed;
    public event Action<string, MediationAdInfo>? RevenuePaid;
    public event Action<string, MediationAdInfo>? Clicked;

    /// <summary>The view of a unit, or null when none was created or it was destroyed.</summary>
    public IMediationView? Find(string unitId) => _views.TryGetValue(unitId, out var v) ? v : null;

    /// <summary>Creates the unit's view at a placement and starts loading it; an existing view of the unit is replaced.</summary>
    public void Create(string unitId, BannerPlacement placement)
    {
        _services.Records.Call(MediationSdk.Service, _name + ".Create", RecordParameter.Of("unit", unitId), RecordParameter.Of("position", placement.Name));
        // The old view's presentation has to go here, since once the view is out of the map
        // neither Hide nor Destroy can reach it.
        if (_views.Remove(unitId, out var old)) old.Take(_services);
        var view = new View(unitId, placement, Format == AdFormat.MediumRectangle ? RectangleWidth : BannerWidth);
        _views[unitId] = view;
        var settings = _services.Settings.Mediation.Formats.For(Format);
        var draw = _services.DrawAd(AdNetwork.Mediation, Format, unitId);
        // The callback holds the view object, not the unit identifier, so a load started for a
        // replaced view cannot fill in the new one. Creating the same unit twice during the wait,
        // with both loads succeeding, gives two Loaded events, and the record for the first view
        // says live is false.
        _services.Later(draw?.LoadLatency ?? settings.LoadLatency, () => FinishLoad(view, settings, draw));
    }

    /// <summary>
    /// Values are stored on the view and exposed through Extras; nothing in this class acts on
    /// them. Create starts with an empty set, so they must be set again after it.
    /// </summary>
    public void SetExtraParameter(string unitId, string name, string value)
    {
        _services.Records.Call(MediationSdk.Service, _name + ".SetExtraParameter", RecordParameter.Of("unit", unitId), RecordParameter.Of("name", name),
            RecordParameter.Of("value", value));
        if (_views.TryGetValue(unitId, out var view)) view.Extras[name] = value;
    }

    public void SetWidth(string unitId, float width)
    {
        _services.Records.Call(MediationSdk.Service, _name + ".SetWidth", RecordParameter.Of("unit", unitId), RecordParameter.Of("width", (double)width));
        // An open presentation keeps the width it was opened with; the new one applies at the next
        // Draw, for instance after Hide and Show.
        if (_views.TryGetValue(unitId, out var view)) view.Width = width;
    }

    public void Show(string unitId)
    {
        _services.Records.Call(MediationSdk.Service, _name + ".Show", RecordParameter.Of("unit", unitId));
        if (!_views.TryGetValue(unitId, out var view)) return;
        // Remembered even before the info arrives, so that FinishLoad draws the view when the load
        // succeeds.
        view.Visible = true;
        if (view.Info is not null) Draw(view);
    }

    public void Hide(string unitId)
    {
        _services.Records.Call(MediationSdk.Service, _name + ".Hide", RecordParameter.Of("unit", unitId));
        if (!_views.TryGetValue(unitId, out var view)) return;
        // Cleared so that a load finishing later does not draw a hidden view.
        view.Visible = false;
        view.Take(_services);
    }

    public void Destroy(string unitId)
    {
        _services.Records.Call(MediationSdk.Service, _name + ".Destroy", RecordParameter.Of("unit", unitId));
        if (_views.Remove(unitId, out var view)) view.Take(_services);
    }

    /// <summary>
    /// Runs once per Create, after the latency. A failed load leaves the view in place without info
    /// and is not retried, so Show draws nothing until a new Create succeeds.
    /// </summary>
    private void FinishLoad(View view, AdFormatSettings settings, AdDraw? draw)
    {
        // Read before any handler runs, so the record tells whether the view was still current
        // when its load ended.
        var live = IsLive(view);
        var unit = RecordParameter.Of("unit", view.UnitId);
        if (_sdk.LoadFailure(settings, draw) is { } error)
        {
            _services.Records.Notify(MediationSdk.Service, _name + ".LoadFailed", unit, RecordParameter.Of("error", error.Message), RecordParameter.Of("live", live));
            LoadFailed?.Invoke(view.UnitId, error);
            return;
        }
        var info = new MediationAdInfo(view.UnitId, Format, _services.Settings.Mediation.NetworkName, settings.Revenue, null);
        // Info is what makes a view loaded and lets Draw proceed, so a destroyed or replaced view
        // does not get it.
        if (live) view.Info = info;
        _services.Records.Notify(MediationSdk.Service, _name + ".Loaded", unit, RecordParameter.Of("live", live));
        Loaded?.Invoke(view.UnitId, info);
        // The loaded handler may have destroyed the banner already.
        if (view.Visible && IsLive(view)) Draw(view);
    }

    /// <summary>
    /// Compares the object and not just the key, because after a replacement the same unit
    /// identifier leads to a different view.
    /// </summary>
    private bool IsLive(View view) => _views.TryGetValue(view.UnitId, out var current) && ReferenceEquals(current, view);

    private void Draw(View view)
    {
        // Keeps a repeated Show from opening a second presentation and reporting revenue twice.
        // After Hide has removed the presentation, the next Show opens a new one and reports
        // revenue again.
        if (view.Presentation is { IsOpen: true } || view.Info is not { } info) return;
        var height = Format == AdFormat.MediumRectangle ? RectangleHeight : BannerHeight;
        view.Presentation = BannerPresentation.Open(_services, AdNetwork.Mediation, Format, view.UnitId, view.Placement.Anchor, view.Width, height,
            () =>
            {
                _services.Records.Notify(MediationSdk.Service, _name + ".Clicked", RecordParameter.Of("unit", info.AdUnitIdentifier));
                Clicked?.Invoke(info.AdUnitIdentifier, info);
            });
        _services.Records.Notify(MediationSdk.Service, _name + ".RevenuePaid", RecordParameter.Of("unit", info.AdUnitIdentifier),
            RecordParameter.Of("revenue", info.Revenue), RecordParameter.Of("network", info.NetworkName), RecordParameter.Of("format", info.AdFormatText));
        RevenuePaid?.Invoke(info.AdUnitIdentifier, info);
    }

    private sealed class View(string unitId, BannerPlacement placement, float width) : IMediationView
    {
        public string UnitId { get; } = unitId;
        public BannerPlacement Placement { get; } = placement;
        public float Width { get; set; } = width;
        /// <summary>
        /// Visible records that Show was asked for, while IsDrawn tells whether a presentation is
        /// open now; the two differ while a shown view is still loading.
        /// </summary>
        public bool Visible { get; set; }
        public bool IsLoaded => Info is not null;
        public bool IsDrawn => Presentation is { IsOpen: true };
        public Dictionary<string, string> Extras { get; } = new();
        IReadOnlyDictionary<string, string> IMediationView.Extras => Extras;
        public MediationAdInfo? Info;
        public PresentationRequest? Presentation;

        /// <summary>
        /// Forgetting the presentation makes IsDrawn false and lets Draw open another. Visible and
        /// Info stay as they are, so Hide clears Visible itself.
        /// </summary>
        public void Take(PlatformServices services)
        {
            if (Presentation is not null) services.Presentations.Remove(Presentation);
            Presentation = null;
        }
    }
}
