/*
 * Checks the start-up path and the app-open ads on it and on later resumes. The start-up tests set
 * consent, fetch result, fill and load latency, run the layer until the splash hands off to a
 * scene, and then read the log, the SDKStartTime event and the presentations. The resume tests
 * start from Resumable, which leaves a layer 16 seconds after an interstitial has closed, and use
 * ResumeShowsAnAd to lose and regain focus. Their waits add to those 16 seconds, so a change there
 * shifts the timing of each of them.
 */
using Vestra.Platform;

namespace Vestra.Services.Tests;

public class OpenAdTests
{
    /// <summary>Every start-up outcome; the second network serves app-open ads only when a fetch was applied.</summary>
    public static TheoryData<ConsentOutcome, bool, bool, bool, bool, bool, bool> StartUps()
    {
        var data = new TheoryData<ConsentOutcome, bool, bool, bool, bool, bool, bool>();
        // Gives 40 rows per consent outcome: the four pairs of dependencies and fetch yield five
        // cases, as only the pair with both true also tries the second network, times eight for
        // the three remaining switches.
        foreach (var consent in Enum.GetValues<ConsentOutcome>())
        foreach (var dependencies in new[] { true, false })
        foreach (var fetch in new[] { true, false })
        foreach (var openAds in new[] { true, false })
        foreach (var sessionRule in new[] { true, false })
        foreach (var fill in new[] { true, false })
        foreach (var secondNetwork in dependencies && fetch ? new[] { false, true } : new[] { false })
            data.Add(consent, dependencies, fetch, openAds, sessionRule, fill, secondNetwork);
        return data;
    }

    [Theory]
    [MemberData(nameof(StartUps))]
    public void The_splash_always_hands_off_within_the_longest_wait_plus_a_second(ConsentOutcome consent, bool dependencies, bool fetch,
        bool openAds, bool sessionRulePasses, bool fill, bool secondNetworkOpenAds)
    {
        using var layer = new AdLayer(p =>
        {
            p.Consent.Outcome = consent;
            p.RemoteConfig.DependencyStatus = dependencies ? DependencyStatus.Available : DependencyStatus.UnavailableOther;
            p.RemoteConfig.FetchFails = !fetch;
            // A fill of 1 or 0 makes the result certain, so each row has a single expected
            // outcome. Of the session numbers below, 0 lets this run through and 3 holds its ad
            // back.
            p.Mediation.Formats.AppOpen.Fill = p.SecondNetwork.Formats.AppOpen.Fill = fill ? 1 : 0;
        }, remote: ["SDKEnableOpenAds=" + (openAds ? "true" : "false"), "SDKSessionNumberToShowOpenAdFrom=" + (sessionRulePasses ? 0 : 3),
            "SDKisOpenAdsAdmob=" + (secondNetworkOpenAds ? "true" : "false")]);
        // Remote values take effect only when the dependencies are available and the fetch
        // succeeds. Without the dependencies the wait is ten seconds instead of seven.
        bool applied = dependencies && fetch;
        var maxWait = dependencies ? 7 : 10;
        string? sceneAtAd = null;
        // The scene is noted at the moment the ad opens, which proves that the ad comes after the
        // hand-off and not over the splash. It stays null if no ad opens.
        layer.Platform.Presentations.Opened += r =>
        {
            if (r.Kind == PresentationKind.FullscreenAd) sceneAtAd = layer.Host.Scenes.ActiveSceneName;
        };

        Assert.True(layer.Until(() => layer.InMainMenu, maxWait + 1), "no hand-off in time");
        // The start-up ad opens a moment after the hand-off, so the run goes on before its absence
        // or presence is judged.
        layer.Seconds(2);

        // Only a refusal blocks ads; a failed consent update or form still lets them run.
        bool adsAllowed = consent != ConsentOutcome.Declined;
        // When nothing was applied, the remote switch and session rule have no say and an ad is
        // expected on fill alone. For example, a failed fetch with openAds false still shows one.
        bool expectAd = adsAllowed && fill && (!applied || (openAds && sessionRulePasses));
        Assert.Equal(expectAd ? AdLayer.MainMenu : null, sceneAtAd);
        Assert.Equal(adsAllowed, layer.Platform.Mediation.IsInitialized);
        Assert.Equal(adsAllowed && secondNetworkOpenAds, layer.Platform.SecondNetwork.IsInitialized);
    }

