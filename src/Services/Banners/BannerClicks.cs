using Vestra.Platform;
using static Vestra.Services.FirebaseManager;

namespace Vestra.Services;

/// <summary>A banner click on either network: pause app-open ads, start their release at once, mark the click, record it.</summary>
internal static class BannerClicks
{
    public static void Clicked(AdFormats format, string? placement, MediationAdInfo? maxInfo, string? admobNote)
    {
        var revora = Revora.Instance;
        if (revora is null) return;
        if (admobNote is not null) revora.log(admobNote);
        revora.log("BannerAd Clicked");
        revora.pauseOpenAdsTemporarily();
        revora.enableOpenAdsWhichWereTemporarilyPaused();
        revora.isBannerClicked = true;
        if (maxInfo is not null) FirebaseManager.Instance.logMaxAdData(AdStatus.AdClick, format, placement, maxInfo);
        else FirebaseManager.Instance.logAdmobData(AdStatus.AdClick, format, placement, null);
    }
}
