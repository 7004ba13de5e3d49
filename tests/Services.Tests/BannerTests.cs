/*
 * Exercises banners on the mediation network and the second network through Revora.ShowBanner,
 * with the remote key SDKisBannerAdmob or the isBannerAdmob field choosing the network. A show
 * only starts a load, so tests that look at the screen advance the simulated time first, while
 * tests of request details inspect the network's view or request straight after the call. The
 * click test also follows the state that banners share with open ads: the pause and its delayed
 * release.
 */
using Vestra.Platform;

namespace Vestra.Services.Tests;

public class BannerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hide_while_the_banner_loads_is_honoured_when_it_loads(bool secondNetwork)
    {
        // Both networks take 1 second to load, so the hide at 0.3 seconds arrives while the load
        // is still under way, whichever network the remote value selects.
        using var layer = new AdLayer(p => p.Mediation.Formats.Banner.LoadLatency = p.SecondNetwork.Formats.Banner.LoadLatency = 1,
            remote: secondNetwork ? "SDKisBannerAdmob=true" : "none=0").Serve();
        var r = layer.Revora;
        r.ShowBanner("GameScene", AdSize.Banner, SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, false, true);
        layer.Seconds(0.3);
        r.hideBanner();
        layer.Seconds(2);
        // Proves that the banner did finish loading, so its absence below comes from the
        // remembered hide and not from a load that never ended.
        Assert.True(layer.Log.Contains("Revora: BannerHandleAdLoaded event received"));
        Assert.False(r.bannerBeingShown);
        Assert.Null(layer.Platform.Presentations.Find(PresentationKind.Banner));
    }

    [Fact]
    public void A_shown_banner_sets_the_flag_and_is_drawn_at_its_position()
    {
        using var layer = new AdLayer().Serve();
        layer.Revora.ShowBanner("RoomBuilder", AdSize.Banner, SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, false, true);
        layer.Seconds(1.5);
        Assert.True(layer.Revora.bannerBeingShown);
        Assert.Equal(ScreenAnchor.Bottom, layer.Platform.Presentations.Find(PresentationKind.Banner)!.Anchor);
    }

    /// <summary>
    /// The extra needs the remote switch as well as the argument, and a position at an edge:
    /// TopRight gives "top", BottomLeft gives "bottom", and Center gives no extra at all.
    /// </summary>
    [Theory]
    [InlineData(SecondNetworkPosition.Top, true, "top")]
    [InlineData(SecondNetworkPosition.TopRight, true, "top")]
    [InlineData(SecondNetworkPosition.BottomLeft, true, "bottom")]
    [InlineData(SecondNetworkPosition.Center, true, null)]
    [InlineData(SecondNetworkPosition.Bottom, false, null)]
    public void Collapsible_banners_get_the_extra_of_their_position(SecondNetworkPosition position, bool remoteCollapsible, string? extra)
    {
        // The second network has to be selected, because the extra is read from that network's own
        // request.
        using var layer = new AdLayer(remote: ["SDKisBannerAdmob=true", "isBannerCollapseable=" + (remoteCollapsible ? "true" : "false")]).Serve();
        layer.Revora.ShowBanner("GameScene", AdSize.Banner, position, MediationBannerPosition.BottomCenter, true, false);
        var extras = AdmobBanners.Instance!.SimpleBannerRequest!.Extras;
        Assert.Equal(extra, extras.GetValueOrDefault("collapsible"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Adaptive_banners_need_both_the_switch_and_the_argument(bool adaptiveArgument, bool adaptive)
    {
        using var layer = new AdLayer().Serve();
        var r = layer.Revora;
        r.ShowBanner("GameScene", AdSize.Banner, SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, false, adaptiveArgument);
        var view = layer.Platform.Mediation.Banner.Find(r.ApplovinBannerUnitID)!;
        Assert.Equal(adaptive, view.Extras.ContainsKey("adaptive_banner"));
        // The width 400 means opposite things in the two halves of this test: on the mediation
        // network it marks the plain banner, while on the second network it is the width of the
        // adaptive one.
        Assert.Equal(adaptive ? MediationViewAds.BannerWidth : 400, view.Width);

        // Changing the field at run time sends the next ShowBanner to the second network within
        // the same layer, so both networks are tested under equal settings.
        r.isBannerAdmob = true;
        r.ShowBanner("GameScene", AdSize.Banner, SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, false, adaptiveArgument);
        var size = AdmobBanners.Instance!.CurrentSimpleBannerSize;
        Assert.Equal(adaptive, size.IsAdaptive);
        Assert.Equal(adaptive ? 400 : AdSize.Banner.Width, size.Width);
    }

    [Fact]
    public void Two_second_network_shows_replace_the_first_view()
    {
        using var layer = new AdLayer(remote: "SDKisBannerAdmob=true").Serve();
        var r = layer.Revora;
        r.ShowBanner("GameScene", AdSize.Banner, SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, false, false);
        // The reference is kept before the second show, because SimplebannerView holds the new
        // view afterwards and the old one could no longer be checked.
        var first = AdmobBanners.Instance!.SimplebannerView!;
        r.ShowBanner("GameScene", AdSize.Banner, SecondNetworkPosition.Top, MediationBannerPosition.BottomCenter, false, false);
        Assert.True(first.IsDestroyed);
        layer.Seconds(1.5);
        // Waiting past the load matters: a first view that was still alive would have been drawn
        // by now and counted as a second banner.
        Assert.Single(layer.Platform.Presentations.Open, p => p.Kind == PresentationKind.Banner);
    }

    [Fact]
    public void A_banner_click_pauses_open_ads_and_the_next_focus_change_restarts_the_release()
    {
        using var layer = new AdLayer().Serve();
        var r = layer.Revora;
        r.ShowBanner("GameScene", AdSize.Banner, SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, false, true);
        layer.Seconds(1.5);
        Assert.True(layer.Platform.Presentations.Find(PresentationKind.Banner)!.Click());
        Assert.True(r.isBannerClicked && r.pauseOpenAds);
        layer.Seconds(10);
        // Any focus change, here a loss, clears the click flag and starts the 15 second release
        // afresh.
        layer.Host.Runtime.NotifyFocus(false);
        Assert.False(r.isBannerClicked);
        // By now 20 seconds have passed since the click but only 10 since the focus change. A
        // release counted from the click would already have ended the pause; counted from the
        // focus change it ends between 10 and 15.5 seconds.
        layer.Seconds(10);
        Assert.True(r.isOpenAdsPaused());
        layer.Seconds(5.5);
        Assert.False(r.isOpenAdsPaused());
    }
}