    /// <summary>
    /// A run started in another scene: the same start-up up to the ad networks, then that scene comes
    /// in without a start-up ad, with the analytics ready for its first events.
    /// </summary>
    [Theory]
    [InlineData(ConsentOutcome.NotRequired, true)]
    [InlineData(ConsentOutcome.Accepted, true)]
    [InlineData(ConsentOutcome.UpdateError, true)]
    [InlineData(ConsentOutcome.FormError, true)]
    [InlineData(ConsentOutcome.Declined, false)]
    public void A_start_up_handing_over_to_another_scene_lets_it_in_once_the_networks_are_up_without_a_start_up_ad(ConsentOutcome consent, bool adsAllowed)
    {
        const string scene = "Game";
        using var layer = new AdLayer(p => p.Consent.Outcome = consent, handOffScene: scene);
        bool? analyticsReady = null, networksUp = null;
        // Both values are read as the scene loads, since its first events need the analytics by
        // then. They start as null, so a scene that never loads cannot pass as false.
        layer.Host.Scenes.SceneLoaded += s =>
        {
            if (s.Name != scene) return;
            analyticsReady = layer.Firebase.isFirebaseOkToUse();
            networksUp = layer.Platform.Mediation.IsInitialized;
        };
        int fullscreenAds = 0;
        layer.Platform.Presentations.Opened += r => { if (r.Kind == PresentationKind.FullscreenAd) fullscreenAds++; };

        Assert.True(layer.Until(() => layer.Host.Scenes.ActiveSceneName == scene, 3), "the start-up did not let the scene in well before the longest wait");
        // Ten more seconds run past the longest wait, so a start-up ad that is merely late would
        // be counted too.
        layer.Seconds(10);

        Assert.Equal((adsAllowed, adsAllowed), (analyticsReady, networksUp));
        Assert.Equal(0, fullscreenAds);
        Assert.Equal(0, layer.Calls("Mediation", "AppOpen.Load"));
        // The log line names MainMenu although the run goes to Game, and it appears once whether
        // or not consent was given. The start time is sent only when ads are allowed.
        Assert.Equal(1, layer.Log.Count("Revora: Call sent to Show MainMenu"));
        Assert.Equal(adsAllowed ? 1 : 0, layer.Events("SDKStartTime").Count);
        Assert.Equal(adsAllowed, layer.Log.Contains("Revora: Start-up app-open ad skipped: the run starts in Game."));
        Assert.Equal(scene, layer.Revora.currentActiveSceneName);
    }

    [Fact]
    public void The_hand_off_reports_the_start_up_time_in_negative_seconds()
    {
        using var layer = new AdLayer(p => p.Mediation.Formats.AppOpen.LoadLatency = 5);
        layer.Until(() => layer.InMainMenu, 10);
        // The load takes five seconds and the hand-off follows within the next one, so the whole
        // number is -5 or -6 depending on rounding.
        var seconds = layer.Events("SDKStartTime").Single().Find("Seconds")!.Value.Integer;
        Assert.InRange(seconds, -6, -5);
    }

    /// <summary>
    /// Counts its own updates, which makes a halted scene visible as a number that stops growing.
    /// </summary>
    private sealed class MenuClock : Behaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    [Fact]
    public void The_start_up_ad_opens_over_the_menu_it_handed_off_to_and_the_menu_stands_still_beneath_it()
    {
        using var layer = new AdLayer(p =>
        {
            p.Mediation.Formats.AppOpen.LoadLatency = 5;
            p.Mediation.Formats.AppOpen.AdSeconds = 2;
        });
        Assert.True(layer.Until(() => layer.InMainMenu, 10), "no hand-off");
        double handOff = layer.Host.Clock.RealTime;
        Assert.InRange(layer.Events("SDKStartTime").Single().Find("Seconds")!.Value.Integer, -6, -5);
        // Added only after the hand-off, so its updates count menu time alone: they must grow in
        // the gap before the ad and stop while it is up.
        var menu = new GameObject("MenuClock").AddComponent<MenuClock>();
        Assert.True(layer.Until(() => layer.Fullscreen is { Format: AdFormat.AppOpen }, 1), "the start-up ad never opened");
        Assert.InRange(layer.Host.Clock.RealTime - handOff, 0.2, 0.4);
        Assert.True(menu.Updates > 0, "the menu did not run before the ad");

        int updates = menu.Updates;
        // Follows this one ad object and compares before each frame, so the frame in which the ad
        // closes is not held to the frozen count.
        for (var ad = layer.Fullscreen!; ad.IsOpen; layer.Frame())
            Assert.Equal(updates, menu.Updates);
        Assert.True(layer.Log.Contains("Revora: Closed app open ad"));
        layer.Frames(2);
        Assert.True(menu.Updates > updates, "the menu did not go on after the ad");
        Assert.False(layer.Revora.OpenAdBG!.ActiveSelf);
    }

