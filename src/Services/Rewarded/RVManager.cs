/*
 * Loads, shows and settles rewarded videos for one of two ad networks, chosen by a switch on the
 * facade. loadRewardedVideoAds asks LoadPacing for leave and starts a load, and the load handlers
 * report the outcome back to it. showRewardedVideoAds stores the caller's completion, clears the
 * reward flag and puts the video up; the reward handler then sets that flag and the close handler
 * settles the request. A mediation close hands over DeliverEarnedReward, while a second-network
 * close raises rewardedVideoAdClosed for Update to act on. Both closes also ask for the next load.
 */
using Vestra.Platform;
using Vestra.Engine;
using static Vestra.Services.FirebaseManager;

namespace Vestra.Services;

/// <summary>
/// Rewarded video on either network (switch areRewardedAdmob). The completion callback runs only
/// when the reward was earned and the ad has closed, once; the failure callback only when no ad
/// was ready at the call, within that call. A reward left over from an earlier ad (one reported after
/// its close) is cleared when the next ad is shown, so it cannot complete an ad that was not rewarded.
/// </summary>
public sealed class RVManager : Behaviour
{
    private static readonly PerRuntime<RVManager?> Current = new(() => null);

    public static RVManager? _Instance { get => Current.Value; set => Current.Value = value; }
    /// <summary>
    /// Null when no live component is found, so callers use it with a null check.
    /// </summary>
    public static RVManager? Instance => SceneSingleton.Resolve(Current);

    public Action? rewardedVideoAdCallbackAction;
    public bool rewardedVideoAdisCompleted;
    /// <summary>
    /// Raised by the second-network close and taken down by Update, whether or not a reward was
    /// earned.
    /// </summary>
    public bool rewardedVideoAdClosed;
    public int retryAttempt;
    public double retryDelay;
    public SecondNetworkAd? rewardedVideoAd;

    private readonly SecondNetworkAdHandlers _secondNetwork;

    /// <summary>Keeps rewarded video to one load at a time and its retries to the back-off.</summary>
    private readonly LoadPacing _pacing = new();

    /// <summary>
    /// Built in the constructor because a field initialiser cannot refer to instance methods. The
    /// order must match the parameters of SecondNetworkAdHandlers: the first four are plain
    /// Actions, so the compiler would not notice a swap of, say, closed and clicked.
    /// </summary>
    public RVManager() => _secondNetwork = new(OnAdmobOpened, OnAdmobClosed, OnAdmobImpression, OnAdmobClicked, OnAdmobShowFailed, OnAdmobPaid);

    /// <summary>
    /// Remembers that Start did the wiring, so OnDestroy unwires by what was done and not by the
    /// present value of the network switch.
    /// </summary>
    private bool _subscribed;

    // A second-network ad on screen is not destroyed by a new load (that would take it away without
    // a close and leave the open-ad pause set); the close starts the next load.
    private bool _adOnScreen;

    /// <summary>A second-network video is on screen, from its show to its close or failure.</summary>
    internal bool AdOnScreen => _adOnScreen;

    private static Revora? Facade => Revora.Instance;
    private static bool OnSecondNetwork => Facade?.areRewardedAdmob ?? false;
    private static string MaxUnit => Facade?.ApplovoinRewardedVideoUnitID ?? "";

    protected override void Start()
    {
        // The switch is read here once for the wiring, but anew at each load and show, so it has
        // to be set before Start.
        if (!OnSecondNetwork) WireMediation(on: true);
    }

    protected override void OnDestroy()
    {
        if (_subscribed) WireMediation(on: false);
    }

