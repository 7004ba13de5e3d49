using Raylib_cs;
using Vestra.Desktop.Presentation;
using Vestra.Desktop.Rendering;
using Vestra.Desktop.Tests.Window;
using Vestra.Platform;

namespace Vestra.Desktop.Tests;

/// <summary>
/// The program in its window, captured on its fixed step: test ads are drawn where the layout puts
/// them, over the whole window, and a landscape request turns the window wide.
/// </summary>
public sealed class PresentationWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("presentation-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private Picture Capture(params string[] args)
    {
        var shot = Path.Combine(_folder, "shot.png");
        var (exitCode, output) = ProgramRun.Run([.. args, "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data")]);
        Assert.True(exitCode == 0 && File.Exists(shot), $"The program exited with {exitCode}. Output:\n{output}");
        return Picture.Load(shot);
    }

    private static void Near(Raylib_cs.Color expected, (float R, float G, float B) actual, string what) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) < 24,
            $"{what}: expected about {expected.R},{expected.G},{expected.B}, found {actual.R:0},{actual.G:0},{actual.B:0}");

    /// <summary>Nobody closes the start-up app-open ad, so five seconds in it covers the 960 x 540 window, label and creative where the layout says.</summary>
    [Fact]
    public void In_landscape_the_start_up_ad_covers_the_wide_window()
    {
        var picture = Capture("--landscape", "--frames", "300");
        Assert.Equal((960, 540), (picture.Width, picture.Height));
        var ad = PresentationLayout.FullscreenAd(new Rectangle(0, 0, 960, 540));
        var badge = new Vector2(ad.Header.X + 16f * ad.Dp + 4f * ad.Dp, ad.Header.Y + ad.Header.Height / 2f);
        Near(ScreenColors.Sun, picture.Mean(badge, 1), "the Test Ad label");
        Near(ScreenColors.Purple, picture.Mean(new Vector2(ad.Creative.X + 12f * ad.Dp, ad.Creative.Y + ad.Creative.Height / 2f)), "the creative");
        Near(ScreenColors.Accent, picture.Mean(new Vector2(ad.Cta.X + ad.Cta.Width * 0.15f, ad.Cta.Y + ad.Cta.Height / 2f)), "the call to action");
    }

    /// <summary>With the start-up ad resolved by time, a banner asked for at start sits at the bottom of the portrait window over the menu, and no further.</summary>
    [Fact]
    public void A_banner_is_drawn_at_its_anchor_over_the_menu()
    {
        var picture = Capture("--auto-resolve", "--show-dialog", "banner", "--frames", "760");
        var screen = new Rectangle(0, 0, picture.Width, picture.Height);
        var banner = PresentationLayout.View(ScreenAnchor.Bottom, 320, 50, screen);
        Near(ScreenColors.Card, picture.Mean(new Vector2(banner.X + banner.Width * 0.6f, banner.Y + 6)), "the banner's face");
        // Just outside its edges the menu shows, not the banner.
        foreach (var outside in new[] { new Vector2(banner.X + banner.Width * 0.6f, banner.Y - 12), new Vector2(banner.X - 12, banner.Y + banner.Height / 2f) })
        {
            var c = picture.Mean(outside, 1);
            Assert.True(c.R + c.G + c.B < 600, $"the banner reaches {outside}: {c}");
        }
    }
}
