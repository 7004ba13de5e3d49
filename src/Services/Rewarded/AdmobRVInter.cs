/*
 * Loads and shows rewarded interstitials and tells the game how each one ended. The network's
 * handlers and showAdmobRVInter only raise flags; Update lowers them and runs the callbacks, then
 * starts the delayed reload. The reward and the close arrive separately, so adRewarded holds the
 * first until OnClosed chooses between completed and failed. The first load has to be requested
 * from outside through loadAdmobRVInter.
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
    /// The first three are requests to Update, which lowers each as it handles it; adRewarded is
    /// instead read and lowered at the close.
    /// </summary>
    public bool adCompleted, adFailed, invokeLoadCall, adRewarded;
    public Action? rvCompletedCallBack, rvFailedCallBack;

    private readonly SecondNetworkAdHandlers _secondNetwork;

    public AdmobRVInter() => _secondNetwork = new(OnOpened, OnClosed, OnImpression, OnClicked, OnShowFailed, OnPaid);

    private static Revora? Facade => Revora.Instance;

    // A reload never destroys the ad on screen (it would vanish without a close and no outcome
    // would reach the game); its close or failure schedules the next reload.
    private bool _adOnScreen;

    internal bool AdOnScreen => _adOnScreen;

    // A request refused because an ad is on screen fails on the next frame without taking over the
    // callbacks of the ad being watched.
    private Action? _refusedFailedCallBack;
    /// <summary>
    /// Kept apart from the callback because that may be null, and the refusal must still be
    /// consumed.
    /// </summary>
    private bool _refused;

    protected override void Update()
    {
        if (adCompleted)
        {
            // Lowered before the call, so a callback that throws is not run again on the next
            // frame.
            adCompleted = false;
            rvCompletedCallBack?.Invoke();
        }
        if (adFailed)
        {
            adFailed = false;
            rvFailedCallBack?.Invoke();
        }
        if (_refused)
        {
            _refused = false;
            var refused = _refusedFailedCallBack;
            // Emptied before the call, so a callback that asks again and is refused again leaves
            // its new request standing for the next frame.
            _refusedFailedCallBack = null;
            refused?.Invoke();
        }
        // Handled last, so the game hears the outcome before the reload is scheduled.
        if (invokeLoadCall)
        {
            invokeLoadCall = false;
            invokeLoadAd();
        }
    }

    public void loadAdmobRVInter()
    {
        // The request is dropped, not queued; the close or show failure of the current ad asks for
        // the next load.
        if (_adOnScreen) return;
        FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.RewardedInterestitial, null, null);
        _rewardedInterstitialAd?.Destroy();
        _secondNetwork.Hold(ref _rewardedInterstitialAd, null);
        AdServices.SecondNetwork.LoadRewardedInterstitial(Facade?.AdmobRVInterID ?? "", new AdRequest(), OnLoadResult);
    }

    public void showAdmobRVInter(string placeHolderName, Action? rewardedAdCompleted, Action? rewardedFailedCallback)
    {
        if (FullScreenAdBookkeeping.AdOnScreen(Facade))
        {
            Facade?.log("Admob RV Inter Failed to Show. Another full-screen ad is on screen.");
            _refusedFailedCallBack = rewardedFailedCallback;
            _refused = true;
            return;
        }
        // Replaced only past the on-screen check, since the ad being watched still needs its own
        // pair.
        rvCompletedCallBack = rewardedAdCompleted;
        rvFailedCallBack = rewardedFailedCallback;
        if (_rewardedInterstitialAd is { } ad && ad.CanShowAd())
        {
            adRewarded = false;
            // Raised before Show so that a failure reported from within Show can lower it and have
            // the last word.
            _adOnScreen = true;
            ad.Show(OnRewardEarned);
            return;
        }
        Facade?.log("Admob RV Inter Failed to Show. Either it is Null of is not Able to Show. Trying to Load Again.");
        // With no ad ready, the caller gets the failed callback from Update, and a reload follows
        // after the back-off.
        adFailed = true;
        invokeLoadCall = true;
    }

    /// <summary>
    /// Starts no load when the answer is no, and takes an exception from the network's check as not
    /// available.
    /// </summary>
    public bool isRewardedIntertitialAvailable()
    {
        if (_rewardedInterstitialAd is null) return false;
        try { return _rewardedInterstitialAd.CanShowAd(); }
        catch (Exception) { return false; }
    }

    public void invokeLoadAd()
    {
        // Counts scheduled reloads, those after a normal close included: the first waits 2
        // seconds, the second 4, and from the sixth on 64. Direct calls to loadAdmobRVInter are
        // not counted.
        retryAttempt++;
        retryDelay = RetryBackoff.Seconds(retryAttempt);
        Invoke(loadAdmobRVInter, (float)retryDelay);
    }

    /// <summary>
    /// Nothing is granted yet; the completed callback waits until the ad has closed.
    /// </summary>
    private void OnRewardEarned(AdReward reward) => adRewarded = true;

    private void OnLoadResult(SecondNetworkAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            Facade?.log("rewarded interstitial ad failed to load an ad with error : " + (error?.ToString() ?? "no ad"));
            return;
        }
        Facade?.log("Rewarded interstitial ad loaded with response : " + ad.ResponseInfo);
        _secondNetwork.Take(ref _rewardedInterstitialAd, ad, _adOnScreen);
    }

    /// <summary>
    /// Leaves lastAdShownTime and AdShowingAtTheMoment alone, unlike the interstitials; the
    /// on-screen state of this format rests on _adOnScreen.
    /// </summary>
    private void OnPaid(AdValue value)
    {
        Facade?.log($"Rewarded interstitial ad paid {value.ValueMicros} {value.CurrencyCode}.");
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
    /// The pause begins when the ad opens, not when the show is requested, so OnShowFailed has none
    /// to end.
    /// </summary>
    private void OnOpened() => Facade?.pauseOpenAdsTemporarily();

    private void OnClosed()
    {
        // Lowered here so that new show requests and the delayed reload are no longer turned away.
        _adOnScreen = false;
        Facade?.enableOpenAdsWhichWereTemporarilyPaused();
        Facade?.log("Rewarded interstitial ad full screen content closed.");
        // Closing without a reward counts as failed, so a show that reaches its close yields one
        // outcome.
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
        _adOnScreen = false;
        // Update turns this into the failed callback, since an ad that could not open brings no
        // close to report.
        adFailed = true;
        Facade?.log("Rewarded interstitial ad failed to open full screen content with error : " + error);
        invokeLoadCall = true;
    }
}
