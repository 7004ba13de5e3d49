/*
 * Offers the game's calls for showing, hiding and querying ads, and passes each to the manager of
 * the network that the flags select. A show method records the placement name, checks its
 * conditions and delegates last; where the manager is missing, the call does nothing or returns
 * false. Banners, interstitials and rewarded ads differ in what they require of the SDK, and the
 * availability checks answer false when consent refuses ads.
 */
using Vestra.Platform;
using Vestra.Engine;

namespace Vestra.Services;

public sealed partial class Revora
{
    public void ShowBanner(string BannerAdPlaceholderName, AdSize AdmobAdsize, SecondNetworkPosition AdmobAdPosition, MediationBannerPosition bannerPosition, bool collapsableBanner, bool adaptiveBanner)
    {
        if (!isAdsShow) return;
        // Stored before the internet check, so the latest request's settings are kept even when no
        // banner is shown now.
        Placeholder_Banner = BannerAdPlaceholderName;
        _collapseableBanner = collapsableBanner;
        _adaptiveBanner = adaptiveBanner;
        if (!isInternetAvailable()) return;
        if (isBannerAdmob) AdmobBanners.Instance?.ShowBanner(AdmobAdsize, AdmobAdPosition, collapsableBanner, adaptiveBanner);
        else MaxBanners.Instance?.ShowBanner(bannerPosition, adaptiveBanner);
    }

    /// <summary>
    /// Chooses by the flag's present value, so it reaches the manager that showed the banner as
    /// long as isBannerAdmob has not changed since.
    /// </summary>
    public void hideBanner()
    {
        if (isBannerAdmob) AdmobBanners.Instance?.hideBanner();
        else MaxBanners.Instance?.hideBanner();
    }

    public void showBigBanner(string BannerAdPlaceholderName, SecondNetworkPosition AdmobAdPosition, MediationBannerPosition bannerPosition)
    {
        if (!isAdsShow) return;
        Placeholder_BigBanner = BannerAdPlaceholderName;
        // A call that comes too early is just logged here, while ShowInterestitial quits the app
        // in the same case.
        if (!AdsSDKInitialized)
        {
            log(NotInitializedLine);
            return;
        }
        if (SDKisBigBannerAdmob) AdmobBanners.Instance?.showBigBanner(AdmobAdPosition);
        else MaxBanners.Instance?.showBigBanner(bannerPosition);
    }

    public void hideBigBanner()
    {
        if (SDKisBigBannerAdmob) AdmobBanners.Instance?.hideBigBanner();
        else MaxBanners.Instance?.hideBigBanner();
    }

    public bool canShowDoubleBanners() => DoubleBannerAds;

    /// <summary>
    /// Callers must wait for the SDK: with ads on and internet available, a call before
    /// AdsSDKInitialized ends the app. The early exits return false without invoking interAdClosed,
    /// so the caller has to carry on by itself.
    /// </summary>
    public bool ShowInterestitial(string placeHolderName, Action? interAdClosed)
    {
        if (!isAdsShow) return false;
        Placeholder_Inter = placeHolderName;
        if (!isInternetAvailable()) return false;
        if (!AdsSDKInitialized)
        {
            QuitNotInitialized();
            return false;
        }
        return InterestitialsManager.Instance?.ShowInterestitial(interAdClosed) ?? false;
    }

    public bool ShowInterestitialAR(string placeHolderName, Action? interAdClosed)
    {
        // The extra interstitial needs both switches, yet it shares Placeholder_Inter with the
        // ordinary one.
        if (!isAdsShow || !isExtraInterstatialShow) return false;
        Placeholder_Inter = placeHolderName;
        if (!isInternetAvailable()) return false;
        Engine.Log.Error(AdsSDKInitialized.ToString());
        if (!AdsSDKInitialized)
        {
            log(NotInitializedLine);
            return false;
        }
        return InterestitialsManager2.Instance?.ShowInterestitial(interAdClosed) ?? false;
    }

    public bool isInterestitialAvailable() => !ConsentRefusedAds && (InterestitialsManager.Instance?.isInterestitialReadyToShow() ?? false);

    public void showRewardedVideoAds(string placeHolderName, Action? rewardedAdCompleted, Action? rewardedFailedCallback)
    {
        Placeholder_RV = placeHolderName;
        // It is enough that the init call was sent; unlike the interstitials, this path does not
        // wait for AdsSDKInitialized.
        if (SDKInitCallSent)
        {
            if (!isInternetAvailable()) return;
            // Refused consent is reported through the failure callback, so a caller waiting for
            // the reward can go on.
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
        // Falls back to the ordinary rewarded ad when the format is off or consent refuses ads. In
        // the second case showRewardedVideoAds invokes the failure callback. The fallback also
        // sets Placeholder_RV.
        if (isRVInterAdmob && !ConsentRefusedAds) AdmobRVInter.Instance?.showAdmobRVInter(placeHolderName, rewardedAdCompleted, rewardedFailedCallback);
        else showRewardedVideoAds(placeHolderName, rewardedAdCompleted, rewardedFailedCallback);
    }

    public bool isRewardedInterestitialAvailble() => !ConsentRefusedAds && (AdmobRVInter.Instance?.isRewardedIntertitialAvailable() ?? false);

    /// <summary>The interval rule: strictly more than adTimerInter seconds since the last full-screen ad.</summary>
    public bool canShowInterBecauseOfTimeCheck
    {
        get
        {
            // With adTimerInter at 30, an elapsed time of exactly 30 is refused and 31 passes.
            // Each read also writes a log line.
            var elapsed = ServiceClock.SecondsSince(lastAdShownTime);
            log("LastAdShow Time: " + elapsed + "/" + adTimerInter);
            return elapsed > adTimerInter;
        }
    }

    private void QuitNotInitialized()
    {
        log(NotInitializedLine);
        App.Quit();
    }
}
