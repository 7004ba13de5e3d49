/*
 * Carries a mediation interstitial from load to close for one unit. A derived class calls
 * SubscribeMediation from its Start, after which the network's events drive the state.
 * ShowInterestitial stores the callback, then checks the interval, other ads on screen and
 * readiness before it pauses open ads and shows. The hidden event starts the next load and
 * delivers the callback, while a failed load schedules a retry through Pacing. Derived classes can
 * redirect loading, readiness and showing by overriding those methods.
 */
using Vestra.Platform;
using Vestra.Engine;
using static Vestra.Services.FirebaseManager;

namespace Vestra.Services;

/// <summary>
/// What both interstitial managers share: one mediation unit with its notifications, the interval
/// rule, the back-off that never resets, and the close callback delivered at most once per close.
/// </summary>
public abstract class MaxInterstitialManager : Behaviour
{
    /// <summary>
    /// Outlives a refused request and a failed display, so it may run at the close of a later ad
    /// than the one it was passed for.
    /// </summary>
    public Action? InterAdClosedCallBack;
    /// <summary>
    /// Counts load failures over this object's life; a successful load leaves it alone. After three
    /// failures, the next one waits 2 ^ 4 = 16 seconds even if ads loaded in between.
    /// </summary>
    public int retryAttempt;
    public double retryDelay;

    /// <summary>The mediation unit this manager serves; notifications for other units are ignored.</summary>
    protected abstract string UnitId { get; }

    /// <summary>True while this manager's requests go to the second network instead.</summary>
    protected virtual bool OnSecondNetwork => false;

    protected static Revora? Facade => Revora.Instance;

    /// <summary>Keeps this unit to one load at a time and its retries to the back-off.</summary>
    protected readonly LoadPacing Pacing = new();

    protected void SubscribeMediation() => WireMediation(on: true);

    private bool _subscribed;

    protected override void OnDestroy()
    {
        // Without the removal the event source would keep this destroyed manager referenced and go
        // on calling it.
        if (_subscribed) WireMediation(on: false);
    }

    /// <summary>
    /// Adding and removing sit side by side for each event, so a handler added here needs its
    /// removal on the same line.
    /// </summary>
    private void WireMediation(bool on)
    {
        var ads = AdServices.Mediation.Interstitial;
        if (on) ads.Loaded += OnMaxLoaded; else ads.Loaded -= OnMaxLoaded;
        if (on) ads.LoadFailed += OnMaxLoadFailed; else ads.LoadFailed -= OnMaxLoadFailed;
        if (on) ads.Displayed += OnMaxDisplayed; else ads.Displayed -= OnMaxDisplayed;
        if (on) ads.Clicked += OnMaxClicked; else ads.Clicked -= OnMaxClicked;
        if (on) ads.Hidden += OnMaxHidden; else ads.Hidden -= OnMaxHidden;
        if (on) ads.DisplayFailed += OnMaxDisplayFailed; else ads.DisplayFailed -= OnMaxDisplayFailed;
        if (on) ads.RevenuePaid += OnMaxRevenuePaid; else ads.RevenuePaid -= OnMaxRevenuePaid;
        _subscribed = on;
    }

