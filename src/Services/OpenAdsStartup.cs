/*
 * Configures the mediation SDK and starts the first ad loads. The flags areIntertitialsAdmob and
 * areRewardedAdmob split the work between the two load methods, so that, while the flags stay the
 * same, InterestitialsManager and RVManager are each loaded from one method and not from both.
 */
namespace Vestra.Services;

/// <summary>The format loads that follow each ad SDK's start, whichever open-ad manager started it.</summary>
internal static class OpenAdsStartup
{
    public static void ConfigureMediation(Revora revora, bool sendUserConsent)
    {
        var max = AdServices.Mediation;
        max.SetSdkKey(revora.ApplovinSDKKey);
        if (sendUserConsent) max.SetHasUserConsent(true);
        max.SetUserId("USER_ID");
        max.SetIsAgeRestrictedUser(revora.isChildDirected);
        // Do-not-sell is set just on the path that sends no consent, and takes its value from the
        // child-directed flag.
        if (!sendUserConsent) max.SetDoNotSell(revora.isChildDirected);
        revora.log("Mediation SDK key: " + max.MaskedSdkKey);
    }

    public static void LoadMediationFormats(Revora revora)
    {
        if (!revora.areIntertitialsAdmob) InterestitialsManager.Instance?.loadInterestitials();
        if (!revora.areRewardedAdmob) RVManager.Instance?.loadRewardedVideoAds();
        // No network flag guards this second interstitial manager.
        InterestitialsManager2.Instance?.loadInterestitials();
        if (revora.isTestModeEnabled) AdServices.Mediation.ShowDebugger();
    }

    public static void LoadSecondNetworkFormats(Revora revora)
    {
        if (revora.areIntertitialsAdmob) InterestitialsManager.Instance?.loadInterestitials();
        if (revora.areRewardedAdmob) RVManager.Instance?.loadRewardedVideoAds();
        if (revora.isRVInterAdmob) AdmobRVInter.Instance?.loadAdmobRVInter();
    }
}
