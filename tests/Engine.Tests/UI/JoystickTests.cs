/*
 * Checks how a joystick turns a finger's offset from its centre, or the keyboard stick, into a
 * direction. Each test creates a headless host, builds a joystick on a canvas, sends presses,
 * moves and releases through the host, and reads the direction and the handle's position. A finger
 * takes precedence while it is down; after its release the keyboard's value applies again, or zero
 * if there is none.
 */
namespace Vestra.Engine.Tests.UI;

public class JoystickTests
{
    private static readonly Vector2 Center = new(540f, 500f);

    // A 200 x 200 base: 100 canvas units (= screen pixels here) from the centre is full tilt.
    [Theory]
    [InlineData(50f, 0f, 0f, false, false, JoystickAxes.Both, 0.5f, 0f)]
    [InlineData(0f, -30f, 0f, false, false, JoystickAxes.Both, 0f, -0.3f)]
    [InlineData(250f, 0f, 0f, false, false, JoystickAxes.Both, 1f, 0f)]                  // clamped to the radius
    [InlineData(300f, 300f, 0f, false, false, JoystickAxes.Both, 0.70711f, 0.70711f)]
    [InlineData(10f, 5f, 0.2f, false, false, JoystickAxes.Both, 0f, 0f)]                 // inside the dead zone
    [InlineData(30f, 0f, 0.2f, false, false, JoystickAxes.Both, 0.3f, 0f)]
    [InlineData(60f, 20f, 0f, true, true, JoystickAxes.Both, 1f, 0f)]                     // within 22.5 degrees of x
    [InlineData(-60f, 50f, 0f, true, true, JoystickAxes.Both, -1f, 1f)]                   // diagonal
    [InlineData(60f, 20f, 0f, false, true, JoystickAxes.Both, 0.6f, 0f)]                  // only y snaps
    [InlineData(50f, 50f, 0f, false, false, JoystickAxes.Horizontal, 0.5f, 0f)]
    [InlineData(50f, 50f, 0f, false, false, JoystickAxes.Vertical, 0f, 0.5f)]
    public void The_finger_tilts_the_stick_by_its_offset_from_the_centre(
        float dx, float dy, float deadZone, bool snapX, bool snapY, JoystickAxes axes, float h, float v)
    {
        // An offset of (300, 300) is cut to length 1, so each axis gets 0.70711. The dead zone
        // only cuts off: 0.3 with a zone of 0.2 stays 0.3 and isn't rescaled. With snapping, (60,
        // 20) lies at 18 degrees and becomes (1, 0), while (-60, 50) lies at 40 degrees and gives
        // a full -1 and 1, not shortened to length 1.
        using var host = new HeadlessHost();
        var stick = Build(j => { j.DeadZone = deadZone; j.SnapX = snapX; j.SnapY = snapY; j.Axes = axes; });
        host.Press(Center);
        host.MoveTo(Center + new Vector2(dx, dy));

        Assert.Equal(h, stick.Horizontal, 4);
        Assert.Equal(v, stick.Vertical, 4);
    }

    [Fact]
    public void Dragging_moves_the_handle_and_releasing_returns_to_zero()
    {
        using var host = new HeadlessHost();
        var stick = Build();
        host.Press(Center);
        host.MoveTo(Center + new Vector2(0f, 40f));
        host.MoveTo(Center + new Vector2(-80f, 40f));
        // The offset counts from the centre of the base, not from the previous finger position:
        // (-80, 40) over the radius of 100.
        Assert.Equal(new Vector2(-0.8f, 0.4f), stick.Direction);
        Assert.Equal(new Vector2(-80f, 40f), stick.Handle!.AnchoredPosition);

        host.Release();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
    }

    [Fact]
    public void The_keyboard_drives_the_stick_until_a_finger_holds_it()
    {
        using var host = new HeadlessHost();
        var stick = Build();
        InputState.Of(host.Runtime).SetStick(new Vector2(1f, 1f));
        host.Frame();
        // The keyboard's (1, 1) is longer than full tilt and is cut to length 1, as a finger's
        // offset is.
        Assert.Equal(0.70711f, stick.Horizontal, 4);
        Assert.Equal(0.70711f, stick.Vertical, 4);

        // Pressing off-centre tilts the stick at once, without a move, and replaces the keyboard's
        // value instead of adding to it.
        host.Press(Center + new Vector2(0f, -50f));
        Assert.Equal(new Vector2(0f, -0.5f), stick.Direction);

        host.Release();
        // The keyboard stick was never reset, so letting go returns to its value and not to zero.
        Assert.Equal(0.70711f, stick.Horizontal, 4);
    }

    /// <summary>
    /// Builds a 200 x 200 base that carries the joystick, with an 80 x 80 handle as its child.
    /// Tests call it once their host exists.
    /// </summary>
    private static Joystick Build(Action<Joystick>? configure = null)
    {
        var background = UiScene.BoxAt(UiScene.Canvas(), "joystick", Center, new Vector2(200f, 200f));
        var handle = UiScene.Box(background, "handle", Vector2.Zero, new Vector2(80f, 80f));
        // The handle covers the middle of the base; with this off, a press there reaches the base,
        // which holds the joystick.
        handle.RaycastTarget = false;
        return background.GameObject.AddComponent<Joystick>(j =>
        {
            j.Handle = handle.RectTransform;
            // Runs last, so a test's settings win over those made here.
            configure?.Invoke(j);
        });
    }
}
