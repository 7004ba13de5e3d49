
/*
 * Checks the game's rewarded requests before they reach RVManager or AdmobRVInter. A show stores
 * its placement name, then needs initRevora to have run, a connection and consent; a request made
 * before initialisation quits the app.
 */
namespace Vestra.Services;

public sealed partial class Revora
{
    public void showRewardedVideoAds(string placeHolderName, Action? rewardedAdCompleted, Action? rewardedFailedCallback)
    {
        // Stored first, because RVManager reads the name back from the facade for its show, click
        // and revenue reports.
        Placeholder_RV = placeHolderName;
        if (SDKInitCallSent)
        {
            if (!isInternetAvailable()) return;
            if (ConsentRefusedAds)
            {
                log("Rewarded ad not requested: consent does not allow ad requests.");
                rewardedFailedCallback?.Invoke();
                return;
            }
            RVManager.Instance?.showRewardedVideoAds(rewardedAdCompleted, rewardedFailedCallback);
        }
        else if (!AdsSDKInitialized) QuitNotInitialized();
    }

    /// <summary>
    /// Refused consent is tested first, since RVManager's own check would start a load when no ad
    /// is ready.
    /// </summary>
    public bool isRewardedVideoAvailable() => !ConsentRefusedAds && (RVManager.Instance?.isRewardedVideoAdAvailable() ?? false);

    public void showRVInter(string placeHolderName, Action? rewardedAdCompleted, Action? rewardedFailedCallback)
    {
        Placeholder_RVInter = placeHolderName;
        if (!SDKInitCallSent)
        {
            if (!AdsSDKInitialized) QuitNotInitialized();
            return;
        }
        if (!isInternetAvailable()) return;
        // With the switch off or consent refused, the request becomes a rewarded video; on refusal
        // that method runs the failure callback.
        if (isRVInterAdmob && !ConsentRefusedAds) AdmobRVInter.Instance?.showAdmobRVInter(placeHolderName, rewardedAdCompleted, rewardedFailedCallback);
        else showRewardedVideoAds(placeHolderName, rewardedAdCompleted, rewardedFailedCallback);
    }

    public bool isRewardedInterestitialAvailble() => !ConsentRefusedAds && (AdmobRVInter.Instance?.isRewardedIntertitialAvailable() ?? false);
}
