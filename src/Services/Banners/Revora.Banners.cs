/*
 * Sends banner calls to one of two ad networks, chosen by isBannerAdmob for the ordinary banner
 * and by SDKisBigBannerAdmob for the big one. The show methods do nothing while isAdsShow is
 * false; the hide methods have no such gate, so a visible banner can still be taken down after ads
 * are switched off.
 */
using Vestra.Engine;

namespace Vestra.Services;

public sealed partial class Revora
{
    public void ShowBanner(string BannerAdPlaceholderName, AdSize AdmobAdsize, SecondNetworkPosition AdmobAdPosition, MediationBannerPosition bannerPosition, bool collapsableBanner, bool adaptiveBanner)
    {
        if (!isAdsShow) return;
        Placeholder_Banner = BannerAdPlaceholderName;
        _collapseableBanner = collapsableBanner;
        _adaptiveBanner = adaptiveBanner;
        // Checked only after the placeholder and both flags are stored, so they describe the
        // latest request even when it stops here for lack of a connection.
        if (!isInternetAvailable()) return;
        if (isBannerAdmob) AdmobBanners.Instance?.ShowBanner(AdmobAdsize, AdmobAdPosition, collapsableBanner, adaptiveBanner);
        else MaxBanners.Instance?.ShowBanner(bannerPosition, adaptiveBanner);
    }

    public void hideBanner()
    {
        if (isBannerAdmob) AdmobBanners.Instance?.hideBanner();
        else MaxBanners.Instance?.hideBanner();
    }

    public void showBigBanner(string BannerAdPlaceholderName, SecondNetworkPosition AdmobAdPosition, MediationBannerPosition bannerPosition)
    {
        if (!isAdsShow) return;
        Placeholder_BigBanner = BannerAdPlaceholderName;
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
}
