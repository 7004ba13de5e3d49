using Raylib_cs;
using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;
using Vestra.Desktop.Input;
using Vestra.Desktop.Presentation;
using Vestra.Desktop.Rendering;
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Desktop.Tests;

/// <summary>
/// The window's layers as one frame of input reaches them, with hand-made snapshots: which layer
/// hears the back key, what focus loss and another layer's turn do to a press under way, and that
/// a callback that throws on a click is logged rather than ending the program.
/// </summary>
public sealed class PresentationHostLayersTests : PresentationSession
{
    private HostLayers Layers(params string[] args)
    {
        LaunchOptions? options = null;
        Assert.Equal(0, LaunchOptions.Invoke(args, o => { options = o; return 0; }, TextWriter.Null, TextWriter.Null));
        return new HostLayers(Host.Runtime, Fonts, options!);
    }

    private InputClaim Frame(HostLayers layers, Vector2 mouse, bool down, bool focused = true, bool back = false, bool panelKey = false)
    {
        var claim = layers.HandleInput(new InputSnapshot
        {
            Mouse = mouse,
            PointerDown = down,
            Focused = focused,
            BackPressed = back,
            DevPanelPressed = panelKey,
        }, Portrait, Host.Clock.RealTime);
        Host.Frame();
        return claim;
    }

    private Vector2 OnBanner()
    {
        var banner = ShowBanner();
        var rect = PresentationLayout.View(banner.Anchor, banner.Width, banner.Height, Portrait);
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }

    private static int BannerClicks => Platform.Records.Count("Mediation", "Banner.Clicked");

    /// <summary>
    /// A press on the banner ends without a click when the window loses focus, or when another
    /// layer has the frame (here F2 and back together); the button must come up before a new press
    /// counts, and then a click lands as usual.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_press_under_way_is_dropped_without_a_click(bool focused, bool otherLayerTakesTheFrame)
    {
        var layers = Layers();
        var at = OnBanner();
        Assert.Equal(InputClaim.Pointer, Frame(layers, at, down: true));
        Frame(layers, at, down: true, focused, back: otherLayerTakesTheFrame, panelKey: otherLayerTakesTheFrame);
        Assert.False(layers.PanelOpen);
        Frame(layers, at, down: true);
        Frame(layers, at, down: false);
        Assert.Equal(0, BannerClicks);
        Frame(layers, at, down: true);
        Frame(layers, at, down: false);
        Assert.Equal(1, BannerClicks);
    }

    /// <summary>With the panel open over a full-screen ad, back closes the panel first and only the next back leaves the ad; the game hears neither.</summary>
    [Fact]
    public void The_back_key_closes_the_panel_before_any_presentation()
    {
        var layers = Layers("--dev-panel");
        var ad = ShowRewarded();
        Assert.True(layers.PanelOpen);
        Assert.Equal(InputClaim.All, Frame(layers, Vector2.Zero, down: false, back: true));
        Assert.False(layers.PanelOpen);
        Assert.True(ad.IsOpen);
        Assert.Equal(InputClaim.All, Frame(layers, Vector2.Zero, down: false, back: true));
        Assert.False(ad.IsOpen);
        Assert.Equal(InputClaim.None, Frame(layers, Vector2.Zero, down: false, back: true));
    }

    [Fact]
    public void A_click_whose_callback_throws_is_logged_and_kept_from_the_game()
    {
        var layers = Layers();
        var at = OnBanner();
        Platform.Mediation.Banner.Clicked += (_, _) => throw new InvalidOperationException("listener broke");
        Frame(layers, at, down: true);
        Assert.Equal(InputClaim.All, Frame(layers, at, down: false));
        Assert.Equal(1, BannerClicks);
        Assert.Contains(Host.Log.Entries(), e => e.Level == LogLevel.Error
            && e.Message.StartsWith("HostLayers threw InvalidOperationException handling input: listener broke", StringComparison.Ordinal));
        // The layers go on: the next click is heard.
        Frame(layers, at, down: true);
        Frame(layers, at, down: false);
        Assert.Equal(2, BannerClicks);
    }
}