    /// <summary>
    /// Adds or removes the whole set of mediation handlers. It does not look at _subscribed itself:
    /// a second call with on true would add each handler again, and a paid video would be reported
    /// twice.
    /// </summary>
    private void WireMediation(bool on)
    {
        var max = AdServices.Mediation.Rewarded;
        if (on) max.Loaded += OnMaxLoaded; else max.Loaded -= OnMaxLoaded;
        if (on) max.LoadFailed += OnMaxLoadFailed; else max.LoadFailed -= OnMaxLoadFailed;
        if (on) max.Displayed += OnMaxDisplayed; else max.Displayed -= OnMaxDisplayed;
        if (on) max.ReceivedReward += OnMaxReward; else max.ReceivedReward -= OnMaxReward;
        if (on) max.Hidden += OnMaxHidden; else max.Hidden -= OnMaxHidden;
        if (on) max.DisplayFailed += OnMaxDisplayFailed; else max.DisplayFailed -= OnMaxDisplayFailed;
        if (on) max.RevenuePaid += OnMaxRevenuePaid; else max.RevenuePaid -= OnMaxRevenuePaid;
        if (on) max.Clicked += OnMaxClicked; else max.Clicked -= OnMaxClicked;
        _subscribed = on;
    }

    protected override void Update()
    {
        if (!rewardedVideoAdClosed) return;
        if (rewardedVideoAdCallbackAction is not null && rewardedVideoAdisCompleted)
        {
            // Flags and callback are cleared before the call, because the callback may show
            // another video. Clearing afterwards would wipe the completion which that new show had
            // just stored.
            rewardedVideoAdClosed = rewardedVideoAdisCompleted = false;
            var callback = rewardedVideoAdCallbackAction;
            rewardedVideoAdCallbackAction = null;
            callback();
            return;
        }
        // A close without a reward is used up here. The stored callback stays where it is until
        // the next show overwrites it.
        rewardedVideoAdClosed = false;
        Facade?.log("Rewarded Video Ad is not completed or callback is Null.");
    }