    [Fact]
    public void A_launch_leaves_its_start_up_lines_and_start_time_in_the_data_folder()
    {
        using var dir = new TempDir();
        // The inner block disposes of the layer before the files are read, while the folder
        // outlives it.
        using (var layer = new AdLayer(dataDir: dir.Path))
        {
            Assert.True(layer.Until(() => layer.InMainMenu, 8));
            layer.Seconds(3);
        }
        var log = File.ReadAllText(Path.Combine(dir.Path, "log.txt"));
        foreach (var line in new[] { "Revora: Start Method Called.", "Revora: User Session No is 1", "Revora: Firebase is ready",
                     "Revora: Max SDK Initted.", "Revora: Call sent to Show MainMenu" })
            Assert.Contains(line, log);
        var startTime = File.ReadLines(Path.Combine(dir.Path, PlatformRecords.AnalyticsFile)).Single(l => l.Contains("\"name\":\"SDKStartTime\""));
        Assert.Contains("\"Seconds\":{\"type\":\"integer\"", startTime);
    }

    [Fact]
    public void Without_an_ad_the_splash_waits_the_remote_default_of_seven_seconds()
    {
        // A latency of 30 seconds puts the load far behind the wait. The 25 seconds after a
        // hand-off at about seven reach past it, so the late ad has landed and must still not be
        // shown.
        using var layer = new AdLayer(p => p.Mediation.Formats.AppOpen.LoadLatency = 30);
        layer.Until(() => layer.InMainMenu, 10);
        Assert.True(layer.Log.Contains("Revora: Scene Switched after Waiting for Ad. 7S"));
        layer.Seconds(25);
        Assert.Null(layer.Fullscreen);
    }

    // Load results swept across the moment the wait runs out, in steps of half a frame.
    [Fact]
    public void The_hand_off_latches_when_the_start_up_ad_arrives_just_after_the_wait_ran_out()
    {
        int expiredRuns = 0;
        // The sweep makes at least 18 runs, from 6.85 up to about 7.0 in steps of 1/120.
        for (double latency = 6.85; latency <= 7.0; latency += 1.0 / 120)
        {
            using var layer = new AdLayer(p => p.Mediation.Formats.AppOpen.LoadLatency = latency);
            Assert.True(layer.Until(() => layer.InMainMenu, 9), $"latency {latency:0.000}: no hand-off");
            layer.Seconds(2);
            // The log line tells which side won the race, and the expected number of ads follows
            // from it: none after the wait expired, one after a load in time.
            bool expired = layer.Log.Contains("Revora: Scene Switched after Waiting for Ad. 7S");
            if (expired) expiredRuns++;
            Assert.True(layer.Events("SDKStartTime").Count == 1, $"latency {latency:0.000}: {layer.Events("SDKStartTime").Count} start times");
            Assert.True(layer.Log.Count("Revora: Call sent to Show MainMenu") == 1, $"latency {latency:0.000}: the menu was released more than once");
            int shown = layer.Log.Count("Revora: Displayed app open ad");
            Assert.True(shown == (expired ? 0 : 1), $"latency {latency:0.000}: {shown} start-up ads after a hand-off {(expired ? "by the wait" : "by the load")}");
        }
        // At least one run must end by the wait and, as there are 18 or more, a limit of 17 leaves
        // at least one that ended by the load. Without this the sweep could miss the moment it is
        // meant to cross.
        Assert.InRange(expiredRuns, 1, 17);
    }

    /// <summary>
    /// Waits for the showing flag to rise and then to fall, so that the 16 seconds are counted from
    /// the close and not from the request. The caller owns the layer and must dispose of it.
    /// </summary>
    private static AdLayer Resumable()
    {
        var layer = new AdLayer(p => p.Mediation.Formats.Interstitial.AdSeconds = p.Mediation.Formats.AppOpen.AdSeconds = 1,
            remote: "SDKMultipleOpenAds=true").Serve();
        layer.Until(() => layer.Revora.isInterestitialAvailable(), 5);
        Assert.True(layer.Revora.ShowInterestitial("PauseScreen", null));
        layer.Until(() => layer.Revora.AdShowingAtTheMoment, 5);
        layer.Until(() => !layer.Revora.AdShowingAtTheMoment, 5);
        layer.Seconds(16);
        return layer;
    }

    /// <summary>
    /// The frame between losing and regaining focus lets the loss be processed first. False means
    /// that no app-open ad came within a second.
    /// </summary>
    private static bool ResumeShowsAnAd(AdLayer layer)
    {
        layer.Host.Runtime.NotifyFocus(false);
        layer.Frame();
        layer.Host.Runtime.NotifyFocus(true);
        return layer.TryUntil(() => layer.Fullscreen is { Format: AdFormat.AppOpen }, 1);
    }

