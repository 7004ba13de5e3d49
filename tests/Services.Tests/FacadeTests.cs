/*
 * Tests the Revora facade as the game uses it: session counting, initialisation, refusals, logging
 * switches, the Instance lookup and declined consent. Serve() brings a layer to the initialised
 * state, whereas waiting for InMainMenu stops before initRevora, which the tests of first and
 * missing initialisation depend on. Results are read from return values, callbacks, the log and
 * the recorded calls to the platform services.
 */
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Services.Tests;

public class FacadeTests
{
    [Fact]
    public void Sessions_are_counted_and_saved_across_launches()
    {
        using var dir = new TempDir();
        // The first layer must be disposed before the second one opens the same directory, so that
        // the second start is a new launch on saved data.
        using (var first = new AdLayer(dataDir: dir.Path))
        {
            first.Frame();
            Assert.Equal(1, first.Revora.getSessionNumber());
            Assert.True(first.Log.Contains("Revora: User Session No is 1"));
        }
        using var second = new AdLayer(dataDir: dir.Path);
        second.Frame();
        Assert.Equal(2, second.Revora.SDKsessionNumber);
        // Reads the stored value itself, to show that the new count was saved and not only held in
        // memory.
        Assert.Equal(2, Prefs.GetInt(Revora.SessionNumberKey));
    }

