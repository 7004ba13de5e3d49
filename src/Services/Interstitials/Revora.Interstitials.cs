
/*
 * Gates the game's interstitial requests before passing them to the primary or the extra manager.
 * Ads must be enabled, the connection up and the SDK initialized; the manager then applies the
 * interval rule and readiness check. False means no ad was requested to show.
 */
namespace Vestra.Services;

public sealed partial class Revora
{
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
        if (!isAdsShow || !isExtraInterstatialShow) return false;
        Placeholder_Inter = placeHolderName;
        if (!isInternetAvailable()) return false;
        // "True" or "False" on the error log: log readers match on this bare line.
        Engine.Log.ErrorMarker(AdsSDKInitialized.ToString());
        if (!AdsSDKInitialized)
        {
            log(NotInitializedLine);
            return false;
        }
        return InterestitialsManager2.Instance?.ShowInterestitial(interAdClosed) ?? false;
    }

    /// <summary>
    /// Refused consent ends the check before the manager is asked, so no load is started; otherwise
    /// a missing ad triggers one.
    /// </summary>
    public bool isInterestitialAvailable() => !ConsentRefusedAds && (InterestitialsManager.Instance?.isInterestitialReadyToShow() ?? false);


    /// <summary>The interval rule: strictly more than adTimerInter seconds since the last full-screen ad.</summary>
    public bool canShowInterBecauseOfTimeCheck
    {
        get
        {
            // With adTimerInter at 30, exactly 30 seconds is refused and 30.5 passes. Closing an
            // ad updates lastAdShownTime again, so the wait counts from the close.
            var elapsed = ServiceClock.SecondsSince(lastAdShownTime);
            log("LastAdShow Time: " + elapsed + "/" + adTimerInter);
            return elapsed > adTimerInter;
        }
    }
}
