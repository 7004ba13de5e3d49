using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Services;

/// <summary>
/// What both app-open managers share: the start request from remote configuration, the splash wait
/// and hand-off, the start-up decision, showing with the banners put aside, and resume ads. Ad SDK
/// callbacks only set request flags; the work happens in <see cref="Update"/> in a fixed order.
/// </summary>
public abstract class OpenAdsManagerBase : Behaviour
{
    public const double MaxAdAgeHours = 4.0;
    public const double ResumeGapSeconds = 30.0;
    public const float ShowDelayRealSeconds = 0.2f;

    public bool isShowingOpenAd, OpenAdDismissed, openAdIsShownOnceOnStart;
    public DateTime loadTime = ServiceClock.UtcNow;
    public bool CallFromFirebase_StartOpenAdFuntionality, shouldSetMainMenu, flg_LoadOpenAd, flg_showOpenAd, flg_temp;

    /// <summary>The request to end the splash wait at once.</summary>
    public bool StopWaitRequested;

    private DelayedCall? _splashWait;
    private Action? _showInternal;
    private bool _handedOff;

    protected static Revora? Facade => Revora.Instance;

    private static bool InSplash => Facade is { } r && r.currentActiveSceneName == r.SplashSceneName;

    /// <summary>
    /// Still in the splash and not yet released: the scene switch lags the release by a frame or two,
    /// and an ad result arriving then must not hand off a second time or show the start-up ad over the menu.
    /// </summary>
    protected bool AwaitingHandOff => InSplash && !_handedOff;

    /// <summary>The splash wait is counting down.</summary>
    public bool IsSplashWaitRunning => _splashWait is { IsPending: true };

    protected override void Update()
    {
        if (OpenAdDismissed)
        {
            OpenAdDismissed = false;
            var backdrop = Facade?.OpenAdBG;
            if (backdrop.IsLive()) backdrop!.SetActive(false);
        }
        if (CallFromFirebase_StartOpenAdFuntionality)
        {
            CallFromFirebase_StartOpenAdFuntionality = false;
            StartSplashWait();
            InternalOpeanAdOnStartup();
        }
        if (flg_LoadOpenAd)
        {
            flg_LoadOpenAd = false;
            LoadOpenAds();
        }
        if (flg_showOpenAd)
        {
            flg_showOpenAd = false;
            showOpenAds();
        }
        if (StopWaitRequested)
        {
            StopWaitRequested = false;
            HandOff();
        }
        if (shouldSetMainMenu)
        {
            shouldSetMainMenu = false;
            Facade?.setMainmenuScene();
        }
    }

    private void StartSplashWait()
    {
        var wait = Facade?.maxWaitToShowOpenAd ?? 0f;
        _splashWait = Invoke(SplashWaitExpired, wait);
    }

    private void SplashWaitExpired()
    {
        _splashWait = null;
        if (!AwaitingHandOff) return;
        var revora = Facade!;
        revora.log("Scene Switched after Waiting for Ad. " + revora.maxWaitToShowOpenAd + "S");
        HandOff();
    }

    /// <summary>Releases the main menu once per process, whichever of the wait and the ad's outcome comes first.</summary>
    private void HandOff()
    {
        if (_handedOff) return;
        _handedOff = true;
        _splashWait?.Cancel();
        _splashWait = null;
        shouldSetMainMenu = true;
        LogStartTime();
    }

    private static void LogStartTime()
    {
        var revora = Facade;
        if (revora is null) return;
        // Start minus now: zero or negative, as the reports downstream expect.
        int seconds = (int)(revora.SDKStartTime - ServiceClock.UtcNow).TotalSeconds;
        FirebaseManager.Instance.logEventWithIntValueParameter("SDKStartTime", "Seconds", seconds);
    }

    /// <summary>Starts the ad SDKs in this manager's order and loads the other formats.</summary>
    public abstract void InternalOpeanAdOnStartup();

    public abstract void LoadOpenAds();

