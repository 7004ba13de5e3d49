using Raylib_cs;
using Vestra.Desktop.Presentation;
using Vestra.Desktop.Rendering;
using Vestra.Platform;

namespace Vestra.Desktop.Tests;

/// <summary>
/// The window's presentation layer against the real stand-ins, with nobody but the test acting:
/// where a click lands decides what the platform hears, and what lies below a full-screen
/// presentation hears nothing.
/// </summary>
public sealed class PresentationLayerTests : PresentationSession
{
    private readonly PresentationLayer _layer;

    public PresentationLayerTests() => _layer = new PresentationLayer(new ScreenPainter(Fonts));

    private bool Pointer(Vector2 at, bool down) => _layer.HandlePointer(Platform.Presentations, Portrait, at, down, Host.Clock.RealTime);

    /// <summary>A press and a release at one point; returns whether either was kept from the game.</summary>
    private bool Click(Vector2 at) => Pointer(at, true) | Pointer(at, false);

    private static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    private int Count(string name) => Platform.Records.Count("Mediation", name);

    /// <summary>Closing after the countdown earns the reward; closing during it does not, and the ad goes either way.</summary>
    [Theory]
    [InlineData(5.2, true)]
    [InlineData(1.0, false)]
    public void The_close_control_ends_the_ad_with_a_reward_only_after_the_countdown(double watchSeconds, bool rewarded)
    {
        var ad = ShowRewarded();
        Host.Seconds(watchSeconds);
        Assert.True(Click(Centre(PresentationLayout.FullscreenAd(Portrait).Close)));
        Assert.False(ad.IsOpen);
        Assert.Equal(1, Count("Rewarded.Hidden"));
        Assert.Equal(rewarded ? 1 : 0, Count("Rewarded.ReceivedReward"));
    }

    /// <summary>The back key closes a full-screen ad like its close control, passes a banner by, and does nothing with nothing open.</summary>
    [Fact]
    public void The_back_key_leaves_the_topmost_covering_screen_only()
    {
        Assert.False(PresentationLayer.HandleBack(Platform.Presentations));
        var banner = ShowBanner();
        Assert.False(PresentationLayer.HandleBack(Platform.Presentations));
        var ad = ShowRewarded();
        Assert.True(PresentationLayer.HandleBack(Platform.Presentations));
        Assert.False(ad.IsOpen);
        Assert.True(banner.IsOpen);
        Assert.Equal(1, Count("Rewarded.Hidden"));
        Assert.Equal(0, Count("Rewarded.ReceivedReward"));
    }

    [Fact]
    public void A_click_on_a_banner_below_a_full_screen_ad_reaches_the_ad_only()
    {
        var banner = ShowBanner();
        var ad = ShowRewarded();
        var onBanner = Centre(PresentationLayout.View(banner.Anchor, banner.Width, banner.Height, Portrait));
        Assert.True(Click(onBanner));
        Assert.Equal(0, Count("Banner.Clicked"));
        Assert.Equal(1, Count("Rewarded.Clicked"));
        Assert.True(ad.IsOpen);
        // Anywhere else on the ad is still kept from the game.
        Assert.True(Click(new Vector2(5, 500)));
    }

    [Fact]
    public void A_banner_takes_only_clicks_on_itself()
    {
        var banner = ShowBanner();
        var rect = PresentationLayout.View(banner.Anchor, banner.Width, banner.Height, Portrait);
        Assert.False(Click(new Vector2(270, 300)));
        Assert.Equal(0, Count("Banner.Clicked"));
        Assert.True(Click(Centre(rect)));
        Assert.Equal(1, Count("Banner.Clicked"));
    }

    /// <summary>A press that began on the game stays the game's, even when released over a banner; a press moved off its target clicks nothing.</summary>
    [Fact]
    public void A_click_needs_its_press_and_release_on_the_same_target()
    {
        var banner = ShowBanner();
        var onBanner = Centre(PresentationLayout.View(banner.Anchor, banner.Width, banner.Height, Portrait));
        Assert.False(Pointer(new Vector2(270, 300), true));
        Assert.False(Pointer(onBanner, false));
        Assert.True(Pointer(onBanner, true));
        Assert.True(Pointer(new Vector2(270, 300), true));
        Assert.True(Pointer(new Vector2(270, 300), false));
        Assert.Equal(0, Count("Banner.Clicked"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_consent_form_answers_with_the_button_pressed(bool primary, bool canRequestAds)
    {
        Platform.Settings.Consent.Outcome = ConsentOutcome.Accepted;
        ConsentError? error = new(0, "not finished");
        Platform.Consent.RequestConsentInfoUpdate(new ConsentRequest(), _ => Platform.Consent.LoadAndShowConsentFormIfRequired(e => error = e));
        Host.Seconds(1);
        var form = Assert.Single(Platform.Presentations.Open);
        Assert.Equal(PresentationKind.ConsentForm, form.Kind);
        var sheet = PresentationHits.Sheet(form, Portrait);
        Assert.True(Click(Centre(primary ? sheet.Primary : sheet.Secondary)));
        Host.Frame();
        Assert.False(form.IsOpen);
        Assert.Null(error?.Message);
        Assert.Equal(canRequestAds, Platform.Consent.CanRequestAds);
    }

    [Fact]
    public void Review_stars_are_chosen_without_closing_and_submit_closes_the_sheet()
    {
        ReviewError? finished = null;
        Platform.Review.RequestReviewFlow((info, _) => Platform.Review.LaunchReviewFlow(info!, e => finished = e));
        Host.Seconds(1);
        var sheet = Assert.Single(Platform.Presentations.Open);
        var layout = PresentationHits.Sheet(sheet, Portrait);
        Assert.True(Click(Centre(PresentationLayout.Star(PresentationHits.StarRow(layout), 3))));
        Assert.Equal(4, _layer.ReviewStars(sheet));
        Assert.True(sheet.IsOpen);
        Assert.True(Click(Centre(layout.Primary)));
        Assert.False(sheet.IsOpen);
        Assert.Equal(ReviewError.NoError, finished);
    }

    /// <summary>The debugger's unit list is rebuilt for each debugger opened and then a few times a second, not every frame.</summary>
    [Fact]
    public void The_debugger_unit_list_is_rebuilt_a_few_times_a_second()
    {
        int builds = 0;
        var sheets = new SheetPainter(new ScreenPainter(Fonts), rows => { builds++; rows.Add(new SheetRow("unit", "Loaded", ScreenColors.Accent)); });
        Platform.Mediation.ShowDebugger();
        Host.Frame();
        var first = Assert.Single(Platform.Presentations.Open, r => r.Kind == PresentationKind.MediationDebugger);
        foreach (var (now, expected) in new[] { (10.0, 1), (10.1, 1), (10.25, 1), (10.35, 2), (10.4, 2) })
        {
            sheets.RefreshRows(first, now);
            Assert.Equal(expected, builds);
        }
        first.Close();
        Platform.Mediation.ShowDebugger();
        Host.Frame();
        var second = Assert.Single(Platform.Presentations.Open, r => r.Kind == PresentationKind.MediationDebugger);
        sheets.RefreshRows(second, 10.45);
        Assert.Equal(3, builds);
    }

    [Fact]
    public void With_nothing_on_screen_the_game_keeps_the_mouse()
    {
        Assert.Empty(Platform.Presentations.Open);
        Assert.False(Click(new Vector2(270, 480)));
    }
}
