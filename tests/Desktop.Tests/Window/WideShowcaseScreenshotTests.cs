using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Window;

/// <summary>
/// The showcase in the 960 x 540 window: the world covers it edge to edge, the reference canvas
/// widens to it, and the pieces anchored to its corners sit at the window's corners.
/// </summary>
public sealed class WideShowcaseScreenshotTests(WideShowcaseScreenshotFixture shot) : ShowcaseScreenshotTests<WideShowcaseScreenshotFixture>(shot)
{
    [Theory]
    [InlineData(2f, 270f)]
    [InlineData(957f, 270f)]
    [InlineData(2f, 537f)]
    [InlineData(957f, 537f)]
    public void The_world_reaches_the_window_s_edges(float x, float y)
    {
        var (r, g, b) = Shot.Picture.Mean(new Vector2(x, y), 1);
        Assert.False(MathF.Abs(r - FrameRenderer.Bars.R) + MathF.Abs(g - FrameRenderer.Bars.G) + MathF.Abs(b - FrameRenderer.Bars.B) < 20f, $"a bar at ({x}, {y}): ({r:0}, {g:0}, {b:0})");
    }

    [Fact]
    public void Corner_pieces_sit_at_the_window_s_corners_and_the_card_in_the_middle()
    {
        var layout = Shot.Layout;
        float margin = 40f * layout.PixelsPerCanvasUnit;
        Assert.Equal(margin, layout.Ui("Level", 0f, 1f).X, 0.5f);
        Assert.Equal(960f - margin, layout.Ui("Coins", 1f, 1f).X, 0.5f);
        Assert.Equal(480f, (layout.Ui("Card", 0f, 0f).X + layout.Ui("Card", 1f, 0f).X) / 2f, 0.5f);
    }
}