    [Fact]
    public void InitRevora_twice_only_moves_the_default_banner_positions()
    {
        using var layer = new AdLayer();
        layer.Serve();
        // Serve() has already initialised the layer, so this is the second call. It writes the
        // version line again, hence the count of 2, but sends no second SDKInfo event and asks for
        // no second review flow.
        layer.Revora.initRevora(SecondNetworkPosition.Top, MediationBannerPosition.TopLeft, false);
        layer.Frame();
        Assert.Single(layer.Events("SDKInfo"));
        Assert.Equal(2, layer.Log.Count("SDK VERSION: Revoras_2_9"));
        Assert.Equal(MediationBannerPosition.TopLeft, MaxBanners.Instance!.CurrentSimpleBannerPosition);
        Assert.Equal(SecondNetworkPosition.Top, AdmobBanners.Instance!.CurrentSimpleBannerPosition);
        Assert.Equal(1, layer.Calls("Review", "RequestReviewFlow"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void InitRevora_shows_the_banner_and_calls_back_only_when_asked(bool enableBannerOnInit, bool expectBanner)
    {
        // The setting decides both outcomes. With it off, the registered callback is not called
        // either, even though initRevora gets the same arguments in both cases.
        using var layer = new AdLayer(settings: s => s with { EnableBannerOnInit = enableBannerOnInit });
        layer.Until(() => layer.InMainMenu, 10);
        int callbacks = 0;
        // Registered before initRevora, which is the call that may trigger it.
        layer.Revora.setSDKInitCallback(() => callbacks++);
        layer.Revora.initRevora(SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, true);
        layer.Seconds(1);
        Assert.Equal(expectBanner ? 1 : 0, callbacks);
        Assert.Equal(expectBanner, layer.Calls("Mediation", "Banner.Create") == 1);
        if (expectBanner)
        {
            Assert.Equal("", layer.Revora.Placeholder_Banner);
            Assert.Equal("true", layer.Platform.Mediation.Banner.Find(layer.Revora.ApplovinBannerUnitID)!.Extras["adaptive_banner"]);
        }
    }

    /// <summary>
    /// All five operations log the same line, but only ShowInterestitial, showRewardedVideoAds and
    /// showRVInter also ask the platform to quit.
    /// </summary>
    [Theory]
    [InlineData("ShowInterestitial", true)]
    [InlineData("showRewardedVideoAds", true)]
    [InlineData("showRVInter", true)]
    [InlineData("ShowInterestitialAR", false)]
    [InlineData("showBigBanner", false)]
    public void A_show_before_init_is_logged_and_some_quit(string operation, bool quits)
    {
        using var layer = new AdLayer();
        layer.Until(() => layer.InMainMenu, 10);
        var r = layer.Revora;
        switch (operation)
        {
            case "ShowInterestitial": Assert.False(r.ShowInterestitial("PauseScreen", null)); break;
            case "showRewardedVideoAds": r.showRewardedVideoAds("DoubleCoin", null, null); break;
            case "showRVInter": r.showRVInter("NewCharacter", null, null); break;
            case "ShowInterestitialAR": Assert.False(r.ShowInterestitialAR("x", null)); break;
            default: r.showBigBanner("x", SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter); break;
        }
        Assert.True(layer.Log.Contains("Revora: " + Revora.NotInitializedLine));
        Assert.Equal(quits, layer.Host.Runtime.Platform.QuitRequested);
    }

    [Fact]
    public void Interstitial_requests_are_refused_when_ads_are_off_and_keep_the_old_placement()
    {
        using var layer = new AdLayer();
        layer.Serve();
        layer.Revora.isAdsShow = false;
        Assert.False(layer.Revora.ShowInterestitial("PauseScreen", null));
        // The refusal comes before the placement is stored, so the field still holds its starting
        // value and not "PauseScreen".
        Assert.Equal("default", layer.Revora.Placeholder_Inter);
    }

    [Fact]
    public void Logs_switched_off_say_so_exactly_once()
    {
        using var layer = new AdLayer(settings: s => s with { EnableLogs = false });
        layer.Seconds(2);
        layer.Revora.log("one");
        layer.Revora.log("two");
        // The count takes in everything logged during the two seconds of startup as well as the
        // two calls above, so the notice must not be repeated for each suppressed line.
        Assert.Equal(1, layer.Log.Count("Revora: All Logs are Disabled"));
        Assert.False(layer.Log.Contains("Revora: one"));
    }

    [Fact]
    public void Instance_treats_a_leftover_of_an_unloaded_scene_as_absent()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(0, "A", _ => new GameObject("R").AddComponent<Revora>());
        host.Scenes.Register(1, "B", _ => { });
        host.Scenes.LoadScene(0);
        host.Frame();
        var first = Revora.Instance;
        Assert.NotNull(first);
        // Clearing the cached reference forces the getter to search again, and the frame after
        // Destroy lets the object go before that search. The result must be null, not the
        // destroyed component.
        Revora._Instance = null;
        GameObject.Destroy(first!.GameObject);
        host.Frame();
        Assert.Null(Revora.Instance);
    }

    [Fact]
    public void Consent_that_disallows_ads_hands_off_and_no_format_asks_a_network_for_an_ad()
    {
        // Banner on init and the second network for rewarded interstitials are switched on so that
        // these paths too would reach a network if consent did not stop them.
        using var layer = new AdLayer(p => p.Consent.Outcome = ConsentOutcome.Declined,
            settings: s => s with { EnableBannerOnInit = true, isRVInterAdmob = true });
        layer.Serve();
        var r = layer.Revora;
        Assert.True(r.ConsentRefusedAds);
        int completions = 0, failures = 0;
        r.showRewardedVideoAds("DoubleCoin", () => completions++, () => failures++);
        // A refused rewarded request reports through its failure callback, once per call, so that
        // the game is not left waiting; the interstitial calls below return false instead.
        Assert.Equal(1, failures);
        r.showRVInter("NewCharacter", () => completions++, () => failures++);
        Assert.Equal(2, failures);
        Assert.False(r.ShowInterestitial("PauseScreen", null));
        Assert.False(r.ShowInterestitialAR("PauseScreen", null));
        Assert.False(r.isInterestitialAvailable() || r.isRewardedVideoAvailable() || r.isRewardedInterestitialAvailble());
        r.ShowBanner("GameScene", AdSize.Banner, SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, false, true);
        r.showBigBanner("GameScene", SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter);
        // Losing and regaining focus imitates a return to the game, and the 70 seconds that follow
        // outlast even a 64 second retry delay, so a late request would be recorded as well.
        layer.Host.Runtime.NotifyFocus(false);
        layer.Frame();
        layer.Host.Runtime.NotifyFocus(true);
        layer.Seconds(70);

        Assert.Equal(0, completions);
        Assert.Equal(2, failures);
        Assert.False(layer.Host.Runtime.Platform.QuitRequested);
        // The or belongs to the is pattern, so the condition on Kind applies to both service
        // names.
        Assert.DoesNotContain(layer.Platform.Records.All(), c => c.Kind == RecordKind.Call && c.Service is "Mediation" or "SecondNetwork");
    }
}
