/*
 * Compares canvases that fill the screen in either orientation with canvases that keep the upright
 * reference, in size, screen mapping and pointer delivery. The host's platform is given a screen
 * size, canvases get their ScaleMode, and the results are read through CanvasRect, the
 * UiEventSystem conversions or a PointerProbe. Two root canvases can use different units on one
 * screen, so a conversion has to name its canvas.
 */
namespace Vestra.Engine.Tests.UI;

public class ScreenFillingCanvasTests
{
    // screen -> layout size, and the screen pixels of the canvas's bottom-left and top-right corners
    [Theory]
    [InlineData(540, 960, CanvasScaleMode.FillScreen, 1080f, 1920f, 0f, 0f, 540f, 960f)]
    [InlineData(960, 540, CanvasScaleMode.FillScreen, 1920f, 1080f, 0f, 0f, 960f, 540f)]
    // Other shapes keep the turned reference inside and extend along the spare side.
    [InlineData(960, 600, CanvasScaleMode.FillScreen, 1920f, 1200f, 0f, 0f, 960f, 600f)]
    [InlineData(600, 960, CanvasScaleMode.FillScreen, 1200f, 1920f, 0f, 0f, 600f, 960f)]
    // A canvas without the mode keeps the reference's 1920 units of height and widens to a wide screen.
    [InlineData(960, 540, CanvasScaleMode.FitReference, 3413.3333f, 1920f, 0f, 0f, 960f, 540f)]
    [InlineData(540, 960, CanvasScaleMode.FitReference, 1080f, 1920f, 0f, 0f, 540f, 960f)]
    public void The_canvas_size_and_its_screen_mapping_follow_the_mode(
        int screenWidth, int screenHeight, CanvasScaleMode mode, float width, float height, float left, float bottom, float right, float top)
    {
        using var host = new HeadlessHost();
        host.Runtime.Platform.ScreenWidth = screenWidth;
        host.Runtime.Platform.ScreenHeight = screenHeight;
        var canvas = UiScene.Canvas();
        // FillScreen turns the reference to suit the screen and takes the smaller scale. At 960 x
        // 600 that is the smaller of 960 / 1920 = 0.5 and 600 / 1080 = 0.556, so the layout is
        // 1920 x 1200.
        canvas.ScaleMode = mode;
        var stretched = new GameObject("stretched", canvas.Transform).AddComponent<RectTransform>()
            .Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var centred = UiScene.Box(canvas, "centred", Vector2.Zero, new(200f, 100f));
        var events = UiEventSystem.Of(host.Runtime);

        var size = new Vector2(width, height);
        Assert.Equal(size, canvas.Size);
        // Full-stretch anchors with no size or offset of their own make this piece's rectangle
        // equal to the whole canvas, so it shows that children are laid out in the mode's size.
        Assert.Equal(new UiRect(0f, 0f, width, height), stretched.CanvasRect);
        Assert.Equal(size * 0.5f, centred.RectTransform.CanvasRect.Center);
        AssertNear(new Vector2(left, bottom), events.CanvasToScreen(canvas, Vector2.Zero));
        AssertNear(new Vector2(right, top), events.CanvasToScreen(canvas, size));
        // The way back must undo CanvasToScreen for the same canvas.
        AssertNear(size, events.ScreenToCanvas(canvas, new Vector2(right, top)));
    }

    [Fact]
    public void A_landscape_dialog_takes_clicks_across_the_whole_screen_and_the_wide_game_canvas_below_keeps_its_own_units()
    {
        using var host = new HeadlessHost();
        host.Runtime.Platform.ScreenWidth = 960;
        host.Runtime.Platform.ScreenHeight = 540;
        var game = UiScene.Canvas(sortOrder: 0, name: "game");
        var gameProbe = UiScene.Box(game, "play", Vector2.Zero, new(300f, 300f)).GameObject.AddComponent<PointerProbe>();
        var dialog = UiScene.Canvas(sortOrder: 10, name: "dialog");
        dialog.ScaleMode = CanvasScaleMode.FillScreen;
        // Canvas (1660, 240) of the 1920 x 1080 dialog is screen (830, 120).
        var image = UiScene.Box(dialog, "later", new(700f, -300f), new(200f, 100f));
        var dialogProbe = image.GameObject.AddComponent<PointerProbe>();
        int clicks = 0;
        image.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        host.Press(new Vector2(830f, 120f));
        // This move is long enough to count as a drag, so the probe records a second canvas
        // position. At 0.5 px per unit, 20 px right and 10 px up become 40 and 20 units, giving
        // (1700, 260), which is still inside the button.
        host.MoveTo(new Vector2(850f, 130f));
        host.Release();
        host.Tap(image.GameObject);
        // The screen's centre is (960, 540) on the dialog, outside its button at x 1560 to 1760,
        // so the press goes through to the canvas with the lower sort order.
        host.Tap(new Vector2(480f, 270f));

        // One click comes from the dragged press that was lifted on the button and one from the
        // tap on the object.
        Assert.Equal(2, clicks);
        Assert.Equal(new Vector2(1660f, 240f), dialogProbe.CanvasPositions[0]);
        Assert.Equal(new Vector2(1700f, 260f), dialogProbe.CanvasPositions[1]);
        Assert.Equal(new[] { "Down play", "Up play", "Click play" }, gameProbe.Journal);
        // The screen's centre is the middle of the game canvas, 3413 units wide at 0.28125 pixels each.
        AssertNear(new Vector2(480f / 0.28125f, 960f), gameProbe.CanvasPositions[0]);
    }

    [Fact]
    public void Graphics_inside_a_nested_canvas_follow_the_root_it_sits_in()
    {
        using var host = new HeadlessHost();
        host.Runtime.Platform.ScreenWidth = 960;
        host.Runtime.Platform.ScreenHeight = 540;
        var root = UiScene.Canvas();
        root.ScaleMode = CanvasScaleMode.FillScreen;
        // The nested canvas asks for the other mode on purpose: only a root's mode may set the
        // units, so this must have no effect.
        var nested = new GameObject("nested", root.Transform).AddComponent<Canvas>(c => c.ScaleMode = CanvasScaleMode.FitReference);
        RectTransform.Of(nested.GameObject).Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var box = UiScene.Box(nested, "box", Vector2.Zero, new(100f, 100f));

        Assert.False(nested.IsRoot);
        Assert.Same(root, Canvas.RootOf(box.GameObject));
        // The root is 1920 x 1080 with its centre at (960, 540), and half the box is 50, which
        // gives (910, 490). In the nested canvas's own mode the centre would be near (1706.67,
        // 960).
        Assert.Equal(new UiRect(910f, 490f, 100f, 100f), box.RectTransform.CanvasRect);
    }

    /// <summary>
    /// Compares to three decimals, because scales and sizes such as 3413.3333 are rounded floats.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
