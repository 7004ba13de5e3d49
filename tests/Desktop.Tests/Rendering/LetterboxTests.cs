using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    // Landscape: bars left and right.
    [InlineData(1280, 720, 437, 0, 405, 720)]
    // Taller than the canvas: bars above and below.
    [InlineData(540, 1200, 0, 120, 540, 960)]
    // Odd sizes round to whole pixels and keep the bars even within a pixel.
    [InlineData(601, 960, 30, 0, 540, 960)]
    public void The_canvas_fills_the_largest_centred_rectangle_of_its_aspect(int windowWidth, int windowHeight, float x, float y, float width, float height)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);
        Assert.Equal(new Letterbox(x, y, width, height), box);
        Assert.Equal(width / Letterbox.CanvasWidth, box.Scale);
    }

    [Fact]
    public void A_minimised_window_still_gives_a_usable_box()
    {
        var box = Letterbox.Fit(0, 0);
        Assert.True(box.Width >= 0f && box.Height >= 0f && float.IsFinite(box.Scale));
    }

    [Theory]
    // The window's top-left origin becomes the engine's bottom-left origin of the viewport, at pixel centres.
    [InlineData(0f, 959f, true, 0.5f, 0.5f)]
    [InlineData(0f, 0f, true, 0.5f, 959.5f)]
    [InlineData(539f, 480f, true, 539.5f, 479.5f)]
    [InlineData(540f, 480f, false, 540.5f, 479.5f)]
    public void Window_pixels_become_screen_pixels_from_the_bottom_left(float wx, float wy, bool inside, float sx, float sy)
    {
        var box = Letterbox.Fit(540, 960);
        Assert.Equal(inside, box.WindowToScreen(new Vector2(wx, wy), out var screen));
        Assert.Equal(new Vector2(sx, sy), screen);
    }

    [Theory]
    [InlineData(100f, 300f, false)] // on the left bar
    [InlineData(436f, 300f, false)]
    [InlineData(1200f, 300f, false)] // on the right bar
    [InlineData(842f, 300f, false)]
    [InlineData(437f, 10f, true)]
    [InlineData(841f, 719f, true)]
    public void Presses_on_the_bars_of_a_landscape_window_are_outside(float wx, float wy, bool inside)
    {
        var box = Letterbox.Fit(1280, 720);
        Assert.Equal(inside, box.WindowToScreen(new Vector2(wx, wy), out var screen));
        if (inside) Assert.Equal(new Vector2(wx + 0.5f - box.X, 720f - wy - 0.5f), screen);
    }

    [Fact]
    public void Canvas_corners_land_on_the_viewport_corners()
    {
        var box = Letterbox.Fit(1280, 720);
        Assert.Equal(new Vector2(box.X, box.Y + box.Height), box.CanvasToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(box.X + box.Width, box.Y), box.CanvasToWindow(new Vector2(Letterbox.CanvasWidth, Letterbox.CanvasHeight)));
    }
}
