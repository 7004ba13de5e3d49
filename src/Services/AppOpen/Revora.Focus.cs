using Vestra.Engine;

namespace Vestra.Services;

public sealed partial class Revora
{
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (isBannerClicked)
        {
            isBannerClicked = false;
            enableOpenAdsWhichWereTemporarilyPaused();
        }
        if (!hasFocus)
        {
            log("The App is in Bckground");
            return;
        }
        log("The App is No Longer in Bckground");
        if (pauseOpenAds)
        {
            log("Cannot Show Open Ads because they are Temporarily Disabled.");
            return;
        }
        if (!AdsSDKInitialized) return;
        log("Show OpenAds on State Changed.");
        OpenAdsManager()?.checkForOpenAdsOnStateChanged(true);
    }

    internal OpenAdsManagerBase? OpenAdsManager() => isOpenAdsAdmob ? AdmobOpenAds.Instance : MaxOpenAds.Instance;

    /// <summary>
    /// Pauses open ads until the next release. A release still counting down from an earlier ad is
    /// stopped, or it would end this pause while the new ad is on screen and let an open ad cover it.
    /// </summary>
    public void pauseOpenAdsTemporarily()
    {
        _pauseReleaseTimer?.Cancel();
        _pauseReleaseTimer = null;
        pauseOpenAds = true;
        log("Temporary OpenAds Paused Enabled");
    }

    /// <summary>Ends the open-ad pause 15 s of game time from now, replacing a release already running.</summary>
    public void enableOpenAdsWhichWereTemporarilyPaused()
    {
        log("Call sent to Enable Temporary OpenAds Paused");
        _pauseReleaseTimer?.Cancel();
        _pauseReleaseTimer = Invoke(ReleaseOpenAdPause, OpenAdPauseReleaseSeconds);
    }

    private void ReleaseOpenAdPause()
    {
        pauseOpenAds = false;
        _pauseReleaseTimer = null;
        log("Temporary OpenAds Paused Disabled");
    }

    public bool isOpenAdsPaused() => pauseOpenAds;

    /// <summary>Whether a pause release is counting down (for the developer panel and the soak test).</summary>
    public bool IsPauseReleasePending => _pauseReleaseTimer is { IsPending: true };

    public bool isInternetAvailable()
    {
        log("Checking Network Aavailability.");
        if (App.IsReachable)
        {
            log("Network Aavailable.");
            return true;
        }
        FirebaseManager.Instance.logEvent("NoInternetConnection");
        log("There is No Network Connection.");
        if (!EnableNoInternetCheck) return true;
        ReopenNoInternetDialog();
        return false;
    }

    /// <summary>
    /// A successful retry hides only the dialog's layout panel and leaves the dialog object active;
    /// turning it off and on again lets it pick and show its panel at every failed check.
    /// </summary>
    private void ReopenNoInternetDialog()
    {
        if (!NoInternetDialog.IsLive()) return;
        if (NoInternetDialog!.ActiveSelf) NoInternetDialog.SetActive(false);
        NoInternetDialog.SetActive(true);
    }
}
