using Raylib_cs;
using Vestra.Desktop.Presentation;
using Vestra.Platform;

namespace Vestra.Desktop.Tests;

public sealed class PresentationLayoutTests
{
    /// <summary>A 320 x 50 banner on the 540 x 960 window is 420 x 66 pixels; each anchor puts it flush against its edges.</summary>
    [Theory]
    [InlineData(ScreenAnchor.TopLeft, 0, 0)]
    [InlineData(ScreenAnchor.Top, 60, 0)]
    [InlineData(ScreenAnchor.TopRight, 120, 0)]
    [InlineData(ScreenAnchor.CenterLeft, 0, 447)]
    [InlineData(ScreenAnchor.Center, 60, 447)]
    [InlineData(ScreenAnchor.CenterRight, 120, 447)]
    [InlineData(ScreenAnchor.BottomLeft, 0, 894)]
    [InlineData(ScreenAnchor.Bottom, 60, 894)]
    [InlineData(ScreenAnchor.BottomRight, 120, 894)]
    public void A_banner_sits_at_its_anchor(ScreenAnchor anchor, float x, float y)
    {
        var r = PresentationLayout.View(anchor, 320, 50, new Rectangle(0, 0, 540, 960));
        Assert.Equal((x, y, 420f, 66f), (r.X, r.Y, r.Width, r.Height));
    }

    /// <summary>The game keeps room at the bottom of its canvas for the banner: enough at every window shape, landscape (the canvas's height on the short side) the tallest.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(960, 540)]
    [InlineData(720, 1600)]
    public void The_games_banner_reserve_holds_the_bottom_banner_at_every_window_size(int width, int height)
    {
        var screen = new Rectangle(0, 0, width, height);
        var banner = PresentationLayout.View(ScreenAnchor.Bottom, MediationViewAds.BannerWidth, MediationViewAds.BannerHeight, screen);
        var fit = Engine.ReferenceFit.Of(new System.Numerics.Vector2(width, height));
        // From the canvas's bottom edge up to the banner's top; on a tall window the bar below the canvas takes some or all of it.
        float canvasBottom = height - fit.Offset.Y;
        float reach = (canvasBottom - banner.Y) / fit.PixelsPerUnit;
        Assert.True(reach <= Game.GameUi.BannerReserve, $"the banner reaches {reach:0} canvas units up, above the reserve of {Game.GameUi.BannerReserve}");
    }

    /// <summary>The big banner at the top centre stays within what the game's end panels leave it: its reach down a portrait canvas, its half width across a landscape one.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(960, 540)]
    public void The_games_room_for_the_big_banner_holds_it(int width, int height)
    {
        var screen = new Rectangle(0, 0, width, height);
        var mrec = PresentationLayout.View(ScreenAnchor.Top, MediationViewAds.RectangleWidth, MediationViewAds.RectangleHeight, screen);
        var fit = Engine.ReferenceFit.Of(new System.Numerics.Vector2(width, height));
        float canvasTop = height - fit.Offset.Y - fit.Size.Y * fit.PixelsPerUnit;
        if (width > height) Assert.True(mrec.Width / 2f / fit.PixelsPerUnit <= Game.GameUi.BigBannerHalfWidth, $"the big banner spans {mrec.Width / fit.PixelsPerUnit:0} canvas units across");
        else Assert.True((mrec.Y + mrec.Height - canvasTop) / fit.PixelsPerUnit <= Game.GameUi.BigBannerReach, $"the big banner reaches {(mrec.Y + mrec.Height - canvasTop) / fit.PixelsPerUnit:0} canvas units down");
    }

    /// <summary>Sizes follow the short side, so a banner looks the same in landscape; one wider than the screen is cut to it.</summary>
    [Theory]
    [InlineData(960, 540, 320, 50, 420, 66)]
    [InlineData(540, 960, 300, 250, 394, 328)]
    [InlineData(540, 960, 600, 50, 540, 66)]
    public void A_view_keeps_its_look_and_stays_on_screen(float screenW, float screenH, float w, float h, float expectedW, float expectedH)
    {
        var r = PresentationLayout.View(ScreenAnchor.Bottom, w, h, new Rectangle(0, 0, screenW, screenH));
        Assert.Equal((expectedW, expectedH), (r.Width, r.Height));
        Assert.True(r.X >= 0 && r.X + r.Width <= screenW && r.Y + r.Height == screenH);
    }

    /// <summary>In either orientation every part of a full-screen ad and of a two-button sheet lies on screen without overlapping its neighbours.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(360, 640)]
    public void Full_screen_parts_fit_and_do_not_overlap(float w, float h)
    {
        var screen = new Rectangle(0, 0, w, h);
        var ad = PresentationLayout.FullscreenAd(screen);
        var parts = new[] { ad.Close, ad.Creative, ad.Info, ad.Cta, ad.Progress };
        foreach (var p in parts) Assert.True(Inside(p, screen), $"{p} is off the {w} x {h} screen");
        for (int i = 0; i < parts.Length; i++)
            for (int j = i + 1; j < parts.Length; j++)
                Assert.False(Overlap(parts[i], parts[j]), $"{parts[i]} overlaps {parts[j]}");
        var sheet = PresentationLayout.Card(screen, 132f, 2);
        Assert.True(Inside(sheet.Card, screen));
        foreach (var p in new[] { sheet.Content, sheet.Primary, sheet.Secondary }) Assert.True(Inside(p, sheet.Card));
        Assert.False(Overlap(sheet.Primary, sheet.Secondary));
        Assert.False(Overlap(sheet.Content, sheet.Primary));
    }

    private static bool Inside(Rectangle a, Rectangle b) =>
        a.X >= b.X - 0.01f && a.Y >= b.Y - 0.01f && a.X + a.Width <= b.X + b.Width + 0.01f && a.Y + a.Height <= b.Y + b.Height + 0.01f;

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