    [Theory]
    [InlineData(25, false)]
    [InlineData(31, true)]
    public void Resume_ads_wait_thirty_seconds_after_the_last_full_screen_ad(double secondsAfterClose, bool shows)
    {
        using var layer = Resumable();
        // Resumable has already used 16 seconds, so the cases wait 9 and 15 more and land on
        // either side of the thirty-second limit.
        layer.Seconds(secondsAfterClose - 16);
        Assert.Equal(shows, ResumeShowsAnAd(layer));
        if (shows) Assert.Equal("OnResume", layer.Revora.Placeholder_OpenAd);
    }

    [Fact]
    public void No_resume_ad_while_paused_or_over_another_full_screen_ad()
    {
        using var layer = Resumable();
        // Now about 36 seconds after the close, so the thirty-second rule no longer refuses and
        // only the state set below can.
        layer.Seconds(20);
        layer.Revora.pauseOpenAdsTemporarily();
        Assert.False(ResumeShowsAnAd(layer));
        Assert.True(layer.Log.Contains("Revora: Cannot Show Open Ads because they are Temporarily Disabled."));
        // The pause is cleared directly, which skips the release countdown, and the showing flag
        // is set by hand. The second refusal thus rests on that flag alone, with no ad really on
        // screen.
        layer.Revora.pauseOpenAds = false;
        layer.Revora.AdShowingAtTheMoment = true;
        Assert.False(ResumeShowsAnAd(layer));
    }

    /// <summary>
    /// A full-screen ad shown while the release of the one before is still counting down keeps its
    /// pause: the earlier release would otherwise end it with the ad on screen, and a resume would
    /// put an app-open ad over it.
    /// </summary>
    [Fact]
    public void A_new_pause_outlasts_the_release_of_the_ad_before()
    {
        using var layer = Resumable();
        var r = layer.Revora;
        layer.Seconds(20);
        r.enableOpenAdsWhichWereTemporarilyPaused();
        layer.Seconds(5);
        r.pauseOpenAdsTemporarily();
        // The first release was due OpenAdPauseReleaseSeconds after its call. This point is ten
        // seconds beyond that, five from the wait above and five from this one, so a release still
        // alive would have fired.
        layer.Seconds(Revora.OpenAdPauseReleaseSeconds + 5);
        Assert.True(r.pauseOpenAds, "the earlier release ended the new pause");
        Assert.False(ResumeShowsAnAd(layer));
        r.enableOpenAdsWhichWereTemporarilyPaused();
        // A release asked for after the new pause does end it, just past the full countdown.
        layer.Seconds(Revora.OpenAdPauseReleaseSeconds + 0.1);
        Assert.False(r.pauseOpenAds);
    }

    [Fact]
    public void A_banner_hidden_for_an_app_open_ad_comes_back_with_its_positions()
    {
        using var layer = Resumable();
        var r = layer.Revora;
        r.ShowBanner("GameScene", AdSize.Banner, SecondNetworkPosition.Bottom, MediationBannerPosition.TopRight, false, true);
        // Together with the 16 seconds of Resumable this passes the thirty-second limit, so the
        // resume may show an ad.
        layer.Seconds(16);
        Assert.True(r.bannerBeingShown);
        Assert.True(ResumeShowsAnAd(layer));
        Assert.False(r.bannerBeingShown);
        layer.Until(() => layer.Fullscreen is null, 5);
        // The banner does not have to be back in the frame the ad closes; it is given a second and
        // a half.
        layer.Seconds(1.5);
        Assert.True(r.bannerBeingShown);
        Assert.Equal(BannerPlacements.Of(MediationBannerPosition.TopRight), layer.Platform.Mediation.Banner.Find(r.ApplovinBannerUnitID)!.Placement);
        Assert.Equal("", r.Placeholder_Banner);
    }

    [Fact]
    public void An_interstitial_started_during_the_show_delay_keeps_the_app_open_ad_away()
    {
        using var layer = Resumable();
        layer.Seconds(20);
        layer.Until(() => layer.Revora.isInterestitialAvailable(), 5);
        layer.Host.Runtime.NotifyFocus(false);
        layer.Host.Runtime.NotifyFocus(true);
        // One frame after the resume the app-open ad is on its way but not yet up, and the
        // interstitial gets in before it.
        layer.Frame();
        Assert.True(layer.Revora.ShowInterestitial("PauseScreen", null));
        // The interstitial lasts one second in this layer, so it is still up after half of one. An
        // app-open ad laid over it would make the count two.
        layer.Seconds(0.5);
        Assert.Single(layer.Platform.Presentations.Open, p => p.Kind == PresentationKind.FullscreenAd);
        Assert.Equal(AdFormat.Interstitial, layer.Fullscreen!.Format);
    }
}
