/*
 * Drives touch, mouse, stick and back-key input through a headless host and checks what each frame
 * makes of it. A test reports raw changes to the InputState of its runtime, calls host.Frame(),
 * and only then reads the result, because reports show up in the polled state at a frame step. The
 * static Input members read the same state that the instance is fed. An IInputListener, by
 * contrast, hears reports without waiting for a frame.
 */
namespace Vestra.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void A_finger_goes_through_its_phases_one_frame_at_a_time()
    {
        using var host = new HeadlessHost();
        var input = InputState.Of(host.Runtime);
        var seen = new List<Touch>();
        // Runs one frame and keeps that frame's first touch, or a default one when there is none,
        // so seen[n] belongs to the n-th step.
        void Step() { host.Frame(); seen.Add(input.TouchCount > 0 ? input.GetTouch(0) : default); }

        input.SetTouch(3, new Vector2(100f, 200f)); Step();
        Step();
        // The delta is taken against the previous frame's position: 130 - 100 = 30 and 190 - 200 =
        // -10.
        input.SetTouch(3, new Vector2(130f, 190f)); Step();
        // No position is passed, so the ended touch keeps the last one reported, (130, 190).
        input.EndTouch(3); Step();

        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended }, seen.Select(t => t.Phase));
        Assert.Equal(new Vector2(30f, -10f), seen[2].DeltaPosition);
        Assert.Equal(new Vector2(130f, 190f), seen[3].Position);
        // The ended finger was still returned by GetTouch in this frame, but it no longer counts
        // as active. One more frame removes it from TouchCount.
        Assert.False(input.TryGetFirstActiveTouch(out _));
        host.Frame();
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void The_back_key_is_reported_for_exactly_one_frame()
    {
        using var host = new HeadlessHost();
        var input = InputState.Of(host.Runtime);
        input.ReportBack();
        // The report waits for the next frame, so nothing that polls sees the key in the middle of
        // a frame.
        Assert.False(Vestra.Engine.Input.BackPressed);
        host.Frame();
        Assert.True(Vestra.Engine.Input.BackPressed);
        host.Frame();
        Assert.False(Vestra.Engine.Input.BackPressed);
    }

    [Fact]
    public void A_tap_that_lifts_before_the_next_frame_still_begins_and_then_ends()
    {
        using var host = new HeadlessHost();
        var input = InputState.Of(host.Runtime);
        var probe = UI.UiScene.BoxAt(UI.UiScene.Canvas(), "play", new Vector2(540f, 960f), new Vector2(200f, 200f))
            .GameObject.AddComponent<UI.PointerProbe>();
        input.SetTouch(0, new Vector2(540f, 960f));
        // Both reports arrive before any frame has run. The lift has to be held back one frame, or
        // the Began phase would be lost and the box would get no click.
        input.EndTouch(0);

        host.Frame();
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        host.Frame();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        host.Frame();
        Assert.Equal(0, input.TouchCount);
        Assert.Equal(new[] { "Down play", "Up play", "Click play" }, probe.Journal);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void The_multi_touch_switch_limits_the_fingers_reported(bool multiTouch, int count)
    {
        using var host = new HeadlessHost();
        Vestra.Engine.Input.MultiTouchEnabled = multiTouch;
        var input = InputState.Of(host.Runtime);
        input.SetTouch(0, new Vector2(10f, 10f));
        host.Frame();
        // The first finger is already down when this one arrives, so with the switch off it is
        // finger 1 that is left out and finger 0 that stays.
        input.SetTouch(1, new Vector2(500f, 10f));
        host.Frame();

        Assert.Equal(count, Vestra.Engine.Input.TouchCount);
        Assert.True(Vestra.Engine.Input.TryGetFirstActiveTouch(out var first));
        Assert.Equal(0, first.FingerId);
    }

    [Fact]
    public void The_mouse_is_finger_zero_and_a_lost_focus_cancels_it()
    {
        using var host = new HeadlessHost();
        var input = InputState.Of(host.Runtime);
        // A pointer that moves with no button down is not a touch.
        input.SetPointer(new Vector2(5f, 6f), down: false);
        host.Frame();
        Assert.Equal(0, input.TouchCount);

        input.SetPointer(new Vector2(5f, 6f), down: true);
        host.Frame();
        // The cancelled touch stays readable for a frame, at its last position and with no
        // movement.
        input.CancelTouch(0);
        host.Frame();
        Assert.Equal(new Touch(0, new Vector2(5f, 6f), Vector2.Zero, TouchPhase.Canceled), input.GetTouch(0));
    }

    /// <summary>
    /// Writes each report as one line of text. A null position prints as nothing around the comma,
    /// which gives "lift 0 ,".
    /// </summary>
    private sealed class Heard : IInputListener
    {
        public readonly List<string> Reports = new();
        public void Touch(int fingerId, Vector2 position) => Reports.Add($"touch {fingerId} {position.X},{position.Y}");
        public void Lift(int fingerId, Vector2? position, bool canceled) => Reports.Add($"{(canceled ? "cancel" : "lift")} {fingerId} {position?.X},{position?.Y}");
        public void Back() => Reports.Add("back");
        public void Stick(Vector2 axes) => Reports.Add($"stick {axes.X},{axes.Y}");
    }

    [Fact]
    public void The_listener_hears_every_report_that_changes_something_and_no_repeat()
    {
        using var host = new HeadlessHost();
        var input = InputState.Of(host.Runtime);
        var heard = new Heard();
        input.Listener = heard;

        input.SetTouch(0, new Vector2(10f, 20f));
        input.SetTouch(0, new Vector2(10f, 20f));
        host.Frame();
        // A frame has passed since the last report, but the position is the same, so this is still
        // a repeat.
        input.SetTouch(0, new Vector2(10f, 20f));
        input.SetTouch(0, new Vector2(15f, 20f));
        input.EndTouch(0);
        input.EndTouch(0);
        input.SetTouch(1, new Vector2(5f, 5f));
        input.CancelTouch(1);
        // A stick beyond length 1 is scaled back to it: (3, 4) has length 5 and becomes (0.6,
        // 0.8). The next call therefore changes nothing and is not heard.
        input.SetStick(new Vector2(3f, 4f));
        input.SetStick(new Vector2(0.6f, 0.8f));
        input.ReportBack();
        // Finger 7 was never down, so its lift is not reported.
        input.EndTouch(7);

        Assert.Equal(["touch 0 10,20", "touch 0 15,20", "lift 0 ,", "touch 1 5,5", "cancel 1 ,", "stick 0.6,0.8", "back"], heard.Reports);
    }
}
