using Raylib_cs;
using Vestra.Desktop.Rendering;
using Vestra.Platform;

namespace Vestra.Desktop.Tests;

/// <summary>
/// A headless session with the mediation stand-in started and presentations left open for the
/// test to resolve, as when a person plays in the window.
/// </summary>
public abstract class PresentationSession : IDisposable
{
    protected static readonly Rectangle Portrait = new(0, 0, 540, 960);

    protected readonly HeadlessHost Host = new();
    protected readonly FontLibrary Fonts = new();

    protected PresentationSession()
    {
        // The host field is built before this body runs, so the platform is read only after it
        // exists.
        Platform.Presentations.AutoResolve = false;
        Platform.Mediation.SetSdkKey("test-key-1234");
        Platform.Mediation.Initialize();
        Host.Seconds(1);
    }

    public void Dispose()
    {
        Fonts.Dispose();
        Host.Dispose();
    }

    protected static PlatformServices Platform => PlatformServices.Current;

    protected PresentationRequest ShowRewarded()
    {
        Platform.Mediation.Rewarded.Load("reward-unit");
        Host.Seconds(1.5);
        Platform.Mediation.Rewarded.Show("reward-unit", "shop");
        Host.Seconds(0.2);
        // Filtering by kind lets a banner stay open below; a second full-screen ad would fail
        // here.
        return Assert.Single(Platform.Presentations.Open, r => r.Kind == PresentationKind.FullscreenAd);
    }

    protected PresentationRequest ShowBanner()
    {
        Platform.Mediation.Banner.Create("banner-unit", new BannerPlacement(ScreenAnchor.Bottom, "BottomCenter"));
        Platform.Mediation.Banner.Show("banner-unit");
        Host.Seconds(1.5);
        return Assert.Single(Platform.Presentations.Open, r => r.Kind == PresentationKind.Banner);
    }
}