    public void loadRewardedVideoAds()
    {
        // Checked before TryStart, so a request turned away because of the ad on screen leaves the
        // pacing untouched.
        if (OnSecondNetwork && _adOnScreen) return;
        if (!_pacing.TryStart(Time.GameTime)) return;
        if (OnSecondNetwork)
        {
            FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.RewardedVideo, null, null);
            loadSecondNetworkAds();
            return;
        }
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdRequest, AdFormats.RewardedVideo, null, null);
        AdServices.Mediation.Rewarded.Load(MaxUnit);
    }

    /// <summary>
    /// Goes past both checks in loadRewardedVideoAds, so call that method instead unless the pacing
    /// has already agreed and no video is showing.
    /// </summary>
    public void loadSecondNetworkAds()
    {
        rewardedVideoAd?.Destroy();
        // Unwires the destroyed ad and empties the field, so availability checks answer false
        // until the load result brings a new ad.
        _secondNetwork.Hold(ref rewardedVideoAd, null);
        AdServices.SecondNetwork.LoadRewarded(Facade?.AdmobRVideoID ?? "", new AdRequest(), OnAdmobLoadResult);
    }

    /// <summary>
    /// A check with a side effect: each false answer also asks for a load, so polling it is enough
    /// to get a video ready. LoadPacing decides whether such a request really starts one.
    /// </summary>
    public bool isRewardedVideoAdAvailable()
    {
        if (OnSecondNetwork)
        {
            // Holding an ad is not enough: one that can no longer be shown counts as missing, and
            // the load below replaces it.
            if (rewardedVideoAd is { } ad && ad.CanShowAd()) return true;
            loadRewardedVideoAds();
            Facade?.log("Admob RewardedAd is Null");
            return false;
        }
        if (AdServices.Mediation.Rewarded.IsReady(MaxUnit)) return true;
        loadRewardedVideoAds();
        return false;
    }

    /// <summary>
    /// Before initialisation only a log line is written and neither callback runs. With no video
    /// ready on the chosen network, the failure callback runs first and a load is then requested
    /// for a later call.
    /// </summary>
    public void showRewardedVideoAds(Action? rewardedAdCompleted, Action? rewardedFailedCallback)
    {
        var revora = Facade;
        if (revora is null || !revora.AdsSDKInitialized)
        {
            Revora.Say("SDK is not Initialized. Make sure you have called init function.");
            return;
        }
        if (FullScreenAdBookkeeping.AdOnScreen(revora))
        {
            // As when no video is ready, but the loaded one is kept for a later request.
            revora.log("Rewarded Video Failed to Show. Another full-screen ad is on screen.");
            rewardedFailedCallback?.Invoke();
            return;
        }
        if (OnSecondNetwork)
        {
            if (rewardedVideoAd is { } ad && ad.CanShowAd())
            {
                revora.pauseOpenAdsTemporarily();
                rewardedVideoAdCallbackAction = rewardedAdCompleted;
                rewardedVideoAdisCompleted = false;
                // Set before Show because the close and failure handlers clear it. Were a failure
                // reported from inside Show, setting it afterwards would leave it true and block
                // later second-network loads.
                _adOnScreen = true;
                ad.Show(OnAdmobRewardEarned);
                return;
            }
        }
        else if (AdServices.Mediation.Rewarded.IsReady(MaxUnit))
        {
            revora.pauseOpenAdsTemporarily();
            rewardedVideoAdisCompleted = false;
            AdServices.Mediation.Rewarded.Show(MaxUnit, revora.Placeholder_RV);
            rewardedVideoAdCallbackAction = rewardedAdCompleted;
            return;
        }
        rewardedFailedCallback?.Invoke();
        loadRewardedVideoAds();
    }

    private void OnAdmobRewardEarned(AdReward reward) => rewardedVideoAdisCompleted = true;

    /// <summary>
    /// Mediation events name the ad unit they concern. The handlers compare it with the configured
    /// unit, so an event for another unit cannot grant a reward or change the pacing here.
    /// </summary>
    private static bool Mine(string unit) => unit == MaxUnit;

    private void OnMaxLoaded(string unit, MediationAdInfo info)
    {
        if (!Mine(unit)) return;
        _pacing.Loaded();
        Facade?.log("HandleRewardedVideoAdLoaded event received");
    }

    private void OnMaxLoadFailed(string unit, MediationError error)
    {
        if (!Mine(unit)) return;
        Facade?.log("HandleRewardedAdFailedToLoad event received");
        retryAttempt++;
        // The counter is raised first, so the first failure asks for the delay of attempt 1 and
        // the next for that of attempt 2.
        retryDelay = RetryBackoff.Seconds(retryAttempt);
        _pacing.RetryScheduled();
        Invoke(RetryLoad, (float)retryDelay);
    }

    private void RetryLoad()
    {
        // Must come before the load, which asks the same pacing for leave to start.
        _pacing.RetryDue();
        loadRewardedVideoAds();
    }

    private void OnMaxDisplayed(string unit, MediationAdInfo info) { }

    private void OnMaxReward(string unit, MediationReward reward, MediationAdInfo info)
    {
        if (Mine(unit)) rewardedVideoAdisCompleted = true;
    }

    private void OnMaxHidden(string unit, MediationAdInfo info)
    {
        if (!Mine(unit)) return;
        var revora = Facade;
        revora?.log("HandleRewardedVideoAdClosed event received");
        FullScreenAdBookkeeping.Closed(revora, loadRewardedVideoAds, DeliverEarnedReward);
    }

    /// <summary>The completion, once, when the reward was earned.</summary>
    private void DeliverEarnedReward()
    {
        // A repeated close event finds the callback already null and ends here, so one reward is
        // not paid out twice.
        if (rewardedVideoAdCallbackAction is null || !rewardedVideoAdisCompleted) return;
        rewardedVideoAdisCompleted = false;
        var callback = rewardedVideoAdCallbackAction;
        rewardedVideoAdCallbackAction = null;
        callback();
    }

    private void OnMaxDisplayFailed(string unit, MediationError error, MediationAdInfo info)
    {
        if (!Mine(unit)) return;
        // Undoes the pause that showRewardedVideoAds set just before the show.
        Facade?.enableOpenAdsWhichWereTemporarilyPaused();
        Facade?.log("OnRewardedAdFailedToDisplayEvent");
    }

    private void OnMaxRevenuePaid(string unit, MediationAdInfo info)
    {
        if (!Mine(unit)) return;
        var revora = Facade;
        var firebase = FirebaseManager.Instance;
        // Only the impression log depends on this flag; the calls below are made either way.
        if (firebase._FirebaseOkToUse) firebase.logAdImpression(info);
        FullScreenAdBookkeeping.Paid(revora);
        Attribution.TrackMaxRevenue(info);
        firebase.logFirstSessionImpression("D0_RV_Imp");
        firebase.logMaxAdData(AdStatus.AdPaid, AdFormats.RewardedVideo, revora?.Placeholder_RV, info);
        revora?.log("OnAdRevenuePaidEvent done");
    }

    private void OnMaxClicked(string unit, MediationAdInfo info)
    {
        if (Mine(unit)) FirebaseManager.Instance.logMaxAdData(AdStatus.AdClick, AdFormats.RewardedVideo, Facade?.Placeholder_RV, info);
    }

    private void OnAdmobLoadResult(SecondNetworkAd? ad, AdError? error)
    {
        Facade?.log("Loading RewardedVideoAd");
        if (ad is null || error is not null)
        {
            Facade?.log("HandleRewardedAdFailedToLoad event received with message: " + (error?.Message ?? "no ad"));
            // Unlike a failed mediation load, this one schedules no retry. The next attempt comes
            // from a later availability check, show request or close.
            _pacing.FailedWithoutRetry(Time.GameTime);
            return;
        }
        // Reported even if Take then lets the ad go because another is on screen: the load itself
        // is over, and the close of that other ad will need leave for a new one.
        _pacing.Loaded();
        _secondNetwork.Take(ref rewardedVideoAd, ad, _adOnScreen);
        Facade?.log("HandleRewardedVideoAdLoaded event received");
    }

    private void OnAdmobOpened() => Facade?.log("HandleRewardedAdOpening event received for RV");

    private void OnAdmobImpression() => Facade?.log("HandleRewardedVideoAdImpressionRecorded event received");

    private void OnAdmobClosed()
    {
        var revora = Facade;
        revora?.log("HandleRewardedVideoAdClosed event received");
        // Must be cleared before Closed is given the load method, which returns at once on this
        // network while the flag is set.
        _adOnScreen = false;
        FullScreenAdBookkeeping.Closed(revora, loadRewardedVideoAds, DeliverOnNextFrame);
    }

    /// <summary>No callback; the open-ad pause set by the show is released, or app-open ads would stay paused for good.</summary>
    private void DeliverOnNextFrame() => rewardedVideoAdClosed = true;

    private void OnAdmobShowFailed(AdError error)
    {
        // The video is no longer on screen, so second-network loads are let through again.
        _adOnScreen = false;
        Facade?.log("HandleRewardedAdFailedToShow event received with message: " + error.Message);
        Facade?.enableOpenAdsWhichWereTemporarilyPaused();
    }

    private void OnAdmobClicked()
    {
        Facade?.log("HandleRewardedVideoAdClicked event received");
        FirebaseManager.Instance.logAdmobData(AdStatus.AdClick, AdFormats.RewardedVideo, Facade?.Placeholder_RV, null);
    }

    private void OnAdmobPaid(AdValue value)
    {
        var revora = Facade;
        revora?.log("Admob Ad Paid.");
        FullScreenAdBookkeeping.Paid(revora);
        var firebase = FirebaseManager.Instance;
        // The event name is the same as on the mediation path, so first-session counts do not
        // depend on the network in use.
        firebase.logFirstSessionImpression("D0_RV_Imp");
        firebase.logAdmobData(AdStatus.AdPaid, AdFormats.RewardedVideo, revora?.Placeholder_RV, value);
        Attribution.TrackAdmobRevenue(value);
    }
}
