namespace Vestra.Services;

/// <summary>
/// What every interstitial and rewarded ad does when it is paid for and when it closes, on either
/// network, kept in one place so the managers cannot drift apart. The order of the close matters:
/// the reload starts before the outcome reaches the game, and app-open ads come back last.
/// </summary>
internal static class FullScreenAdBookkeeping
{
    /// <summary>
    /// Whether one of the layer's full-screen ads is on screen: an interstitial or rewarded video
    /// from its paid notification to its close, a second-network rewarded video or rewarded
    /// interstitial from its show to its close or failure, or a displayed app-open ad. One ad at a
    /// time: a request meanwhile is refused as when no ad is ready, never laid over it.
    /// </summary>
    public static bool AdOnScreen(Revora? revora) =>
        revora?.AdShowingAtTheMoment == true
        || RVManager.Instance?.AdOnScreen == true
        || AdmobRVInter.Instance?.AdOnScreen == true
        || MaxOpenAds.Instance?.isShowingOpenAd == true
        || AdmobOpenAds.Instance?.isShowingOpenAd == true;

    /// <summary>Paid: the ad counts as shown now and as on screen until it closes.</summary>
    public static void Paid(Revora? revora)
    {
        if (revora is null) return;
        revora.lastAdShownTime = ServiceClock.UtcNow;
        revora.AdShowingAtTheMoment = true;
    }

    /// <summary>Closed: shown time, the next load, off screen, the outcome for the game, then the open-ad pause ends.</summary>
    public static void Closed(Revora? revora, Action reload, Action deliver)
    {
        if (revora is not null) revora.lastAdShownTime = ServiceClock.UtcNow;
        reload();
        if (revora is not null) revora.AdShowingAtTheMoment = false;
        deliver();
        revora?.enableOpenAdsWhichWereTemporarilyPaused();
    }
}