    /// <summary>An app-open ad is held and younger than four hours.</summary>
    public bool IsOpenAdAvailable
    {
        get
        {
            var hours = ServiceClock.SecondsSince(loadTime) / 3600.0;
            var held = IsAdHeld();
            Facade?.log("IsOpenAdAvailable Values: " + hours);
            Facade?.log(held ? "OpenAd is not Null." : "OpenAd is Null.");
            return held && hours < MaxAdAgeHours;
        }
    }

    protected abstract bool IsAdHeld();
    protected abstract bool IsAdReadyToShow();
    protected abstract void ShowAd();
    protected abstract void LogShowRequest();
    protected abstract string NotReadyLine { get; }

    /// <summary>Marks the start-up load so that its outcome can adjust the interval clock.</summary>
    protected abstract void MarkStartUpLoad();

    /// <summary>The banner placement used when banners come back after a close.</summary>
    protected abstract string RestorePlacementAfterClose(Revora revora);

    /// <summary>The start-up decision, run when the first ad SDK reports it is initialised.</summary>
    protected void StartUpDecision()
    {
        var revora = Facade;
        if (revora is null) return;
        // The start-up ad greets a launch at the menu; a run started in another scene goes there
        // as soon as the networks are up instead of waiting for an ad to load over it.
        if (revora.HandsOffPastTheMenu)
        {
            if (AwaitingHandOff) StopWaitRequested = true;
            revora.log("Start-up app-open ad skipped: the run starts in " + revora.HandOffSceneName + ".");
            return;
        }
        if (!revora.EnableOpenAds)
        {
            if (AwaitingHandOff) StopWaitRequested = true;
            revora.log("Open Ads are disabled. Cannot Show.");
            return;
        }
        if (!FirebaseManager.Instance.shouldShowOpenAdsBasedOnSessionNo())
        {
            revora.log("Start-up app-open ad skipped for this session.");
            if (AwaitingHandOff) StopWaitRequested = true;
            return;
        }
        if (IsOpenAdAvailable) return;
        flg_LoadOpenAd = true;
        MarkStartUpLoad();
        revora.log("Call sent to load OpenAds.");
    }

    protected void AdLoaded()
    {
        loadTime = ServiceClock.UtcNow;
        if (!AwaitingHandOff || openAdIsShownOnceOnStart) return;
        StopWaitRequested = true;
        openAdIsShownOnceOnStart = true;
        flg_showOpenAd = true;
    }

    protected void AdLoadFailed(string message)
    {
        // The literal "{0}" is part of the line log readers match on.
        Facade?.log("Failed to load the open ad. (reason: {0}) " + message);
        if (AwaitingHandOff) StopWaitRequested = true;
    }

    public void showOpenAds()
    {
        var revora = Facade;
        if (revora is null || !revora.isAdsShow) return;
        if (!IsOpenAdAvailable)
        {
            flg_LoadOpenAd = true;
            revora.log("Open Ad is not Available at the moment.");
            return;
        }
        revora.log("Open Ad Show call Started.");
        if (FullScreenAdBookkeeping.AdOnScreen(revora))
        {
            revora.log("Open Ad Not Available, Already Showing. Returning.");
            return;
        }
        if (revora.bannerBeingShown)
        {
            revora.OpenAdCheck_BannerBeingShown = true;
            revora.hideBanner();
        }
        if (revora.BigbannerBeingShown)
        {
            revora.OpenAdCheck_BigBannerBeingShown = true;
            revora.hideBigBanner();
        }
        _showInternal ??= showOpenAdInternal;
        Invoke(_showInternal, ShowDelayRealSeconds, realTime: true);
    }

    /// <summary>
    /// Shows the ad 0.2 s after the request. An interstitial or rewarded ad that started in between
    /// (it pauses app-open ads) wins: the app-open ad is not laid over it and the banners come back.
    /// </summary>
    public void showOpenAdInternal()
    {
        var revora = Facade;
        if (revora is null) return;
        LogShowRequest();
        if (!IsAdReadyToShow())
        {
            revora.log(NotReadyLine);
            return;
        }
        if (FullScreenAdBookkeeping.AdOnScreen(revora) || revora.pauseOpenAds)
        {
            revora.log("Open Ad not shown: another full-screen ad started meanwhile.");
            RestoreBanners(revora.Placeholder_Banner);
            return;
        }
        var backdrop = revora.OpenAdBG;
        if (backdrop.IsLive()) backdrop!.SetActive(true);
        ShowAd();
    }

