/*
 * Keeps at most one rewarded interstitial and carries it from load to show to reload.
 * loadAdmobRVInter drops the held ad and requests another, OnLoadResult stores the new ad and
 * attaches the handlers, and showAdmobRVInter stores the game's callbacks and shows it. The ad's
 * handlers only set adCompleted, adFailed and invokeLoadCall; Update turns those flags into
 * callbacks and a delayed reload. Nothing here requests an ad before a show is attempted, so the
 * first load has to be called from outside.
 */
using Vestra.Platform;
using Vestra.Engine;
using static Vestra.Services.FirebaseManager;

namespace Vestra.Services;

/// <summary>
/// Rewarded interstitials on the second network. Every outcome reaches the game on the frame after
/// it happens, and every close or failure schedules a reload after the never-resetting back-off.
/// The reward flag is cleared at each show so a reward reported late cannot complete the next ad.
/// </summary>
public sealed class AdmobRVInter : Behaviour
{
    private static readonly PerRuntime<AdmobRVInter?> Current = new(() => null);

    public static AdmobRVInter? _Instance { get => Current.Value; set => Current.Value = value; }
    public static AdmobRVInter? Instance => SceneSingleton.Resolve(Current);

    public SecondNetworkAd? _rewardedInterstitialAd;
    public int retryAttempt;
    public double retryDelay;
    /// <summary>
    /// The first three flags are messages from ad events to Update, which consumes them. adRewarded
    /// instead bridges the time between the reward and the close of one show.
    /// </summary>
    public bool adCompleted, adFailed, invokeLoadCall, adRewarded;
    public Action? rvCompletedCallBack, rvFailedCallBack;

    private static Revora? Facade => Revora.Instance;

    protected override void Update()
    {
        // Each flag is cleared before its callback runs. If the failure callback calls
        // showAdmobRVInter again and that show fails at once, the newly set adFailed survives for
        // the next frame instead of being wiped.
        if (adCompleted)
        {
            adCompleted = false;
            rvCompletedCallBack?.Invoke();
        }
        if (adFailed)
        {
            adFailed = false;
            rvFailedCallBack?.Invoke();
        }
        // Being a flag and not a counter, it merges several reload requests made before this frame
        // into one, so retryAttempt rises only once.
        if (invokeLoadCall)
        {
            invokeLoadCall = false;
            invokeLoadAd();
        }
    }

    public void loadAdmobRVInter()
    {
        FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.RewardedInterestitial, null, null);
        // The handlers come off before Destroy so that the discarded ad can no longer set flags
        // here. The field is cleared so that availability reads false until the new load succeeds.
        if (_rewardedInterstitialAd is { } held)
        {
            Unsubscribe(held);
            held.Destroy();
            _rewardedInterstitialAd = null;
        }
        AdServices.SecondNetwork.LoadRewardedInterstitial(Facade?.AdmobRVInterID ?? "", new AdRequest(), OnLoadResult);
    }

    public void showAdmobRVInter(string placeHolderName, Action? rewardedAdCompleted, Action? rewardedFailedCallback)
    {
        // The callbacks are replaced even when no ad can be shown, because Update then reports
        // that failure to the new caller.
        rvCompletedCallBack = rewardedAdCompleted;
        rvFailedCallBack = rewardedFailedCallback;
        if (_rewardedInterstitialAd is { } ad && ad.CanShowAd())
        {
            adRewarded = false;
            ad.Show(OnRewardEarned);
            return;
        }
        Facade?.log("Admob RV Inter Failed to Show. Either it is Null of is not Able to Show. Trying to Load Again.");
        adFailed = true;
        invokeLoadCall = true;
    }

    public bool isRewardedIntertitialAvailable()
    {
        if (_rewardedInterstitialAd is null) return false;
        // An exception from CanShowAd counts as unavailable and does not reach the caller.
        try { return _rewardedInterstitialAd.CanShowAd(); }
        catch (Exception) { return false; }
    }

    public void invokeLoadAd()
    {
        // The attempt is counted before the delay is computed, so the first reload asks
        // RetryBackoff for attempt 1.
        retryAttempt++;
        retryDelay = RetryBackoff.Seconds(retryAttempt);
        Invoke(loadAdmobRVInter, (float)retryDelay);
    }

    private void OnRewardEarned(AdReward reward) => adRewarded = true;

    private void OnLoadResult(SecondNetworkAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            Facade?.log("rewarded interstitial ad failed to load an ad with error : " + (error?.ToString() ?? "no ad"));
            return;
        }
        Facade?.log("Rewarded interstitial ad loaded with response : " + ad.ResponseInfo);
        _rewardedInterstitialAd = ad;
        // Each handler attached here needs its counterpart in Unsubscribe, otherwise a replaced ad
        // would still reach this object.
        ad.Paid += OnPaid;
        ad.ImpressionRecorded += OnImpression;
        ad.Clicked += OnClicked;
        ad.FullScreenOpened += OnOpened;
        ad.FullScreenClosed += OnClosed;
        ad.FullScreenFailed += OnShowFailed;
    }

    private void Unsubscribe(SecondNetworkAd ad)
    {
        ad.Paid -= OnPaid;
        ad.ImpressionRecorded -= OnImpression;
        ad.Clicked -= OnClicked;
        ad.FullScreenOpened -= OnOpened;
        ad.FullScreenClosed -= OnClosed;
        ad.FullScreenFailed -= OnShowFailed;
    }

    private void OnPaid(AdValue value)
    {
        Facade?.log($"Rewarded interstitial ad paid {value.ValueMicros} {value.CurrencyCode}.");
        // The value is passed on in micros; the AppsFlyer adapter and logAdmobData each convert it
        // with MicrosToUnits.
        Attribution.TrackAdmobRevenue(value);
        FirebaseManager.Instance.logAdmobData(AdStatus.AdPaid, AdFormats.RewardedInterestitial, Facade?.Placeholder_RVInter, value);
    }

    private void OnImpression() => Facade?.log("Rewarded interstitial ad recorded an impression.");

    private void OnClicked()
    {
        Facade?.log("Rewarded interstitial ad was clicked.");
        FirebaseManager.Instance.logAdmobData(AdStatus.AdClick, AdFormats.RewardedInterestitial, Facade?.Placeholder_RVInter, null);
    }

    /// <summary>
    /// App-open ads stay paused while this ad covers the screen; OnClosed lifts the pause.
    /// </summary>
    private void OnOpened() => Facade?.pauseOpenAdsTemporarily();

    private void OnClosed()
    {
        Facade?.enableOpenAdsWhichWereTemporarilyPaused();
        Facade?.log("Rewarded interstitial ad full screen content closed.");
        // Closing is where the result is decided: with a reward already reported the show is
        // completed, without one it is failed, as when the user leaves early.
        if (adRewarded)
        {
            adRewarded = false;
            adCompleted = true;
        }
        else adFailed = true;
        invokeLoadCall = true;
    }

    private void OnShowFailed(AdError error)
    {
        adFailed = true;
        Facade?.log("Rewarded interstitial ad failed to open full screen content with error : " + error);
        invokeLoadCall = true;
    }
}
