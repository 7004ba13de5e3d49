/*
 * Runs load and show requests for one ad format as delayed steps, keeping a small state record per
 * unit identifier. Load marks the unit as loading, waits out the latency, then reports a failure
 * or stores the ad's info and marks it ready. Show spends that readiness at once, waits again,
 * then reports a display failure or opens a FullscreenAdSession. The session calls back through a
 * Listener, which frees the unit and raises the click, reward and hidden events. Outcomes are
 * written to the call records before their events are raised.
 */
namespace Vestra.Platform;

/// <summary>
/// One full-screen format of the mediation (interstitial, rewarded or app-open): load, is-ready and
/// show by unit identifier. Every unit of the format reports through the same notifications, each
/// carrying its unit identifier.
/// </summary>
public sealed class MediationFullscreenAds
{
    private readonly PlatformServices _services;
    private readonly MediationSdk _sdk;
    /// <summary>
    /// Entries are added by Load and Show through UnitFor and are not removed, so a unit's flags
    /// carry over from one ad to the next.
    /// </summary>
    private readonly Dictionary<string, Unit> _units = new();
    private readonly string _name;

    internal MediationFullscreenAds(PlatformServices services, MediationSdk sdk, AdFormat format)
    {
        _services = services;
        _sdk = sdk;
        Format = format;
        _name = format.ToString();
    }

    public AdFormat Format { get; }

    public event Action<string, MediationAdInfo>? Loaded;
    public event Action<string, MediationError>? LoadFailed;
    public event Action<string, MediationAdInfo>? Displayed;
    public event Action<string, MediationError, MediationAdInfo>? DisplayFailed;
    public event Action<string, MediationAdInfo>? Clicked;
    public event Action<string, MediationAdInfo>? Hidden;
    public event Action<string, MediationAdInfo>? RevenuePaid;

    /// <summary>Rewarded format only: the viewer earned the reward (before the hidden notification).</summary>
    public event Action<string, MediationReward, MediationAdInfo>? ReceivedReward;

    private AdFormatSettings Settings => _services.Settings.Mediation.Formats.For(Format);

    /// <summary>Starts a load; a load already in flight for the unit is not doubled.</summary>
    public void Load(string unitId)
    {
        _services.Records.Call(MediationSdk.Service, _name + ".Load", RecordParameter.Of("unit", unitId));
        var unit = UnitFor(unitId);
        // The flag stays set until the delayed step runs, so repeat calls in that time are
        // recorded but start nothing and use up no draw. A unit that is already ready does load
        // again.
        if (unit.Loading) return;
        unit.Loading = true;
        var settings = Settings;
        var draw = _services.DrawAd(AdNetwork.Mediation, Format, unitId);
        _services.Later(draw?.LoadLatency ?? settings.LoadLatency, () =>
        {
            // Cleared before any event is raised, so a Loaded or LoadFailed handler can call Load
            // for the same unit and have it start.
            unit.Loading = false;
            // Failure is decided after the wait, so a load asked for before the SDK is initialised
            // can still succeed if initialisation finishes in time.
            if (_sdk.LoadFailure(settings, draw) is { } error) { FailLoad(unitId, error); return; }
            unit.Ready = true;
            // Kept with the ad because the same draw later decides whether showing fails and what
            // the viewer does.
            unit.Draw = draw;
            unit.Info = new MediationAdInfo(unitId, Format, _services.Settings.Mediation.NetworkName, settings.Revenue, null);
            Notify("Loaded", unit.Info);
            Loaded?.Invoke(unitId, unit.Info);
        });
    }

    /// <summary>
    /// A plain lookup, so asking about an unknown unit answers false without adding an entry for
    /// it.
    /// </summary>
    public bool IsReady(string unitId)
    {
        var ready = _units.TryGetValue(unitId, out var unit) && unit.Ready;
        _services.Records.Call(MediationSdk.Service, _name + ".IsReady", RecordParameter.Of("unit", unitId), RecordParameter.Of("ready", ready));
        return ready;
    }

