/*
 * Builds one page of the developer panel at a time as lines and buttons in a PanelContent. Fill
 * empties the content and hands it to the method for the page index, which reads the live facade,
 * platform services, settings or runtime and appends what it finds. The class keeps no changing
 * state of its own: button clicks write to those live objects, so a new caption or highlight
 * appears only when the page is filled again. Clicks that have something to report pass a line to
 * the say callback.
 */
using System.Globalization;
using Vestra.Engine;
using Vestra.Game;
using Vestra.Platform;
using Vestra.Services;
using C = Vestra.Desktop.Rendering.ScreenColors;

namespace Vestra.Desktop.DevPanel;

/// <summary>The developer panel's pages, each written into a <see cref="PanelContent"/>.</summary>
public static class PanelPages
{
    /// <summary>
    /// The position of a title is the page index that Fill switches on, so the two orders must
    /// change together. A title appended without its own case would show the log, which is the
    /// default.
    /// </summary>
    public static readonly string[] Titles = ["Layer", "Ads", "Remote", "Stand-ins", "Events", "Content", "Log"];

    /// <summary>
    /// ShownEvents counts events, not lines: an event with parameters adds a note, so 60 events can
    /// take 120 lines. ShownLogLines counts only entries that carry the prefix.
    /// </summary>
    public const int ShownEvents = 60, ShownLogLines = 80;
    public const string LogPrefix = "Revora: ";

    private static readonly AdFormat[] Formats = Enum.GetValues<AdFormat>();
    /// <summary>
    /// The steps of the fill button in click order, as fractions: 1 is shown as 100%.
    /// </summary>
    private static readonly double[] Fills = [1, 0.5, 0];

    /// <summary>
    /// PanelContent only appends, so it has to be cleared before a page is written. The units are
    /// not refreshed here; the Ads page shows them as they stood after their last Read.
    /// </summary>
    public static void Fill(int page, PanelContent c, Runtime runtime, AdUnitStates units, Action<string> say)
    {
        c.Clear();
        switch (page)
        {
            case 0: Layer(c); break;
            case 1: Ads(c, units, say); break;
            case 2: Remote(c); break;
            case 3: StandIns(c, runtime, say); break;
            case 4: Events(c); break;
            case 5: Content(c, runtime, say); break;
            default: Log(c, runtime); break;
        }
    }

