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
    public Action? InterAdClosedCallBack;
    public int retryAttempt;
    public double retryDelay;

    /// <summary>The mediation unit this manager serves; notifications for other units are ignored.</summary>
    protected abstract string UnitId { get; }

    /// <summary>True while this manager's requests go to the second network instead.</summary>
    protected virtual bool OnSecondNetwork => false;

    protected static Revora? Facade => Revora.Instance;

    protected void SubscribeMediation()
    {
        var ads = AdServices.Mediation.Interstitial;
        ads.Loaded += OnMaxLoaded;
        ads.LoadFailed += OnMaxLoadFailed;
        ads.Displayed += OnMaxDisplayed;
        ads.Clicked += OnMaxClicked;
        ads.Hidden += OnMaxHidden;
        ads.DisplayFailed += OnMaxDisplayFailed;
        ads.RevenuePaid += OnMaxRevenuePaid;
        _subscribed = true;
    }

    private bool _subscribed;

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        var ads = AdServices.Mediation.Interstitial;
        ads.Loaded -= OnMaxLoaded;
        ads.LoadFailed -= OnMaxLoadFailed;
        ads.Displayed -= OnMaxDisplayed;
        ads.Clicked -= OnMaxClicked;
        ads.Hidden -= OnMaxHidden;
        ads.DisplayFailed -= OnMaxDisplayFailed;
        ads.RevenuePaid -= OnMaxRevenuePaid;
    }

    public virtual void loadInterestitials()
    {
        AdServices.Mediation.Interstitial.Load(UnitId);
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdRequest, AdFormats.Interestitial, null, null);
    }

    protected virtual bool IsAdReady() => AdServices.Mediation.Interstitial.IsReady(UnitId);

    protected virtual void ShowAd() => AdServices.Mediation.Interstitial.Show(UnitId, Facade?.Placeholder_Inter);

    public bool isInterestitialReadyToShow()
    {
        if (IsAdReady()) return true;
        loadInterestitials();
        return false;
    }

    public bool ShowInterestitial(Action? InterestitialAdClosedEvent)
    {
        if (InterestitialAdClosedEvent is not null) InterAdClosedCallBack = InterestitialAdClosedEvent;
        var revora = Facade;
        if (revora is null) return false;
        if (!revora.canShowInterBecauseOfTimeCheck)
        {
            revora.log("Cannot Show Ads because of time.");
            OnRefusedByTime();
            return false;
        }
        if (IsAdReady())
        {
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
        InterAdClosedCallBack = null;
        callback?.Invoke();
    }

    private bool Mine(string unit) => unit == UnitId;

    private void OnMaxLoaded(string unit, MediationAdInfo info)
    {
        if (Mine(unit)) Facade?.log("Inter Ad Loaded.");
    }

    private void OnMaxLoadFailed(string unit, MediationError error)
    {
        if (!Mine(unit)) return;
        Facade?.log("InterHandleFailedToReceiveAd event received with message: " + error.Message);
        retryAttempt++;
        retryDelay = RetryBackoff.Seconds(retryAttempt);
        Invoke(loadInterestitials, (float)retryDelay);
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
        if (revora is not null) revora.lastAdShownTime = ServiceClock.UtcNow;
        loadInterestitials();
        if (revora is not null) revora.AdShowingAtTheMoment = false;
        DeliverClose();
        revora?.enableOpenAdsWhichWereTemporarilyPaused();
    }

    private void OnMaxDisplayFailed(string unit, MediationError error, MediationAdInfo info)
    {
        if (Mine(unit)) Facade?.enableOpenAdsWhichWereTemporarilyPaused();
    }

    private void OnMaxRevenuePaid(string unit, MediationAdInfo info)
    {
        if (!Mine(unit)) return;
        var revora = Facade;
        var firebase = FirebaseManager.Instance;
        if (firebase._FirebaseOkToUse)
        {
            firebase.logAdImpression(info);
            revora?.log("OnAdRevenuePaidEvent done");
        }
        if (revora is not null)
        {
            revora.lastAdShownTime = ServiceClock.UtcNow;
            revora.AdShowingAtTheMoment = true;
        }
        firebase.logMaxAdData(AdStatus.AdPaid, AdFormats.Interestitial, revora?.Placeholder_Inter, info);
        firebase.logFirstSessionImpression("D0_Inter_Imp");
        Attribution.TrackMaxRevenue(info);
        revora?.log("OnAdRevenuePaidEvent done");
    }
}
