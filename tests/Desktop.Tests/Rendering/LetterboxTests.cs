/*
 * Checks how a window of a given size is mapped to the box the canvas is drawn in. Fit chooses the
 * box and its scale, Contains decides whether a press lies in it, and CanvasToWindow carries
 * canvas points into it. Window y runs downwards and canvas y upwards, so the box's bottom edge
 * belongs to canvas zero.
 */
using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Rendering;

public class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920: 601 x 960 gives 0.556 and 0.5,
    /// so 0.5. At 540 x 1201 the 241 spare pixels split into 121 above and 120 below.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960, 0.5f)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920, 1f)]
    // Wider than 9:16: the whole window, at the scale that fits the canvas's height.
    [InlineData(960, 540, 0, 0, 960, 540, 0.28125f)]
    [InlineData(1280, 720, 0, 0, 1280, 720, 0.375f)]
    [InlineData(601, 960, 0, 0, 601, 960, 0.5f)]
    // Taller than the canvas: bars above and below, the lower one on a whole pixel.
    [InlineData(540, 1200, 0, 120, 540, 960, 0.5f)]
    [InlineData(540, 1201, 0, 121, 540, 960, 0.5f)]
    public void The_canvas_fills_the_window_s_width_or_the_largest_centred_band_of_its_aspect(int windowWidth, int windowHeight, float x, float y, float width, float height, float scale)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);
        Assert.Equal(new Letterbox(x, y, width, height, scale), box);
    }

    [Fact]
    public void A_minimised_window_still_gives_a_usable_box()
    {
        var box = Letterbox.Fit(0, 0);
        Assert.True(box.Width > 0f && box.Height > 0f && float.IsFinite(box.Scale) && box.Scale > 0f);
    }

    /// <summary>
    /// The box includes its top and left edges but not its bottom and right ones: at 540 x 1200 it
    /// covers y from 120 up to, not including, 120 + 960 = 1080.
    /// </summary>
    [Theory]
    [InlineData(540, 1200, 100f, 60f, false)] // on the bar above
    [InlineData(540, 1200, 100f, 1150f, false)] // on the bar below
    [InlineData(540, 1200, 0f, 120f, true)]
    [InlineData(540, 1200, 539f, 1079f, true)]
    [InlineData(540, 1200, 539f, 1080f, false)]
    // A wide window has no bars.
    [InlineData(1280, 720, 0f, 0f, true)]
    [InlineData(1280, 720, 1279f, 719f, true)]
    [InlineData(1280, 720, 1280f, 300f, false)]
    public void Presses_on_the_bars_are_outside(int windowWidth, int windowHeight, float wx, float wy, bool inside) =>
        Assert.Equal(inside, Letterbox.Fit(windowWidth, windowHeight).Contains(new Vector2(wx, wy)));

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 1200)]
    public void Canvas_corners_land_on_the_viewport_corners(int windowWidth, int windowHeight)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);
        var size = ReferenceFit.Of(new Vector2(windowWidth, windowHeight)).Size;
        Assert.Equal(new Vector2(box.X, box.Y + box.Height), box.CanvasToWindow(Vector2.Zero));
        var topRight = box.CanvasToWindow(size);
        // The far corner goes through a division and a multiplication by the scale, so it is
        // compared to three decimals.
        Assert.Equal(box.X + box.Width, topRight.X, 3);
        Assert.Equal(box.Y, topRight.Y, 3);
    }
}
