/*
 * Plays whole sessions headlessly and watches which ad requests are open while panels come and go.
 * Session builds the host, sets remote values, registers the scenes and the autoplay systems and
 * loads the splash; the tests then step time until the run reaches the state they need. Open
 * requests are read from the presentation queue, and the current placement from Revora.Instance.
 * The apartment test goes through ApartmentRun instead, which brings the ad layer up before the
 * room loads.
 */
using Vestra.Testing;
using Vestra.Game;
using Vestra.Game.Tests.Apartment;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Game.Tests.Ads;

/// <summary>
/// The ad surfaces a player meets in a session from the splash: the banner down under full panels
/// and back after them, no big banner anywhere, and the ad breaks of a run.
/// </summary>
public class AdSurfaceTests
{
    private static PresentationQueue Presentations => PlatformServices.Current.Presentations;
    /// <summary>
    /// Looked up again on each read, so a condition polled by Until sees the banner of that very
    /// frame, or null when none is open.
    /// </summary>
    private static PresentationRequest? Banner => Presentations.Find(PresentationKind.Banner);
    private static PresentationRequest? BigBanner => Presentations.Find(PresentationKind.MediumRectangle);

    /// <summary>A session that plays level 1 in the mode, with the server values given.</summary>
    private static HeadlessHost Session(string mode, params (string Key, string Value)[] remote)
    {
        var host = new HeadlessHost();
        // Server values go in before the splash loads, so whatever the session reads from remote
        // config at start-up already finds them.
        foreach (var (key, value) in remote) PlatformServices.Current.RemoteConfig.ServerValues[key] = value;
        GameScenes.Register(host.Runtime, ShippedContent.Set);
        host.Runtime.AddSystem(new StartAtLevel(host.Runtime, 1, autoplay: true));
        host.Runtime.AddSystem(new Autoplayer(host.Runtime, mode, 1));
        host.Scenes.LoadScene(GameScenes.SplashIndex);
        return host;
    }

    [Theory]
    [InlineData("good")]
    [InlineData("bad")]
    public void An_end_panel_takes_the_banner_down_and_no_big_banner_is_ever_asked_for(string mode)
    {
        using var host = Session(mode);
        // A banner alone is not enough to wait for: the placement must be the gameplay one, which
        // shows that the run itself has asked for it. The panels are read after this wait because
        // they hang on the gameplay instance.
        host.Until(() => Vestraconstant.isStartGame && Banner is not null && Revora.Instance!.Placeholder_Banner == VestraGamePlay.BannerPlacement, 60);
        var panel = mode == "good" ? VestraGamePlay.instance!.levelCompletePanel! : VestraGamePlay.instance!.levelFailedPanel!;

        host.Until(() => panel.ActiveInHierarchy, 120);
        // Two more seconds leave room for a banner that comes back late under the panel.
        host.Seconds(2);
        Assert.Null(Banner);
        Assert.Null(BigBanner);
        // The queue tells what is open now; the records also catch a MedRect that was asked for
        // earlier and has gone again.
        Assert.DoesNotContain(PlatformServices.Current.Records.All(), r => r.Text("AdFormat") == "MedRect");
    }

    [Fact]
    public void The_pause_panel_takes_the_banner_down_and_resuming_puts_it_back()
    {
        using var host = Session(Autoplayer.Straight);
        host.Until(() => Vestraconstant.isStartGame && Banner is not null, 60);
        var gameplay = VestraGamePlay.instance!;

        gameplay.PausebtnPressed();
        host.Frame();
        Assert.Null(Banner);
        // Pausing may open a fullscreen ad a little later. Without this second the wait below
        // could end at once, before the ad is up.
        host.Seconds(1);
        host.Until(() => !Presentations.HasFullscreenAd(), 20);
        // Checked again half a second after any fullscreen ad is gone, since its closing must not
        // bring the banner back while the game is paused.
        host.Seconds(0.5);
        Assert.Null(Banner);

        gameplay.ResumeBtnPressed();
        host.Until(() => !gameplay.settingsPanel!.ActiveSelf, 5);
        host.Until(() => Banner is not null && Revora.Instance!.Placeholder_Banner == VestraGamePlay.BannerPlacement, 5);
    }

    [Fact]
    public void In_the_apartment_the_style_panel_takes_the_banner_down_until_it_closes()
    {
        // With layer set, the splash and menu run first and Revora is started, which the banner
        // needs; RoomPopUp at 1 skips the first-visit pop-up.
        using var run = new ApartmentRun(coins: 500, before: p => p.SetInt("RoomPopUp", 1), layer: true);
        run.Until(() => Banner is not null && Revora.Instance!.Placeholder_Banner == RoomManager.BannerPlacement, 10);

        run.StandOn("Rug");
        var screen = ItemSelectionHandler.instance!.itemSelectionScreen!;
        run.Until(() => screen.ActiveSelf, 10);
        run.Frame();
        Assert.Null(Banner);

        ItemSelectionHandler.instance!.ItemSelectionDisable();
        run.Until(() => Banner is not null && Revora.Instance!.Placeholder_Banner == RoomManager.BannerPlacement, 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ad_breaks_follow_the_remote_switch_show_the_extra_interstitial_during_the_run_and_stop_when_it_ends(bool enabled)
    {
        // Both cases use the same timer value, so the switch alone accounts for breaks or no
        // breaks.
        using var host = Session("good", ("SDKEnableAdBreak", enabled ? "true" : "false"), ("SDKAdBreakTimer", "6"));
        var breaks = new List<PresentationRequest>();
        // Subscribed before the test steps its first frame. Filtering by placement keeps other ads
        // of the session, such as a start-up one, out of the count.
        Presentations.Opened += p =>
        {
            if (p.Placement == VestraGamePlay.AdBreakPlacement) breaks.Add(p);
        };
        host.Until(() => Vestraconstant.isStartGame, 60);
        host.Until(() => VestraGamePlay.instance!.levelCompletePanel!.ActiveInHierarchy, 120);
        int atEnd = breaks.Count;

        if (enabled)
        {
            Assert.NotEmpty(breaks);
            // Format and unit are compared as a pair: an interstitial from another ad unit fails
            // too.
            Assert.All(breaks, b => Assert.Equal((AdFormat.Interstitial, Revora.Instance!.ApplovoinInterestitial2UnitID), (b.Format, b.UnitId)));
            Assert.True(host.Log.Contains("AdBreak Timer Stopped."), "the ad breaks were not stopped at the end of the run");
        }
        else
        {
            Assert.Empty(breaks);
            Assert.True(host.Log.Contains("AdBreak is Disabled..Make sure it is enabled."), "the run never asked for ad breaks");
        }
        // A timer left running would get time to open another break here; the count must stay at
        // what it was when the panel appeared.
        host.Seconds(15);
        Assert.Equal(atEnd, breaks.Count);
    }
}
