/*
 * Carries one loaded ad from its show request to its end. Show marks the ad used at once, waits
 * out the show latency, then reports a failure or opens a FullscreenAdSession and raises the
 * opened, impression and paid events in that order. The session reports clicks and the close
 * through IFullscreenAdListener, and the close decides whether and when the reward callback runs.
 * Destroy can come at any point and makes a pending Show end silently.
 */
namespace Vestra.Platform;

/// <summary>
/// A loaded second-network full-screen ad (interstitial, rewarded, rewarded interstitial or
/// app-open). It can be shown once; its notifications arrive on the main thread.
/// </summary>
public sealed class SecondNetworkAd : IFullscreenAdListener
{
    private readonly PlatformServices _services;
    private readonly string _name;
    /// <summary>
    /// Set while the ad is on screen; the close and Destroy both reset it.
    /// </summary>
    private FullscreenAdSession? _session;
    private Action<AdReward>? _onReward;
    /// <summary>
    /// The fate drawn for this load; when null, the session uses the configured viewer.
    /// </summary>
    private readonly AdDraw? _draw;
    /// <summary>
    /// Set by Show before the ad appears, and taken back when another full-screen ad was in the
    /// way.
    /// </summary>
    private bool _used;

    internal SecondNetworkAd(PlatformServices services, AdFormat format, string unitId, int serial, AdDraw? draw)
    {
        _services = services;
        _draw = draw;
        Format = format;
        UnitId = unitId;
        _name = format.ToString();
        ResponseInfo = $"Response #{serial}: {format} for {unitId} from the second network's test exchange";
    }

    public AdFormat Format { get; }
    public string UnitId { get; }

    /// <summary>The response information text.</summary>
    public string ResponseInfo { get; }

    public bool IsDestroyed { get; private set; }

    private AdFormatSettings Settings => _services.Settings.SecondNetwork.Formats.For(Format);

    public event Action? FullScreenOpened;
    public event Action? FullScreenClosed;
    public event Action<AdError>? FullScreenFailed;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action<AdValue>? Paid;

    public bool CanShowAd()
    {
        var can = !_used && !IsDestroyed;
        Record(RecordKind.Call, "CanShowAd", RecordParameter.Of("canShow", can));
        return can;
    }

    public void Show() => Show(null);

    /// <summary>Shows the ad; for rewarded formats the callback runs when the viewer earns the reward.</summary>
    public void Show(Action<AdReward>? onReward)
    {
        Record(RecordKind.Call, "Show");
        // Judged before _used is set, so a second Show during the first one's wait fails with
        // AlreadyUsed.
        var usable = !_used && !IsDestroyed;
        _used = true;
        _onReward = onReward;
        var settings = Settings;
        _services.Later(_services.Settings.SecondNetwork.ShowLatency, () =>
        {
            // An ad destroyed before or during the wait raises nothing, so the AlreadyUsed error
            // below is reached just for an ad that was used.
            if (IsDestroyed) return;
            // Checked after the wait because another ad may have opened meanwhile. The viewer saw
            // nothing, so a covered ad can be shown again, while a display failure leaves it used.
            bool covered = usable && _services.Presentations.HasFullscreenAd();
            if (covered) _used = false;
            if (!usable || covered || PlatformServices.DisplayFails(settings, _draw))
            {
                var error = !usable ? new AdError(AdError.AlreadyUsed, "The ad was already shown")
                    : covered ? new AdError(AdError.DisplayFailed, PlatformServices.AdOnScreenMessage)
                    : new AdError(AdError.DisplayFailed, settings.DisplayError);
                Record(RecordKind.Notification, "FullScreenFailed", RecordParameter.Of("error", error.Message));
                FullScreenFailed?.Invoke(error);
                return;
            }
            _session = FullscreenAdSession.Open(_services, AdNetwork.SecondNetwork, Format, UnitId, null, settings, _draw?.Viewer, this);
            Record(RecordKind.Notification, "FullScreenOpened");
            FullScreenOpened?.Invoke();
            Record(RecordKind.Notification, "ImpressionRecorded");
            ImpressionRecorded?.Invoke();
            // Revenue of 0.0123 becomes 12,300 micros. It is paid on display, whether or not the
            // ad is then watched to the end.
            var value = AdValue.FromRevenue(settings.Revenue, _services.Settings.SecondNetwork.CurrencyCode);
            Record(RecordKind.Notification, "Paid", RecordParameter.Of("micros", value.ValueMicros), RecordParameter.Of("currency", value.CurrencyCode));
            Paid?.Invoke(value);
        });
    }

    /// <summary>Releases the ad; one on screen is taken away without notifications.</summary>
    public void Destroy()
    {
        Record(RecordKind.Call, "Destroy");
        IsDestroyed = true;
        // Dismiss removes the presentation without calling OnClosed, so neither the closed event
        // nor a reward follows.
        _session?.Dismiss();
        _session = null;
    }

    void IFullscreenAdListener.OnClicked()
    {
        Record(RecordKind.Notification, "Clicked");
        Clicked?.Invoke();
    }

    void IFullscreenAdListener.OnClosed(bool watched)
    {
        _session = null;
        // The or joins the two formats inside the pattern, so watched is required for both of
        // them.
        var rewarded = watched && Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
        if (rewarded && !Settings.RewardAfterClose) Reward();
        Record(RecordKind.Notification, "FullScreenClosed", RecordParameter.Of("watched", watched));
        FullScreenClosed?.Invoke();
        // RewardAfterClose picks the order the game sees: reward then closed, or closed then
        // reward 0.1 seconds later. The delayed reward still runs if a FullScreenClosed handler
        // destroys the ad.
        if (rewarded && Settings.RewardAfterClose) _services.Later(0.1, Reward);
    }

    private void Reward()
    {
        var reward = new AdReward("reward", 1);
        Record(RecordKind.Notification, "Reward", RecordParameter.Of("type", reward.Type), RecordParameter.Of("amount", reward.Amount));
        _onReward?.Invoke(reward);
    }

    /// <summary>
    /// Puts the unit identifier ahead of the extra parameters and writes to the call records;
    /// raising the matching event is left to the caller.
    /// </summary>
    private void Record(RecordKind kind, string name, params RecordParameter[] extra)
    {
        var parameters = new RecordParameter[extra.Length + 1];
        parameters[0] = RecordParameter.Of("unit", UnitId);
        extra.CopyTo(parameters, 1);
        if (kind == RecordKind.Call) _services.Records.Call(SecondNetworkSdk.Service, _name + "." + name, parameters);
        else _services.Records.Notify(SecondNetworkSdk.Service, _name + "." + name, parameters);
    }
}
