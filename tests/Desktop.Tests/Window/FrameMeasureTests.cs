using Vestra.Desktop.Presentation;
using Vestra.Platform;

namespace Vestra.Desktop.Tests.Window;

public sealed class FrameMeasureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("frame-measure-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(PresentationKind.FullscreenAd, true)]
    [InlineData(PresentationKind.ConsentForm, false)]
    [InlineData(PresentationKind.ReviewSheet, false)]
    [InlineData(PresentationKind.UpdateFlow, false)]
    [InlineData(PresentationKind.MediationDebugger, false)]
    [InlineData(PresentationKind.Banner, false)]
    [InlineData(PresentationKind.MediumRectangle, false)]
    public void Only_an_opaque_full_screen_ad_spares_drawing_the_game_beneath(PresentationKind kind, bool hides)
    {
        Assert.Equal(hides, PresentationHits.HidesGame(kind));
    }

    [Fact]
    public void The_measure_runs_after_the_hand_off_and_under_an_asked_for_ad_with_the_fragment_count()
    {
        var (code, output) = ProgramRun.Run("--measure", "--show-dialog", "interstitial", "--data-dir", Path.Combine(_folder, "data"));
        // Passes the program's output as the failure message, since the exit code alone would not
        // tell what went wrong.
        Assert.True(code == 0, output);
        // Assert.Single demands exactly one such line, so a measurement printed twice fails too.
        var line = Assert.Single(output.Split('\n'), l => l.StartsWith("Frame time at ", StringComparison.Ordinal));
        Assert.Contains(" in MainMenu under a full-screen ad: ", line);
        // Either wording for shaded fragments is accepted, because the count depends on the
        // driver; the ratio, allocation and first-frame figures must be there.
        Assert.Matches(@"ratio \d+\.\d\d; (\d+\.\d\d shaded fragments per pixel|shaded fragments not reported by this driver); \d+ bytes allocated per scene frame; first frame drawn \d+ ms", line);
    }

    [Fact]
    public void Under_an_opaque_ad_the_frame_shades_fewer_fragments_than_the_menu_alone()
    {
        double? menu = Fragments("--auto-resolve");
        double? underAd = Fragments("--show-dialog", "interstitial");
        // Only a driver that counts fragments can tell what was drawn beneath the ad.
        if (menu is null || underAd is null) return;
        // With the game drawn beneath it the ad's frame would shade the whole menu and, on top, at least one layer of the opaque ad.
        Assert.True(underAd < menu + 1.0, $"under the ad {underAd} shaded fragments per pixel, the menu alone {menu}");
    }

    /// <summary>
    /// The pixel budget of a frame: a level's run, and the apartment under its first panel, whose dim
    /// keeps the room beneath as a still picture, each shade at most 2.5 fragments per pixel.
    /// </summary>
    [Theory]
    [InlineData("--scene", "Game", "--level", "1", "--autoplay", "good", "--frames", "600")]
    [InlineData("--scene", "Apartment", "--frames", "300")]
    public void A_frame_shades_at_most_two_and_a_half_fragments_per_pixel(params string[] args)
    {
        double? fragments = Fragments(args);
        if (fragments is null) return;
        Assert.True(fragments <= 2.5, $"{fragments} shaded fragments per pixel with {string.Join(' ', args)}");
    }

    private double? Fragments(params string[] args)
    {
        var data = Path.Combine(_folder, "data-" + string.Join("-", args).Trim('-'));
        var (code, output) = ProgramRun.Run(["--measure", "--data-dir", data, .. args]);
        Assert.True(code == 0, output);
        var match = System.Text.RegularExpressions.Regex.Match(output, @"(\d+\.\d\d) shaded fragments per pixel");
        return match.Success ? double.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : null;
    }
}
