/*
 * Checks the canvas-to-window mapping in both ways a placement is made. One built from a letterbox
 * must agree exactly with that letterbox's own mapping, while one built from a screen mapping must
 * flip the vertical axis.
 */
using System.Numerics;
using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Rendering;

public class CanvasPlacementTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(601, 960)]
    public void A_letterboxed_canvas_lands_where_the_letterbox_puts_it(int windowWidth, int windowHeight)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);
        var placement = CanvasPlacement.Of(box);
        foreach (var point in new[] { Vector2.Zero, new Vector2(1080f, 1920f), new Vector2(300f, 1500f) })
            Assert.Equal(box.CanvasToWindow(point), placement.CanvasToWindow(point));
        Assert.Equal(box.Scale, placement.Scale);
    }

    // The engine's screen has a bottom-left origin; window pixels a top-left one.
    [Fact]
    public void A_screen_filling_canvas_covers_the_window_corner_to_corner()
    {
        // At scale 0.5 in a 540-pixel-high window, canvas (1920, 1080) maps to x = 960 and y = 540
        // - 540 = 0.
        var placement = CanvasPlacement.OfScreenMapping(0.5f, Vector2.Zero, 540);
        Assert.Equal(new Vector2(0f, 540f), placement.CanvasToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(960f, 0f), placement.CanvasToWindow(new Vector2(1920f, 1080f)));
    }
}
