
/*
 * Gives the game its entry points for rewarded videos and rewarded interstitials. Each show call
 * records the placement, raises RewardedRequested and checks initialisation, connection and
 * consent before it passes the request to a format manager. The completion goes along wrapped by
 * Observed, so a watcher hears of it when the manager runs it.
 */
namespace Vestra.Services;

public sealed partial class Revora
{
    /// <summary>Raised with the placement each time a rewarded completion reaches the game, so a watcher can match credits to watched videos.</summary>
    public event Action<string>? RewardedCompletionDelivered;

    /// <summary>Raised with the placement each time the game asks for a rewarded video or rewarded interstitial.</summary>
    public event Action<string>? RewardedRequested;

    /// <summary>
    /// Whether to wrap is decided at the request: a watcher that subscribes while the video plays
    /// is not told of it. A null completion stays null, so the manager can still see that there is
    /// none.
    /// </summary>
    private Action? Observed(string placement, Action? completed)
    {
        if (completed is null || RewardedCompletionDelivered is null) return completed;
        return () =>
        {
            RewardedCompletionDelivered?.Invoke(placement);
            completed();
        };
    }

    public void showRewardedVideoAds(string placeHolderName, Action? rewardedAdCompleted, Action? rewardedFailedCallback)
    {
        Placeholder_RV = placeHolderName;
        RewardedRequested?.Invoke(placeHolderName);
        if (SDKInitCallSent)
        {
            if (!isInternetAvailable()) return;
            if (ConsentRefusedAds)
            {
                log("Rewarded ad not requested: consent does not allow ad requests.");
                rewardedFailedCallback?.Invoke();
                return;
            }
            RVManager.Instance?.showRewardedVideoAds(Observed(placeHolderName, rewardedAdCompleted), rewardedFailedCallback);
        }
        else if (!AdsSDKInitialized) QuitNotInitialized();
    }

    /// <summary>
    /// Consent is tested first because the manager's check starts a load when nothing is ready.
    /// </summary>
    public bool isRewardedVideoAvailable() => !ConsentRefusedAds && (RVManager.Instance?.isRewardedVideoAdAvailable() ?? false);

    public void showRVInter(string placeHolderName, Action? rewardedAdCompleted, Action? rewardedFailedCallback)
    {
        Placeholder_RVInter = placeHolderName;
        RewardedRequested?.Invoke(placeHolderName);
        if (!SDKInitCallSent)
        {
            if (!AdsSDKInitialized) QuitNotInitialized();
            return;
        }
        if (!isInternetAvailable()) return;
        // Refused consent also takes the else branch, where showRewardedVideoAds runs the failure
        // callback.
        if (isRVInterAdmob && !ConsentRefusedAds) AdmobRVInter.Instance?.showAdmobRVInter(placeHolderName, Observed(placeHolderName, rewardedAdCompleted), rewardedFailedCallback);
        else showRewardedVideoAds(placeHolderName, rewardedAdCompleted, rewardedFailedCallback);
    }

    public bool isRewardedInterestitialAvailble() => !ConsentRefusedAds && (AdmobRVInter.Instance?.isRewardedIntertitialAvailable() ?? false);
}
