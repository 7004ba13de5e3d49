using Vestra.Desktop.Input;
using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Input;

/// <summary>
/// What reaches the game from the window's input, with hand-made snapshots of a 720 x 1600 window
/// (the letterbox sits between bars above and below).
/// </summary>
public sealed class DesktopInputTests : IDisposable
{
    private const int Width = 720, Height = 1600;
    private static readonly Letterbox Box = Letterbox.Fit(Width, Height);
    // Off the centre, so the press meets it only where the window maps the canvas into its letterbox.
    private static readonly Vector2 ButtonWindowPixel = Box.CanvasToWindow(new Vector2(200f, 300f));

    private readonly HeadlessHost _host = new(new RuntimeOptions { InMemory = true, ConsoleLog = false });
    private readonly DesktopInput _input;
    private readonly InputState _state;
    private int _clicks;

    public DesktopInputTests()
    {
        _input = new DesktopInput(_host.Runtime);
        _state = InputState.Of(_host.Runtime);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var button = new GameObject("Button", canvas.Transform);
        button.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(200f, 200f)).AnchoredPosition = new Vector2(200f, 300f) - Canvas.ReferenceSize / 2f;
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.AddListener(() => _clicks++);
    }

    public void Dispose() => _host.Dispose();

    public enum Release { Plain, ClaimedPointer, ClaimedAll, FocusLost }

    [Theory]
    [InlineData(Release.Plain, 1, TouchPhase.Ended)]
    // A layer above takes the mouse mid-press (a banner appears, a full-screen ad opens): the finger is taken away.
    [InlineData(Release.ClaimedPointer, 0, TouchPhase.Canceled)]
    [InlineData(Release.ClaimedAll, 0, TouchPhase.Canceled)]
    // Losing focus looks like a release to the window; the game must not take it for one.
    [InlineData(Release.FocusLost, 0, TouchPhase.Canceled)]
    public void A_press_the_game_got_ends_in_a_click_only_when_nothing_takes_it_away(Release release, int clicks, TouchPhase lastPhase)
    {
        Step(Mouse(ButtonWindowPixel, down: true), InputClaim.None);
        var up = Mouse(ButtonWindowPixel, down: release == Release.ClaimedPointer || release == Release.ClaimedAll) with { Focused = release != Release.FocusLost };
        var claim = release switch { Release.ClaimedPointer => InputClaim.Pointer, Release.ClaimedAll => InputClaim.All, _ => InputClaim.None };
        Step(up, claim);

        Assert.Equal(clicks, _clicks);
        Assert.True(_state.TryGetTouchById(DesktopInput.MouseFinger, out var touch));
        Assert.Equal(lastPhase, touch.Phase);
    }

    [Theory]
    [InlineData(InputClaim.Pointer)]
    [InlineData(InputClaim.All)]
    public void A_press_a_layer_above_claims_never_reaches_the_game(InputClaim claim)
    {
        Step(Mouse(ButtonWindowPixel, down: true), claim);
        Step(Mouse(ButtonWindowPixel, down: false), InputClaim.None);

        Assert.Equal(0, _clicks);
        Assert.Equal(0, _state.TouchCount);
    }

    [Theory]
    [InlineData(InputClaim.None, true)]
    [InlineData(InputClaim.Pointer, true)]
    // The panel or a full-screen ad handles the back key itself.
    [InlineData(InputClaim.All, false)]
    public void The_back_key_reaches_the_game_unless_a_layer_above_takes_everything(InputClaim claim, bool reaches)
    {
        Step(Mouse(new Vector2(10f, 10f), down: false) with { BackPressed = true }, claim);
        Assert.Equal(reaches, _state.BackPressed);
        Step(Mouse(new Vector2(10f, 10f), down: false), InputClaim.None);
        Assert.False(_state.BackPressed);
    }

    [Theory]
    [InlineData(InputClaim.None, TouchPhase.Moved, 1f)]
    // A banner taking the mouse leaves the keyboard to the game.
    [InlineData(InputClaim.Pointer, TouchPhase.Moved, 1f)]
    [InlineData(InputClaim.All, TouchPhase.Canceled, 0f)]
    public void Keyboard_steering_goes_on_unless_a_layer_above_takes_everything(InputClaim claim, TouchPhase phase, float stickX)
    {
        var steering = Mouse(new Vector2(10f, 10f), down: false) with { Steer = 1f, Stick = new Vector2(1f, 0f) };
        Step(steering, InputClaim.None);
        Step(steering, claim);

        Assert.True(_state.TryGetTouchById(DesktopInput.SteerFinger, out var touch));
        Assert.Equal(phase, touch.Phase);
        Assert.Equal(new Vector2(stickX, 0f), _state.Stick);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_window_is_the_engine_screen_and_a_press_on_a_bar_is_a_touch_only_over_a_screen_filling_canvas(bool fillingCanvas, int touches)
    {
        if (fillingCanvas)
        {
            var cover = new GameObject("Cover").AddComponent<Canvas>(c => c.ScaleMode = CanvasScaleMode.FillScreen);
            new GameObject("Backdrop", cover.Transform).AddComponent<RectTransform>(r =>
            {
                r.AnchorMin = Vector2.Zero;
                r.AnchorMax = Vector2.One;
                r.SizeDelta = Vector2.Zero;
            }).GameObject.AddComponent<Image>();
        }
        Step(Mouse(new Vector2(Width / 2f, Box.Y / 2f), down: true), InputClaim.None);

        Assert.Equal((Width, Height), (_host.Runtime.Platform.ScreenWidth, _host.Runtime.Platform.ScreenHeight));
        Assert.Equal(touches, _state.TouchCount);
    }

    /// <summary>The mouse at a window pixel, as <see cref="DesktopInput.Read"/> reports it.</summary>
    private static InputSnapshot Mouse(Vector2 window, bool down) => new()
    {
        WindowWidth = Width,
        WindowHeight = Height,
        Viewport = Box,
        Mouse = window,
        Pointer = new Vector2(window.X + 0.5f, Height - (window.Y + 0.5f)),
        PointerInside = Box.Contains(window),
        PointerDown = down,
        Focused = true,
    };

    private void Step(in InputSnapshot snapshot, InputClaim claim)
    {
        _input.Apply(snapshot, _host.FrameDelta, claim);
        _host.Frame();
    }
}
