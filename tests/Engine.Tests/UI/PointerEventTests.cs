/*
 * Checks which object a finger reaches and which callbacks follow, from stacking order through
 * press, lift, click, cancellation and drag to button listeners and the screen-to-canvas mapping.
 * A test opens a HeadlessHost, builds boxes through UiScene, drives the finger with Press, MoveTo,
 * Release or Tap, and then mostly reads the journal of a PointerProbe. UiScene is not handed the
 * host, yet the host's event system finds the boxes, so the host has to be created first. Boxes
 * are placed in canvas units, while the finger moves in screen pixels.
 */
namespace Vestra.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// The first two members and the last decide where top is built; the four between them take top
    /// out of the running, so the press must fall through to bottom.
    /// </summary>
    public enum Setup
    {
        LaterSiblingOnTop,
        HigherSortOrderOnTop,
        TopIsNotARaycastTarget,
        TopIsInactive,
        TopGraphicDisabled,
        TopGroupLetsPointersThrough,
        ChildDrawnOverParent,
    }

    [Theory]
    [InlineData(Setup.LaterSiblingOnTop, "top")]
    [InlineData(Setup.HigherSortOrderOnTop, "top")]
    [InlineData(Setup.TopIsNotARaycastTarget, "bottom")]
    [InlineData(Setup.TopIsInactive, "bottom")]
    [InlineData(Setup.TopGraphicDisabled, "bottom")]
    [InlineData(Setup.TopGroupLetsPointersThrough, "bottom")]
    [InlineData(Setup.ChildDrawnOverParent, "top")]
    public void The_topmost_raycast_target_under_the_finger_gets_the_press(Setup setup, string expected)
    {
        using var host = new HeadlessHost();
        var center = new Vector2(540f, 960f);
        var size = new Vector2(300f, 300f);
        Image bottom, top;
        if (setup == Setup.HigherSortOrderOnTop)
        {
            // Built first but on the higher canvas, so drawn last.
            top = UiScene.BoxAt(UiScene.Canvas(sortOrder: 5, name: "front"), "top", center, size);
            bottom = UiScene.BoxAt(UiScene.Canvas(sortOrder: 0, name: "back"), "bottom", center, size);
        }
        else
        {
            var canvas = UiScene.Canvas();
            bottom = UiScene.BoxAt(canvas, "bottom", center, size);
            // Box measures from its parent's centre, so a zero offset lays the child exactly over
            // bottom, while BoxAt takes a canvas point. The two rectangles coincide either way,
            // which leaves the draw order and the switch below to decide the hit.
            top = setup == Setup.ChildDrawnOverParent
                ? UiScene.Box(bottom, "top", Vector2.Zero, size)
                : UiScene.BoxAt(canvas, "top", center, size);
        }
        switch (setup)
        {
            case Setup.TopIsNotARaycastTarget: top.RaycastTarget = false; break;
            case Setup.TopIsInactive: top.GameObject.SetActive(false); break;
            case Setup.TopGraphicDisabled: top.Enabled = false; break;
            case Setup.TopGroupLetsPointersThrough: top.GameObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false); break;
        }
        foreach (var image in new[] { bottom, top }) image.GameObject.AddComponent<PointerProbe>();
        host.Press(center);

        // Single throws unless exactly one journal holds the press, so this also fails when both
        // boxes or neither received it.
        var pressed = new[] { bottom, top }.Single(i => i.GetComponent<PointerProbe>()!.Journal.Contains($"Down {i.Name}"));
        Assert.Equal(expected, pressed.Name);
        Assert.Equal(expected, UiEventSystem.Of(host.Runtime).Raycast(center)?.Name);
    }

    // Down on a, lift on b: the press and the lift go to a, a click only when b is a as well.
    [Theory]
    [InlineData("a", "a", new[] { "Down a", "Up a", "Click a" })]
    [InlineData("a", "b", new[] { "Down a", "Up a" })]
    [InlineData("a", "none", new[] { "Down a", "Up a" })]
    [InlineData("none", "a", new string[0])]
    public void A_click_needs_the_lift_on_the_pressed_object(string downOn, string upOn, string[] expected)
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        // With boxes 200 wide and high, a covers x 200 to 400 and b covers x 700 to 900, both at y
        // 400 to 600, so the point at y 1500 misses both.
        var points = new Dictionary<string, Vector2> { ["a"] = new(300f, 500f), ["b"] = new(800f, 500f), ["none"] = new(540f, 1500f) };
        foreach (var name in new[] { "a", "b" })
            UiScene.BoxAt(canvas, name, points[name], new Vector2(200f, 200f)).GameObject.AddComponent<PointerProbe>();
        var probes = canvas.GetComponentsInChildren<PointerProbe>();

        host.Press(points[downOn]);
        host.MoveTo(points[upOn]);
        host.Release();

        // Moving from a to b is long enough to start a drag. The filter drops BeginDrag, Drag and
        // EndDrag alike, since all three contain "Drag". Journals are joined probe by probe, not
        // in order of time.
        var all = probes.SelectMany(p => p.Journal).Where(e => !e.Contains("Drag")).ToArray();
        Assert.Equal(expected, all);
    }

    [Fact]
    public void A_canceled_touch_lifts_without_a_click()
    {
        using var host = new HeadlessHost();
        var probe = UiScene.BoxAt(UiScene.Canvas(), "a", new(540f, 960f), new(200f, 200f)).GameObject.AddComponent<PointerProbe>();
        host.Press(new(540f, 960f));
        InputState.Of(host.Runtime).CancelTouch(0);
        // The cancellation is only an input state until a frame runs, so the journal must be read
        // after this.
        host.Frame();
        Assert.Equal(new[] { "Down a", "Up a" }, probe.Journal);
    }

    [Fact]
    public void Drag_begins_past_the_threshold_and_reports_each_frames_movement()
    {
        using var host = new HeadlessHost();
        var probe = UiScene.BoxAt(UiScene.Canvas(), "pad", new(540f, 960f), new(600f, 600f)).GameObject.AddComponent<PointerProbe>();
        host.Press(new(500f, 900f));
        host.MoveTo(new(504f, 903f));   // 5 px: under the 10 px threshold
        host.MoveTo(new(520f, 900f));
        host.MoveTo(new(560f, 930f));
        host.Release();

        // The second move lies 20 px from the press, so it yields both BeginDrag and the first
        // Drag. A drag does not cost the click when the lift is on the same object, and EndDrag
        // comes last.
        Assert.Equal(new[] { "Down pad", "BeginDrag pad", "Drag pad", "Drag pad", "Up pad", "Click pad", "EndDrag pad" }, probe.Journal);
        // Deltas run from the previous position, even for the move that stayed under the
        // threshold: (520, 900) minus (504, 903) is (16, -3), not the (20, 0) measured from the
        // press.
        Assert.Equal(new[] { new Vector2(16f, -3f), new Vector2(40f, 30f) }, probe.DragDeltas);
    }

    public enum Lock { None, ButtonOff, GroupOff }

    [Theory]
    [InlineData(Lock.None, 1)]
    [InlineData(Lock.ButtonOff, 0)]
    [InlineData(Lock.GroupOff, 0)]
    public void Buttons_raise_their_click_listeners_only_while_interactable(Lock locked, int clicks)
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var panel = UiScene.BoxAt(canvas, "panel", new(540f, 960f), new(800f, 800f));
        var image = UiScene.Box(panel, "play", Vector2.Zero, new(300f, 120f));
        var button = image.GameObject.AddComponent<Button>();
        // The label on top takes the hit; the click still reaches the button above it.
        UiScene.Box(image, "label", Vector2.Zero, new(200f, 60f));
        int count = 0;
        button.OnClick.AddListener(() => count++);
        if (locked == Lock.ButtonOff) button.Interactable = false;
        // The group sits on the button's parent, so the lock has to be inherited down the tree.
        if (locked == Lock.GroupOff) panel.GameObject.AddComponent<CanvasGroup>(g => g.Interactable = false);

        host.Tap(image.GameObject);

        Assert.Equal(clicks, count);
        // The tint must show the lock from either source, even when the button's own Interactable
        // is still true.
        Assert.Equal(locked == Lock.None ? button.NormalColor : button.DisabledColor, image.Tint);
    }

    [Fact]
    public void Screen_pixels_map_to_canvas_units_through_the_letterboxed_viewport()
    {
        using var host = new HeadlessHost();
        host.Runtime.Platform.ScreenWidth = 540;
        host.Runtime.Platform.ScreenHeight = 1200;  // taller than 9:16: bars of 120 px above and below
        var events = UiEventSystem.Of(host.Runtime);
        // The scale is 540 / 1080 = 0.5 and the lower bar is taken off first: 270 / 0.5 = 540 and
        // (600 - 120) / 0.5 = 960.
        Assert.Equal(new Vector2(540f, 960f), events.ScreenToCanvas(new Vector2(270f, 600f)));
        Assert.Equal(new Vector2(0f, 0f), events.ScreenToCanvas(new Vector2(0f, 120f)));

        var probe = UiScene.BoxAt(UiScene.Canvas(), "corner", new(50f, 50f), new(100f, 100f)).GameObject.AddComponent<PointerProbe>();
        // This pixel is canvas point (20, 20), inside the box that spans 0 to 100. If the bar were
        // not subtracted, y would come out as 260 and miss it.
        host.Tap(new Vector2(10f, 130f));
        Assert.Contains("Click corner", probe.Journal);
    }
}
