/*
 * Follows banner ads on both networks from creation to destruction, checking the events they raise
 * and what is on screen. Mediation banners are addressed by unit id through the SDK, which has to
 * be initialised first, while the second network hands out a view object that is loaded directly.
 * What is drawn is read from the shared Presentations.Open list. Host time has to run between a
 * load and its result, and the tests use that gap to destroy a banner while its load is still
 * pending.
 */
namespace Vestra.Platform.Tests;

public class BannerTests
{
    /// <summary>
    /// Needs a live host, because initialisation finishes only as the host runs; the assertion
    /// stops the test here if it does not.
    /// </summary>
    private static MediationSdk StartedMediation(HeadlessHost host)
    {
        var sdk = PlatformServices.Current.Mediation;
        sdk.Initialize();
        Assert.True(host.Until(() => sdk.IsInitialized, 5));
        return sdk;
    }

    [Fact]
    public void MediationBannerIsDrawnAtItsPositionPaidAndRemovedOnDestroy()
    {
        using var host = new HeadlessHost();
        var sdk = StartedMediation(host);
        var paid = 0;
        sdk.Banner.RevenuePaid += (_, _) => paid++;
        sdk.Banner.Create("banner", new BannerPlacement(ScreenAnchor.Bottom, "BottomCenter"));
        sdk.Banner.SetExtraParameter("banner", "adaptive_banner", "true");
        sdk.Banner.Show("banner");
        host.Seconds(1.5);

        // Assert.Single also returns the one item, so this checks the count and fetches the strip
        // to inspect.
        var strip = Assert.Single(PlatformServices.Current.Presentations.Open);
        Assert.Equal((PresentationKind.Banner, ScreenAnchor.Bottom, "banner"), (strip.Kind, strip.Anchor, strip.UnitId));
        Assert.Equal("true", sdk.Banner.Find("banner")!.Extras["adaptive_banner"]);
        Assert.Equal(1, paid);

        sdk.Banner.Destroy("banner");
        // No host time passes after Destroy, so the strip has to be gone at once.
        Assert.Empty(PlatformServices.Current.Presentations.Open);
        Assert.Null(sdk.Banner.Find("banner"));
    }

    [Fact]
    public void MediationLoadFinishingAfterDestroyReportsButIsNeverDrawn()
    {
        using var host = new HeadlessHost();
        var sdk = StartedMediation(host);
        var loaded = 0;
        var paid = 0;
        sdk.Banner.Loaded += (_, _) => loaded++;
        sdk.Banner.RevenuePaid += (_, _) => paid++;
        sdk.Banner.Create("banner", new BannerPlacement(ScreenAnchor.Bottom, "BottomCenter"));
        sdk.Banner.Show("banner");
        // Destroyed before the host runs again, so the load started above is still under way.
        sdk.Banner.Destroy("banner");
        host.Seconds(2);

        // The late load still raises Loaded, but with nothing drawn there is no paid impression.
        Assert.Equal(1, loaded);
        Assert.Equal(0, paid);
        Assert.Empty(PlatformServices.Current.Presentations.Open);
    }

    [Fact]
    public void MediumRectangleLoadFailureCarriesItsMessage()
    {
        using var host = new HeadlessHost();
        var sdk = StartedMediation(host);
        var settings = PlatformServices.Current.Settings.Mediation.Formats.MediumRectangle;
        // A fill of 0 makes the load fail, and LoadError supplies the message the event must
        // carry.
        settings.Fill = 0;
        settings.LoadError = "Nothing to show";
        string? failed = null;
        sdk.MediumRectangle.LoadFailed += (_, e) => failed = e.Message;
        sdk.MediumRectangle.Create("mrec", new BannerPlacement(ScreenAnchor.BottomLeft, "BottomLeft"));
        sdk.MediumRectangle.Show("mrec");
        host.Seconds(1.5);
        Assert.Equal("Nothing to show", failed);
        Assert.Empty(PlatformServices.Current.Presentations.Open);
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    public void SecondNetworkViewDrawsOnlyWhileNotDestroyed(bool destroyBeforeLoad, bool drawn, int paid)
    {
        using var host = new HeadlessHost();
        var view = PlatformServices.Current.SecondNetwork.CreateBannerView("banner", 320, 50, new BannerPlacement(ScreenAnchor.Bottom, "Bottom"));
        var loaded = 0;
        var paidCount = 0;
        view.Loaded += () => loaded++;
        view.Paid += _ => paidCount++;
        view.LoadAd(new AdRequest().AddExtra("collapsible", "bottom"));
        if (destroyBeforeLoad) view.Destroy();
        host.Seconds(1.5);

        Assert.Equal(1, loaded);
        Assert.Equal(drawn, view.IsDrawn);
        Assert.Equal(paid, paidCount);
        Assert.Equal(drawn ? 1 : 0, PlatformServices.Current.Presentations.Open.Count);
        // The request's extras stay readable on the view, even in the row where it is already
        // destroyed.
        Assert.Equal("bottom", view.LastExtras["collapsible"]);

        // In the row that destroyed the view earlier this is a second Destroy, which must do no
        // harm.
        view.Destroy();
        Assert.Empty(PlatformServices.Current.Presentations.Open);
    }

    [Fact]
    public void SecondNetworkBannerClickOpensThenClosesFullScreenContent()
    {
        using var host = new HeadlessHost();
        var view = PlatformServices.Current.SecondNetwork.CreateBannerView("banner", 320, 50, new BannerPlacement(ScreenAnchor.Top, "Top"));
        var seen = new List<string>();
        view.Clicked += () => seen.Add("Clicked");
        view.FullScreenOpened += () => seen.Add("Opened");
        view.FullScreenClosed += () => seen.Add("Closed");
        view.LoadAd(new AdRequest());
        host.Seconds(1.5);

        // The click is made on the presentation, and the view has to pass it on as its own events.
        Assert.True(PlatformServices.Current.Presentations.Open[0].Click());
        // Nothing else acts on the content, so it has to close by itself within this time.
        host.Seconds(1.5);

        Assert.Equal("Clicked,Opened,Closed", string.Join(",", seen));
    }
}
