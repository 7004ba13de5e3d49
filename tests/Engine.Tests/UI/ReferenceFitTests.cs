/*
 * Checks how the 1080 x 1920 reference canvas is placed on screens of other shapes, and that
 * layout, presses and world positions follow that placement. The first test feeds sizes straight
 * to ReferenceFit.Of; the others open a host at a given screen size, build anchored pieces and
 * compare their rectangles with the mapping. The tests that turn the screen change the platform's
 * size on a live host and run a frame before reading positions again.
 */
namespace Vestra.Engine.Tests.UI;

public class ReferenceFitTests
{
    // screen -> pixels per unit, the canvas's bottom-left on the screen, and its size in units
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f, 1080f, 1920f)]
    [InlineData(1080, 1920, 1f, 0f, 0f, 1080f, 1920f)]
    // Wider than 9:16: the height fits and the width grows to the screen's.
    [InlineData(960, 540, 0.28125f, 0f, 0f, 3413.3333f, 1920f)]
    [InlineData(1920, 1080, 0.5625f, 0f, 0f, 3413.3333f, 1920f)]
    [InlineData(601, 960, 0.5f, 0f, 0f, 1202f, 1920f)]
    [InlineData(1000, 1000, 0.5208333f, 0f, 0f, 1920f, 1920f)]
    // Taller: the width fits, with bars above and below, the lower one on a whole pixel.
    [InlineData(540, 1200, 0.5f, 0f, 120f, 1080f, 1920f)]
    [InlineData(540, 1201, 0.5f, 0f, 120f, 1080f, 1920f)]
    [InlineData(1080, 2400, 1f, 0f, 240f, 1080f, 1920f)]
    // A minimised window still maps somewhere finite.
    [InlineData(0, 0, 0.00052083336f, 0f, 0f, 1920f, 1920f)]
    public void A_screen_places_the_reference_canvas(int screenWidth, int screenHeight, float scale, float left, float bottom, float width, float height)
    {
        // The scale is the smaller of width / 1080 and height / 1920. For 1000 x 1000 that is 1000
        // / 1920 = 0.5208333, and the canvas becomes 1000 / 0.5208333 = 1920 units wide. The 0 x 0
        // row gives 1 / 1920, the same as a screen of one pixel.
        var fit = ReferenceFit.Of(new Vector2(screenWidth, screenHeight));

        Assert.Equal(scale, fit.PixelsPerUnit, 6);
        // The offset is compared exactly, without a tolerance: at 540 x 1201 the spare 241 px
        // would halve to 120.5, and 120 is required.
        Assert.Equal(new Vector2(left, bottom), fit.Offset);
        Assert.Equal(width, fit.Size.X, 3);
        Assert.Equal(height, fit.Size.Y, 3);
        var area = fit.ScreenArea;
        Assert.Equal(left, area.X);
        Assert.Equal(bottom, area.Y);
        // ScreenArea is in pixels, so the size in units times the scale must give it back:
        // 3413.3333 * 0.28125 = 960.
        Assert.Equal(width * scale, area.Width, 3);
        Assert.Equal(height * scale, area.Height, 3);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(540, 1200)]
    public void Pieces_are_pressed_where_the_mapping_puts_them_corners_at_the_screen_s_corners(int screenWidth, int screenHeight)
    {
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        var canvas = UiScene.Canvas();
        var topRight = new Vector2(1f, 1f);
        // Set takes both anchors, the pivot, the size and the offset. With all three points at (1,
        // 1), the piece's own top-right corner ends up 40 units left of and below the canvas's.
        var corner = new GameObject("corner", canvas.Transform).AddComponent<RectTransform>()
            .Set(topRight, topRight, topRight, new Vector2(200f, 100f), new Vector2(-40f, -40f));
        corner.GameObject.AddComponent<Image>();
        var cornerProbe = corner.GameObject.AddComponent<PointerProbe>();
        var middle = UiScene.Box(canvas, "middle", Vector2.Zero, new Vector2(300f, 300f));
        var middleProbe = middle.GameObject.AddComponent<PointerProbe>();
        var ui = UiEventSystem.Of(host.Runtime);
        var fit = ui.Fit;

        // The corner piece keeps its 40 units from the top and right of the canvas's area on the screen.
        var area = fit.ScreenArea;
        // On 540 x 1200 the area reaches from y 120 to 1080 and 40 units are 20 px, so this corner
        // lands at (520, 1060).
        var cornerTopRight = ui.CanvasToScreen(canvas, corner.CanvasRect.Max);
        Assert.Equal(area.XMax - 40f * fit.PixelsPerUnit, cornerTopRight.X, 2);
        Assert.Equal(area.YMax - 40f * fit.PixelsPerUnit, cornerTopRight.Y, 2);
        Assert.Equal(screenWidth / 2f, ui.CanvasToScreen(canvas, middle.RectTransform.CanvasRect.Center).X, 2);

        // A finger inside each rectangle's screen pixels presses it; one just outside the corner's does not.
        host.Tap(cornerTopRight - new Vector2(2f, 2f));
        host.Tap(new Vector2(screenWidth / 2f, screenHeight / 2f));
        // Two pixels beyond the corner there is no piece, so neither journal may gain an entry
        // from this third tap.
        host.Tap(cornerTopRight + new Vector2(2f, 2f));
        Assert.Equal(new[] { "Down corner", "Up corner", "Click corner" }, cornerProbe.Journal);
        Assert.Equal(new[] { "Down middle", "Up middle", "Click middle" }, middleProbe.Journal);
        // Cameras must use the same screen rectangle as the interface, or the two would be drawn
        // out of line.
        Assert.Equal(area, Camera.ScreenViewport);
    }

    [Fact]
    public void After_the_screen_turns_world_positions_of_interface_pieces_still_read_as_canvas_units()
    {
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false, ScreenWidth = 540, ScreenHeight = 960 });
        var canvas = UiScene.Canvas();
        var coin = UiScene.Box(canvas, "coin", new Vector2(-300f, 500f), new Vector2(80f, 80f));
        host.Frame();
        // An offset of (-300, 500) from the centre (540, 960) gives (240, 1460).
        Assert.Equal(new Vector2(240f, 1460f), Flat(coin.Transform.Position));

        (host.Runtime.Platform.ScreenWidth, host.Runtime.Platform.ScreenHeight) = (960, 540);
        host.Frame();

        var centre = coin.RectTransform.CanvasRect.Center;
        // The canvas is now about 3413.33 units wide, so the coin's centre moves to 1706.67 - 300
        // = 1406.67. The transform's position has to move with it and not keep the old 240.
        Assert.Equal(canvas.Size.X / 2f - 300f, centre.X, 2);
        Assert.Equal(centre.X, coin.Transform.Position.X, 2);
        Assert.Equal(centre.Y, coin.Transform.Position.Y, 2);
    }

    [Fact]
    public void When_the_screen_turns_pieces_anchored_to_corners_follow_them_and_come_back_when_it_turns_back()
    {
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false, ScreenWidth = 540, ScreenHeight = 960 });
        var canvas = UiScene.Canvas();
        var topLeft = new Vector2(0f, 1f);
        var corner = new GameObject("corner", canvas.Transform).AddComponent<RectTransform>()
            .Set(topLeft, topLeft, topLeft, new Vector2(200f, 100f), new Vector2(30f, -60f));
        // A stretched group passes the change on: its bottom-right child follows the screen's bottom-right corner.
        var group = new GameObject("group", canvas.Transform).AddComponent<RectTransform>()
            .Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-100f, -100f), Vector2.Zero);
        var bottomRight = new Vector2(1f, 0f);
        var nested = new GameObject("nested", group.Transform).AddComponent<RectTransform>()
            .Set(bottomRight, bottomRight, bottomRight, new Vector2(80f, 80f), new Vector2(-10f, 10f));
        var middle = UiScene.Box(canvas, "middle", new Vector2(0f, 200f), new Vector2(100f, 100f)).RectTransform;
        host.Frame();
        // These rectangles are kept to compare with the ones after the screen has turned there and
        // back, where any drift would show.
        var portrait = (corner.CanvasRect, nested.CanvasRect, middle.CanvasRect);

        (host.Runtime.Platform.ScreenWidth, host.Runtime.Platform.ScreenHeight) = (960, 540);
        host.Frame();
        var size = canvas.Size;
        // The top edge is 60 below 1920 and the piece is 100 high, so its bottom is at 1760.
        // Anchored to the left, it ignores the added width.
        Assert.Equal(new UiRect(30f, 1920f - 160f, 200f, 100f), corner.CanvasRect);
        // The size of -100 insets the stretched group by 50 on each side. The child's right edge
        // is 10 further in and its width is 80, which makes 50 + 90 from the right; its bottom is
        // at 50 + 10 = 60.
        Assert.Equal(size.X - 50f - 90f, nested.CanvasRect.X, 2);
        Assert.Equal(60f, nested.CanvasRect.Y, 2);
        Assert.Equal(size.X / 2f, middle.CanvasRect.Center.X, 2);
        // Turning the screen may move the computed rectangle but must leave the authored offset
        // alone, since the way back depends on it.
        Assert.Equal(new Vector2(30f, -60f), corner.AnchoredPosition);

        (host.Runtime.Platform.ScreenWidth, host.Runtime.Platform.ScreenHeight) = (540, 960);
        host.Frame();
        Assert.Equal(portrait, (corner.CanvasRect, nested.CanvasRect, middle.CanvasRect));
    }

    /// <summary>
    /// Drops z so that a world position can be compared with a canvas point.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