    /// <summary>Shows the unit's loaded ad; an ad is shown once, then the unit needs a new load.</summary>
    public void Show(string unitId, string? placement = null)
    {
        _services.Records.Call(MediationSdk.Service, _name + ".Show", RecordParameter.Of("unit", unitId), RecordParameter.Of("placement", placement));
        var unit = UnitFor(unitId);
        // A unit that never finished a load has no info, yet the failure event needs one, so info
        // with zero revenue is built. The with expression copies the record, leaving the unit's
        // own info without this placement.
        var info = (unit.Info ?? new MediationAdInfo(unitId, Format, _services.Settings.Mediation.NetworkName, 0, null)) with { Placement = placement };
        var settings = Settings;
        // Decided at the call, not after the wait. While an ad of this unit is on screen another
        // Show fails as not ready, but an ad loaded meanwhile keeps its Ready flag.
        var ready = unit.Ready && unit.Showing is null;
        // Captured now because a load that finishes during the show latency overwrites unit.Draw.
        var draw = unit.Draw;
        // Spent before the wait, so of two quick Show calls on one loaded ad the second ends in
        // NotReady.
        if (ready) unit.Ready = false;
        _services.Later(_services.Settings.Mediation.ShowLatency, () =>
        {
            // Another full-screen ad may have opened during the wait, so the screen is checked
            // here. A covered ad was not seen and becomes ready again, while one that fails to
            // display is lost and needs a new load.
            bool covered = ready && _services.Presentations.HasFullscreenAd();
            if (covered) unit.Ready = true;
            if (!ready || covered || PlatformServices.DisplayFails(settings, draw))
            {
                var error = !ready ? new MediationError(MediationError.NotReady, "No ad is ready for this unit")
                    : covered ? new MediationError(MediationError.DisplayFailed, PlatformServices.AdOnScreenMessage)
                    : new MediationError(MediationError.DisplayFailed, settings.DisplayError);
                Notify("DisplayFailed", info, RecordParameter.Of("error", error.Message));
                DisplayFailed?.Invoke(unitId, error, info);
                return;
            }
            unit.Showing = FullscreenAdSession.Open(_services, AdNetwork.Mediation, Format, unitId, placement, settings, draw?.Viewer, new Listener(this, unit, info));
            Notify("Displayed", info);
            Displayed?.Invoke(unitId, info);
            // Revenue is reported on display, so it is paid even when the viewer closes the ad
            // early.
            Notify("RevenuePaid", info, RecordParameter.Of("revenue", info.Revenue), RecordParameter.Of("network", info.NetworkName),
                RecordParameter.Of("format", info.AdFormatText));
            RevenuePaid?.Invoke(unitId, info);
        });
    }

    private void FailLoad(string unitId, MediationError error)
    {
        _services.Records.Notify(MediationSdk.Service, _name + ".LoadFailed", RecordParameter.Of("unit", unitId), RecordParameter.Of("error", error.Message),
            RecordParameter.Of("code", error.Code));
        LoadFailed?.Invoke(unitId, error);
    }

    private void Notify(string name, MediationAdInfo info, params RecordParameter[] extra)
    {
        var parameters = new RecordParameter[extra.Length + 1];
        parameters[0] = RecordParameter.Of("unit", info.AdUnitIdentifier);
        extra.CopyTo(parameters, 1);
        _services.Records.Notify(MediationSdk.Service, _name + "." + name, parameters);
    }

    private Unit UnitFor(string unitId)
    {
        if (!_units.TryGetValue(unitId, out var unit)) _units[unitId] = unit = new Unit();
        return unit;
    }

    /// <summary>
    /// The states overlap: a unit can have one ad in Showing while the next is Loading or Ready.
    /// </summary>
    private sealed class Unit
    {
        public bool Loading;
        public bool Ready;
        public MediationAdInfo? Info;
        public AdDraw? Draw;
        public FullscreenAdSession? Showing;
    }

    /// <summary>
    /// Ties one shown ad to its unit and to the info with that show's placement, so a later load
    /// does not change what its events report.
    /// </summary>
    private sealed class Listener(MediationFullscreenAds owner, Unit unit, MediationAdInfo info) : IFullscreenAdListener
    {
        public void OnClicked()
        {
            owner.Notify("Clicked", info);
            owner.Clicked?.Invoke(info.AdUnitIdentifier, info);
        }

        public void OnClosed(bool watched)
        {
            // Cleared first so a reward or hidden handler can show the unit's next ad; the session
            // has already taken this one off screen.
            unit.Showing = null;
            // For a 30-second ad, closing at 12 seconds gives watched false and just Hidden;
            // closing at 30 gives ReceivedReward, then Hidden.
            if (watched && owner.Format == AdFormat.Rewarded)
            {
                var reward = new MediationReward("reward", 1);
                owner.Notify("ReceivedReward", info, RecordParameter.Of("label", reward.Label), RecordParameter.Of("amount", reward.Amount));
                owner.ReceivedReward?.Invoke(info.AdUnitIdentifier, reward, info);
            }
            owner.Notify("Hidden", info, RecordParameter.Of("watched", watched));
            owner.Hidden?.Invoke(info.AdUnitIdentifier, info);
        }
    }
}