    /// <summary>
    /// Keeps at most three decimals and drops trailing zeros, with a point in every culture: 2.5
    /// gives "2.5", 3 gives "3".
    /// </summary>
    private static string Text(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    private static void Layer(PanelContent c)
    {
        var r = Revora.Instance;
        if (r is null)
        {
            c.Note("The monetization layer is not running in this scene.", C.Muted);
            return;
        }
        c.Heading("Open-ad pause");
        c.Value("pauseOpenAds", r.isOpenAdsPaused());
        c.Value("release pending (15 s)", r.IsPauseReleasePending);
        c.Value("AdShowingAtTheMoment", r.AdShowingAtTheMoment);
        c.Heading("Start-up");
        c.Value("session", r.getSessionNumber().ToString(CultureInfo.InvariantCulture), C.Ink);
        c.Value("AdsSDKInitialized", r.AdsSDKInitialized);
        c.Value("SDKInitCallSent", r.SDKInitCallSent);
        c.Value("ConsentRefusedAds", r.ConsentRefusedAds);
        c.Value("remote configuration", FirebaseManager.Instance.Stage.ToString(), C.Ink);
        c.Value("scene", r.currentActiveSceneName, C.Ink);
        // Rounded to whole seconds first, halves going to the even number, so 12.5 shows as "12".
        c.Value("seconds since last ad", Text(Math.Round(ServiceClock.SecondsSince(r.lastAdShownTime))), C.Ink);
        c.Heading("Switches");
        c.Value("isAdsShow", r.isAdsShow);
        c.Value("isExtraInterstatialShow", r.isExtraInterstatialShow);
        c.Value("EnableOpenAds", r.EnableOpenAds);
        c.Value("ShowMultipleOpenAds", r.ShowMultipleOpenAds);
        c.Value("DoubleBannerAds", r.DoubleBannerAds);
        c.Value("isBannerAdmob", r.isBannerAdmob);
        c.Value("SDKisBigBannerAdmob", r.SDKisBigBannerAdmob);
        c.Value("isBannerAdaptive", r.isBannerAdaptive);
        c.Value("isBannerCollapseable", r.isBannerCollapseable);
        c.Value("isOpenAdsAdmob", r.isOpenAdsAdmob);
        c.Value("areIntertitialsAdmob", r.areIntertitialsAdmob);
        c.Value("areRewardedAdmob", r.areRewardedAdmob);
        c.Value("isRVInterAdmob", r.isRVInterAdmob);
        c.Value("EnableNoInternetCheck", r.EnableNoInternetCheck);
        c.Value("EnableQualityControl", r.EnableQualityControl);
        c.Value("EnableForceUpdate", r.EnableForceUpdate);
        c.Value("EnableAdBreak", r.EnableAdBreak);
        c.Value("isTestModeEnabled", r.isTestModeEnabled);
        c.Value("enableFirebaseLogs", r.enableFirebaseLogs);
        c.Value("EnableLogs", r.EnableLogs);
        c.Heading("Numbers");
        c.Value("adTimerInter", r.adTimerInter.ToString(CultureInfo.InvariantCulture), C.Ink);
        c.Value("maxWaitToShowOpenAd", Text(r.maxWaitToShowOpenAd), C.Ink);
        c.Value("UserReviewLevelNo", r.UserReviewLevelNo.ToString(CultureInfo.InvariantCulture), C.Ink);
        c.Value("AdBreakTimer", r.AdBreakTimer.ToString(CultureInfo.InvariantCulture), C.Ink);
        c.Heading("Banners");
        c.Value("bannerBeingShown", r.bannerBeingShown);
        c.Value("BigbannerBeingShown", r.BigbannerBeingShown);
    }

    private static void Ads(PanelContent c, AdUnitStates units, Action<string> say)
    {
        c.Heading("Show an ad");
        c.Row();
        Shortcuts(c, DevShortcuts.Ads, say);
        // No new row is started, so this button follows the seven shortcuts: eight buttons at
        // three per row make rows of 3, 3 and 2.
        c.Add("initRevora", false, () =>
        {
            // The instance is looked up at the click, not when the page is filled, so the call
            // goes to the facade that exists then.
            if (Revora.Instance is { } revora) DevShortcuts.Initialize(revora);
            say("initRevora called.");
        });
        c.Heading("Ad units");
        if (units.Entries.Count == 0) c.Note("No ad unit has been created or loaded yet.", C.Muted);
        foreach (var e in units.Entries)
            c.Value($"{(e.Service == AdUnitStates.Mediation ? "Max" : "2nd")} {e.Format} {e.Unit}", e.StateText, AdUnitStates.Tint(e.State));
        c.Heading("On screen");
        var open = PlatformServices.Current.Presentations.Open;
        if (open.Count == 0) c.Note("Nothing.", C.Muted);
        foreach (var p in open) c.Value($"{p.Kind} #{p.Id}", $"{p.Network} {p.Format} {p.Placement}", C.Ink);
    }

    private static void Remote(PanelContent c)
    {
        var firebase = FirebaseManager.Instance;
        c.Value("stage", firebase.Stage.ToString(), C.Ink);
        var config = PlatformServices.Current.RemoteConfig;
        c.Heading("Values (source)");
        if (firebase.defaults.Count == 0) c.Note("The in-app defaults are not set yet.", C.Muted);
        // The in-app defaults supply the keys, so a key known only to the remote side gets no row.
        // Purple marks a value that came from the remote source.
        foreach (var key in firebase.defaults.Keys)
        {
            var v = config.GetValue(key);
            c.Value(key, $"{v.StringValue} ({v.Source})", v.Source == RemoteValueSource.Remote ? C.Purple : C.Ink);
        }
    }

    private static void StandIns(PanelContent c, Runtime runtime, Action<string> say)
    {
        var services = PlatformServices.Current;
        var settings = services.Settings;
        var platform = runtime.Platform;
        c.Heading("Device");
        c.Row();
        // Highlighted while offline, the departure from normal. The message is chosen after the
        // flip, so it tells the new state.
        c.Add(platform.IsReachable ? "Online" : "Offline", !platform.IsReachable, () =>
        {
            platform.IsReachable = !platform.IsReachable;
            say(platform.IsReachable ? "The network is back." : "The device is offline.");
        });
        bool landscape = Presentation.WindowOrientation.WantsLandscape(platform.RequestedOrientation);
        // The click uses the orientation captured when the page was filled, so it sets the
        // opposite of what the caption says; a second click before the next fill sets the same
        // orientation again.
        c.Add(landscape ? "Landscape" : "Portrait", landscape, () =>
            platform.RequestedOrientation = landscape ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft);
        c.Add(services.Presentations.AutoResolve ? "Auto-resolve on" : "Auto-resolve off", services.Presentations.AutoResolve,
            () => services.Presentations.AutoResolve = !services.Presentations.AutoResolve);
        c.Row();
        c.Add("Consent: " + settings.Consent.Outcome, settings.Consent.Outcome != ConsentOutcome.NotRequired,
            () => settings.Consent.Outcome = Next(settings.Consent.Outcome));
        c.Add(settings.Update.UpdateAvailable ? "Update available" : "No update", settings.Update.UpdateAvailable,
            () => settings.Update.UpdateAvailable = !settings.Update.UpdateAvailable);
        c.Heading("Dialogs and flows");
        c.Row();
        Shortcuts(c, DevShortcuts.Dialogs, say);
        Network(c, "Mediation", settings.Mediation);
        Network(c, "Second network", settings.SecondNetwork);
    }

    private static void Shortcuts(PanelContent c, string[] names, Action<string> say)
    {
        // Each pass of the loop has its own name variable, so every button keeps the screen it was
        // made for.
        foreach (var name in names) c.Add(name, false, () => say(DevShortcuts.Run(name)));
    }

    private static void Network(PanelContent c, string name, AdNetworkSettings network)
    {
        c.Heading(name + ": fill, viewer, display");
        foreach (var format in Formats)
        {
            var f = network.Formats.For(format);
            // Each format starts its own row; without this, the lone fill button of a banner would
            // be joined by the buttons of the next format.
            c.Row();
            c.Add($"{ShortName(format)} fill {f.Fill * 100:0}%", f.Fill < 1, () => f.Fill = NextFill(f.Fill));
            if (format is AdFormat.Banner or AdFormat.MediumRectangle) continue;
            c.Add("viewer " + f.Viewer.ToString().ToLowerInvariant(), f.Viewer != ViewerAction.Watch, () => f.Viewer = Next(f.Viewer));
            c.Add(f.DisplayFails ? "display fails" : "displays", f.DisplayFails, () => f.DisplayFails = !f.DisplayFails);
        }
    }

    private static void Events(PanelContent c)
    {
        var events = PlatformServices.Current.Analytics.Events();
        c.Heading($"Analytics events ({events.Count}), newest first");
        // The newest event is last in the list, so the loop runs backwards: with 100 events it
        // covers indexes 99 down to 40.
        for (int i = events.Count - 1; i >= 0 && i >= events.Count - ShownEvents; i--)
        {
            var e = events[i];
            c.Value(e.Name, e.Time.ToString("0.0", CultureInfo.InvariantCulture) + " s", C.Muted);
            if (e.Parameters.Count > 0) c.Note(string.Join(", ", e.Parameters), C.Muted);
        }
    }

    private static void Content(PanelContent c, Runtime runtime, Action<string> say)
    {
        if (GameContent.Of(runtime) is not { } content)
        {
            c.Note("This run builds no game scene from content.", C.Muted);
            return;
        }
        c.Value("folder", content.Current.Folder, C.Ink);
        c.Value("levels", content.Current.LevelCount.ToString(CultureInfo.InvariantCulture), C.Ink);
        c.Row();
        c.Add("Reload and rebuild", false, () => say(ContentReload.Run(runtime, content)));
        // The reload's refusal message points to problems "(below)", so this list has to stay
        // under the button.
        if (content.Problems.Count == 0) return;
        c.Heading("The last reload was refused; the content before it stays");
        foreach (var problem in content.Problems) c.Note(problem.ToString(), C.Pink);
    }

    private static void Log(PanelContent c, Runtime runtime)
    {
        var entries = runtime.Log.Entries();
        c.Heading("\"Revora: \" log, newest first");
        int shown = 0;
        for (int i = entries.Count - 1; i >= 0 && shown < ShownLogLines; i--)
        {
            var e = entries[i];
            int at = e.Message.IndexOf(LogPrefix, StringComparison.Ordinal);
            // Skipped entries do not count towards the limit, so the loop may go through the whole
            // log. Text before the prefix is cut too: "x Revora: hi" becomes "hi".
            if (at < 0) continue;
            c.Note(e.Message[(at + LogPrefix.Length)..], e.Level == LogLevel.Error ? C.Pink : C.Ink);
            shown++;
        }
    }

    private static string ShortName(AdFormat format) => format switch
    {
        AdFormat.MediumRectangle => "MRec",
        AdFormat.Interstitial => "Inter",
        AdFormat.RewardedInterstitial => "RV inter",
        AdFormat.AppOpen => "App open",
        _ => format.ToString(),
    };

    /// <summary>
    /// Goes 1, 0.5, 0 and back to 1. The comparison allows for rounding error, and a fill not in
    /// the list, such as 0.3, goes to 1.
    /// </summary>
    private static double NextFill(double fill)
    {
        for (int i = 0; i < Fills.Length; i++)
            if (Math.Abs(Fills[i] - fill) < 1e-9) return Fills[(i + 1) % Fills.Length];
        return Fills[0];
    }

    private static T Next<T>(T value) where T : struct, Enum
    {
        // The order is by numeric value, not by declaration. With three members, index 2 wraps to
        // (2 + 1) % 3 = 0; an undefined value has index -1 and so gives the first member. Members
        // must have distinct values, because IndexOf finds the first of two equal ones and the
        // cycle would stay there.
        var all = Enum.GetValues<T>();
        return all[(Array.IndexOf(all, value) + 1) % all.Length];
    }
}
