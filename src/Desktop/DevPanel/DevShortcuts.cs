using System.Collections;
using Vestra.Engine;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Desktop.DevPanel;

/// <summary>
/// The layer's screens a developer can open by name, from the panel or with --show-dialog: the
/// dialogs, the review and update flows, the debugger, and one ad of each format.
/// </summary>
public static class DevShortcuts
{
    public const string Placement = "DevPanel";

    /// <summary>Real seconds the review flow waits for its information before giving up.</summary>
    public const float ReviewInfoWaitSeconds = 30f;

    public static readonly string[] Dialogs = ["rate", "no-internet", "att", "custom-att", "review", "update"];

    public static readonly string[] Ads = ["rewarded", "interstitial", "rewarded-interstitial", "banner", "mrec", "hide-banners", "debugger"];

    public static readonly string[] All = [.. Dialogs, .. Ads];

    public static string Names => string.Join(", ", All);

    /// <summary>
    /// Whether the named screen can open now: the facade exists, nothing covers the screen and, for
    /// a full-screen ad, one of its format is loaded (as the stand-ins' records tell).
    /// </summary>
    public static bool IsReady(string name, AdUnitStates units)
    {
        var revora = Revora.Instance;
        if (revora is null || revora.AdShowingAtTheMoment) return false;
        var services = PlatformServices.Current;
        if (services.Presentations.Find(PresentationKind.FullscreenAd) is not null) return false;
        return name switch
        {
            "rewarded" => units.AnyLoaded(AdFormat.Rewarded),
            "interstitial" => units.AnyLoaded(AdFormat.Interstitial),
            "rewarded-interstitial" => units.AnyLoaded(AdFormat.RewardedInterstitial) || units.AnyLoaded(AdFormat.Rewarded),
            "banner" or "mrec" => services.Mediation.IsInitialized,
            _ => true,
        };
    }

    /// <summary>Opens the named screen; returns a line saying what happened.</summary>
    public static string Run(string name)
    {
        if (Array.IndexOf(All, name) < 0) return $"Unknown screen '{name}'; known: {Names}.";
        var revora = Revora.Instance;
        if (revora is null) return "The monetization layer is not running.";
        var dialogs = revora.Dialogs;
        switch (name)
        {
            case "rate": return Open(dialogs?.RateUsDialog, name);
            case "no-internet": return Open(dialogs?.NoInternetDialog, name);
            case "att": return Open(dialogs?.ATTDialog, name);
            case "custom-att": return Open(dialogs?.CustomATT, name);
            case "review":
                return RequestReview(revora);
            case "update":
                revora.startCheckingForAnUpdate();
                return "Update check started.";
            case "debugger":
                PlatformServices.Current.Mediation.ShowDebugger();
                return "Mediation debugger opened.";
        }
        EnsureInitialized(revora);
        switch (name)
        {
            case "rewarded":
                revora.showRewardedVideoAds(Placement, () => Log.Debug("Developer panel: rewarded ad completed, reward granted"),
                    () => Log.Debug("Developer panel: no rewarded ad was ready"));
                return "Rewarded ad requested.";
            case "rewarded-interstitial":
                revora.showRVInter(Placement, () => Log.Debug("Developer panel: rewarded interstitial completed"),
                    () => Log.Debug("Developer panel: no rewarded interstitial was ready"));
                return "Rewarded interstitial requested.";
            case "interstitial":
                return revora.ShowInterestitial(Placement, null) ? "Interstitial shown." : "No interstitial could be shown (not loaded or too soon).";
            case "banner":
                revora.ShowBanner(Placement, AdSize.Banner, SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, false, true);
                return "Banner requested.";
            case "mrec":
                revora.showBigBanner(Placement, SecondNetworkPosition.Center, MediationBannerPosition.Centered);
                return "Medium rectangle requested.";
            default: // hide-banners
                revora.hideBanner();
                revora.hideBigBanner();
                return "Banners hidden.";
        }
    }

    /// <summary>The start-up call the game's menu makes, with the banner placement the game uses.</summary>
    public static void Initialize(Revora revora) =>
        revora.initRevora(SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, isDefaultBannerAdaptive: true);

    /// <summary>
    /// The game calls initRevora from its menu; asking for an ad before that would end the session
    /// (the layer quits on a show before init), so the panel makes the call when nothing has yet.
    /// </summary>
    private static void EnsureInitialized(Revora revora)
    {
        if (!revora.isSDKInitialized()) Initialize(revora);
    }

    /// <summary>The review flow needs the review information that initRevora asks for; without it, it is asked for first.</summary>
    private static string RequestReview(Revora revora)
    {
        EnsureInitialized(revora);
        var review = GooglePlayReviewManager.Instance;
        if (review is null || review._playReviewInfo is not null)
        {
            revora.openReviewDialogByGoogle();
            return "In-app review requested.";
        }
        review.loadData();
        review.StartSequence(OpenWhenPrepared(review, revora));
        return "Review information requested; the review opens when it arrives.";
    }

    /// <summary>The information arrives after the platform's latency, or never when its request fails.</summary>
    private static IEnumerator OpenWhenPrepared(GooglePlayReviewManager review, Revora revora)
    {
        var clock = Runtime.Current.Clock;
        double giveUpAt = clock.RealTime + ReviewInfoWaitSeconds;
        yield return Wait.Until(() => review._playReviewInfo is not null || clock.RealTime >= giveUpAt);
        if (review._playReviewInfo is null)
        {
            Log.Debug("Developer panel: the review information did not arrive; no review opened");
            yield break;
        }
        revora.openReviewDialogByGoogle();
    }

    private static string Open(GameObject? dialog, string name)
    {
        if (!dialog.IsLive()) return $"The '{name}' dialog does not exist.";
        // Reopening lets the dialog pick its layout for the current orientation.
        if (dialog!.ActiveSelf) dialog.SetActive(false);
        dialog.SetActive(true);
        return $"Opened the '{name}' dialog.";
    }
}