    public virtual void loadInterestitials()
    {
        // A dropped request ends before the AdRequest record, so the records count only loads that
        // were really started.
        if (!Pacing.TryStart(Time.GameTime)) return;
        AdServices.Mediation.Interstitial.Load(UnitId);
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdRequest, AdFormats.Interestitial, null, null);
    }

    protected virtual bool IsAdReady() => AdServices.Mediation.Interstitial.IsReady(UnitId);

    protected virtual void ShowAd() => AdServices.Mediation.Interstitial.Show(UnitId, Facade?.Placeholder_Inter);

    /// <summary>
    /// More than a query: a false answer also asks for a load. Frequent polling is harmless to the
    /// network because Pacing drops the repeats.
    /// </summary>
    public bool isInterestitialReadyToShow()
    {
        if (IsAdReady()) return true;
        loadInterestitials();
        return false;
    }

    /// <summary>
    /// True means the show call was made, not that the ad appeared; a display failure is reported
    /// later by event.
    /// </summary>
    public bool ShowInterestitial(Action? InterestitialAdClosedEvent)
    {
        // Stored before any check, so even a refused request replaces the earlier callback, while
        // null keeps it.
        if (InterestitialAdClosedEvent is not null) InterAdClosedCallBack = InterestitialAdClosedEvent;
        var revora = Facade;
        if (revora is null) return false;
        // A refusal by time ends here without asking for a load, unlike the not-ready path at the
        // end.
        if (!revora.canShowInterBecauseOfTimeCheck)
        {
            revora.log("Cannot Show Ads because of time.");
            OnRefusedByTime();
            return false;
        }
        if (FullScreenAdBookkeeping.AdOnScreen(revora))
        {
            // The loaded ad waits for a later request; the stored callback runs at this manager's next close.
            revora.log("Inter Ad Failed to Show. Another full-screen ad is on screen.");
            return false;
        }
        if (IsAdReady())
        {
            // Paused before the show call; the pause ends in Closed or, if the ad cannot be
            // displayed, in the failure handler.
            revora.pauseOpenAdsTemporarily();
            OnShowing();
            ShowAd();
            return true;
        }
        revora.log("Inter Ad Failed to Show.");
        loadInterestitials();
        return false;
    }

    protected virtual void OnRefusedByTime() { }
    protected virtual void OnShowing() { }

    /// <summary>Runs the stored close callback once and forgets it.</summary>
    protected void DeliverClose()
    {
        var callback = InterAdClosedCallBack;
        // Forgotten before the call, so a callback that requests another interstitial can store a
        // new one without having it wiped afterwards.
        InterAdClosedCallBack = null;
        callback?.Invoke();
    }

    /// <summary>
    /// Several managers listen to the same events, so each handler has to filter by unit before
    /// touching its own state.
    /// </summary>
    private bool Mine(string unit) => unit == UnitId;

    private void OnMaxLoaded(string unit, MediationAdInfo info)
    {
        if (!Mine(unit)) return;
        Pacing.Loaded();
        Facade?.log("Inter Ad Loaded.");
    }

    private void OnMaxLoadFailed(string unit, MediationError error)
    {
        if (!Mine(unit)) return;
        Facade?.log("InterHandleFailedToReceiveAd event received with message: " + error.Message);
        retryAttempt++;
        retryDelay = RetryBackoff.Seconds(retryAttempt);
        // Blocks other loads during the wait, so availability checks cannot start a second retry
        // chain beside this one.
        Pacing.RetryScheduled();
        Invoke(RetryLoad, (float)retryDelay);
    }

    private void RetryLoad()
    {
        // Has to precede the load, because TryStart refuses while a retry is pending.
        Pacing.RetryDue();
        loadInterestitials();
    }

    private void OnMaxDisplayed(string unit, MediationAdInfo info)
    {
        if (Mine(unit)) Facade?.log("InterHandleAdOpening event received");
    }

    private void OnMaxClicked(string unit, MediationAdInfo info)
    {
        if (!Mine(unit)) return;
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdClick, AdFormats.Interestitial, Facade?.Placeholder_Inter, info);
    }

    private void OnMaxHidden(string unit, MediationAdInfo info)
    {
        if (!Mine(unit)) return;
        var revora = Facade;
        revora?.log("InterHandleAdClosed event received");
        // The callback runs inside this event, after the reload request and before the open-ad
        // pause ends.
        FullScreenAdBookkeeping.Closed(revora, loadInterestitials, DeliverClose);
    }

    private void OnMaxDisplayFailed(string unit, MediationError error, MediationAdInfo info)
    {
        // No reload is requested and the close callback stays stored; only the pause from
        // ShowInterestitial is undone.
        if (Mine(unit)) Facade?.enableOpenAdsWhichWereTemporarilyPaused();
    }

    private void OnMaxRevenuePaid(string unit, MediationAdInfo info)
    {
        if (!Mine(unit)) return;
        var revora = Facade;
        var firebase = FirebaseManager.Instance;
        // Only the impression record depends on Firebase being usable; the bookkeeping and revenue
        // tracking below run either way.
        if (firebase._FirebaseOkToUse)
        {
            firebase.logAdImpression(info);
            revora?.log("OnAdRevenuePaidEvent done");
        }
        FullScreenAdBookkeeping.Paid(revora);
        firebase.logMaxAdData(AdStatus.AdPaid, AdFormats.Interestitial, revora?.Placeholder_Inter, info);
        firebase.logFirstSessionImpression("D0_Inter_Imp");
        Attribution.TrackMaxRevenue(info);
        revora?.log("OnAdRevenuePaidEvent done");
    }
}