    protected void OnDisplayed()
    {
        isShowingOpenAd = true;
        Facade?.log("Displayed app open ad");
    }

    protected void OnClosed()
    {
        var revora = Facade;
        revora?.log("Closed app open ad");
        isShowingOpenAd = false;
        if (revora is not null)
        {
            if (flg_temp)
            {
                flg_temp = false;
                revora.lastAdShownTime = ServiceClock.UtcNow.AddSeconds(-revora.adTimerInter);
            }
            else revora.lastAdShownTime = ServiceClock.UtcNow;
            RestoreBanners(RestorePlacementAfterClose(revora));
        }
        OpenAdDismissed = true;
        if (revora?.ShowMultipleOpenAds == true) Invoke(RequestReload, 1f);
    }

    private void RequestReload() => flg_LoadOpenAd = true;

    protected void OnDisplayFailed(string message)
    {
        var revora = Facade;
        // The literal "{0}" is part of the line log readers match on.
        revora?.log("Failed to present the ad (reason: {0}) " + message);
        if (revora is not null) RestoreBanners(revora.Placeholder_Banner);
        if (AwaitingHandOff) StopWaitRequested = true;
        OpenAdDismissed = true;
    }

    private static void RestoreBanners(string bannerPlacement)
    {
        var revora = Facade;
        if (revora is null) return;
        var admob = AdmobBanners.Instance;
        var max = MaxBanners.Instance;
        if (revora.OpenAdCheck_BannerBeingShown)
        {
            revora.OpenAdCheck_BannerBeingShown = false;
            revora.ShowBanner(bannerPlacement, admob?.CurrentSimpleBannerSize ?? AdmobBanners.StandardBannerSize,
                admob?.CurrentSimpleBannerPosition ?? SecondNetworkPosition.Bottom, max?.CurrentSimpleBannerPosition ?? MediationBannerPosition.BottomCenter,
                revora._collapseableBanner, revora._adaptiveBanner);
        }
        if (revora.OpenAdCheck_BigBannerBeingShown)
        {
            revora.OpenAdCheck_BigBannerBeingShown = false;
            revora.showBigBanner(revora.Placeholder_BigBanner, admob?.CurrentBigBannerPosition ?? SecondNetworkPosition.BottomLeft,
                max?.CurrentBigBannerPosition ?? MediationBannerPosition.BottomLeft);
        }
    }

    /// <summary>Resume: an app-open ad when multiple ads are on, 30 s have passed, nothing is paused and no full-screen ad is up.</summary>
    public void checkForOpenAdsOnStateChanged(bool focus)
    {
        var revora = Facade;
        if (revora is null) return;
        if (focus && revora.ShowMultipleOpenAds && shouldShowOpenAdOnAppStateChanged && !revora.AdShowingAtTheMoment)
        {
            flg_showOpenAd = true;
            revora.Placeholder_OpenAd = "OnResume";
            revora.log("Showing OpenAd on State Changed.");
            return;
        }
        revora.log("Cannot Show Open Ads on State Changed." + revora.ShowMultipleOpenAds + " : " + shouldShowOpenAdOnAppStateChanged + " : " + revora.AdShowingAtTheMoment);
    }

    public bool shouldShowOpenAdOnAppStateChanged
    {
        get
        {
            var revora = Facade;
            if (revora is null) return false;
            var seconds = ServiceClock.SecondsSince(revora.lastAdShownTime);
            revora.log("Pause OpenAds Value is:" + revora.pauseOpenAds + " & LastAdShow Time: " + seconds);
            return seconds > ResumeGapSeconds && !revora.pauseOpenAds && FirebaseManager.Instance.shouldShowOpenAdsBasedOnSessionNo();
        }
    }
}
