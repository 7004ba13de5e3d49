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
        if (!sendUserConsent) max.SetDoNotSell(revora.isChildDirected);
        revora.log("Mediation SDK key: " + max.MaskedSdkKey);
    }

    public static void LoadMediationFormats(Revora revora)
    {
        if (!revora.areIntertitialsAdmob) InterestitialsManager.Instance?.loadInterestitials();
        if (!revora.areRewardedAdmob) RVManager.Instance?.loadRewardedVideoAds();
        InterestitialsManager2.Instance?.loadInterestitials();
        if (revora.isTestModeEnabled) AdServices.Mediation.ShowDebugger();
    }

    public static void LoadSecondNetworkFormats(Revora revora)
    {
        if (revora.areIntertitialsAdmob) InterestitialsManager.Instance?.loadInterestitials();
        if (revora.areRewardedAdmob) RVManager.Instance?.loadRewardedVideoAds();
        if (!revora.isRVInterAdmob) return;
        // Only an applied fetch activates the holder; with a failed dependency check the scene value
        // may still route requests here, and an inactive manager would never deliver their outcomes.
        revora.enabelRVInterAds();
        AdmobRVInter.Instance?.loadAdmobRVInter();
    }
}
