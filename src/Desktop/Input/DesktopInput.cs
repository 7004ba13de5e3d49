using System.Numerics;
using Raylib_cs;
using Vestra.Desktop.Rendering;
using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Desktop.Input;

/// <summary>
/// Reads the mouse and keyboard once per frame and hands them to the engine's input. The left
/// button is finger 0; a steering key puts a second, virtual finger down where the runner's
/// steering last saw a finger and slides it sideways, which the runner reads as a drag; WASD or the arrows also drive
/// the on-screen joystick. The engine's screen is the whole window (so its orientation follows the
/// window's shape); the interface maps into the letterbox inside it (the whole of a wide window),
/// or over the whole window for a screen-filling canvas.
/// </summary>
public sealed class DesktopInput
{
    /// <summary>Screen widths per second the virtual finger moves while a steering key is held.</summary>
    public const float SteerDragSpeed = 0.6f;

    public const int MouseFinger = 0;
    public const int SteerFinger = 1;

    private readonly Runtime _runtime;
    private readonly InputState _state;
    private readonly UiEventSystem _ui;
    private bool _focused = true;
    private bool _mouseDown;
    private bool _steering;
    private Vector2 _steerPosition;

    public DesktopInput(Runtime runtime)
    {
        _runtime = runtime;
        _state = InputState.Of(runtime);
        _ui = UiEventSystem.Of(runtime);
    }

    /// <summary>Reads this frame's input from the window and changes nothing; <see cref="Apply"/> hands it to the engine.</summary>
    public InputSnapshot Read()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var viewport = Letterbox.Fit(width, height);
        var mouse = Raylib.GetMousePosition();
        // The pixel's centre, so the top and bottom rows map alike after the flip.
        var pointer = new Vector2(mouse.X + 0.5f, height - (mouse.Y + 0.5f));
        bool focused = Raylib.IsWindowFocused();
        bool focusChanged = focused != _focused;
        _focused = focused;
        return new InputSnapshot
        {
            WindowWidth = width,
            WindowHeight = height,
            Viewport = viewport,
            Mouse = mouse,
            Pointer = pointer,
            PointerInside = viewport.Contains(mouse),
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            Steer = Axis(KeyboardKey.Left, KeyboardKey.A, KeyboardKey.Right, KeyboardKey.D),
            Stick = new Vector2(
                Axis(KeyboardKey.Left, KeyboardKey.A, KeyboardKey.Right, KeyboardKey.D),
                Axis(KeyboardKey.Down, KeyboardKey.S, KeyboardKey.Up, KeyboardKey.W)),
            BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape),
            FullscreenPressed = Raylib.IsKeyPressed(KeyboardKey.F11),
            ScreenshotPressed = Raylib.IsKeyPressed(KeyboardKey.F12),
            DevPanelPressed = Raylib.IsKeyPressed(KeyboardKey.F2),
            Wheel = Raylib.GetMouseWheelMove(),
            Focused = focused,
            FocusChanged = focusChanged,
        };
    }

    /// <summary>
    /// Reports the frame's input and the window's size to the engine before the tick. What a layer
    /// above the game claims (a presentation, the developer panel) is no touch; a touch it
    /// interrupts is cancelled.
    /// </summary>
    public void Apply(in InputSnapshot s, float delta, InputClaim claim)
    {
        MapScreen(s);
        if (s.BackPressed && claim != InputClaim.All) _state.ReportBack();
        if (!s.Focused || claim == InputClaim.All)
        {
            // The fingers are taken away (by the system or by what covers the game): no click follows.
            if (_mouseDown) _state.CancelTouch(MouseFinger);
            if (_steering) _state.CancelTouch(SteerFinger);
            _mouseDown = _steering = false;
            _state.SetStick(Vector2.Zero);
            return;
        }
        if (claim == InputClaim.Pointer)
        {
            if (_mouseDown) _state.CancelTouch(MouseFinger);
            _mouseDown = false;
        }
        else Touch(s);
        Steer(s, delta);
        _state.SetStick(s.Stick);
    }

    /// <summary>The engine's screen is the whole window; the engine fits the interface into it as the letterbox shows.</summary>
    private void MapScreen(in InputSnapshot s)
    {
        _runtime.Platform.ScreenWidth = s.WindowWidth;
        _runtime.Platform.ScreenHeight = s.WindowHeight;
    }

    /// <summary>
    /// A press on the bars around the letterbox is not a touch unless a screen-filling canvas shows
    /// something there; a drag that started inside may leave it.
    /// </summary>
    private void Touch(in InputSnapshot s)
    {
        if (s.PointerDown && (_mouseDown || s.PointerInside || OverScreenFillingCanvas(s.Pointer)))
        {
            _state.SetTouch(MouseFinger, s.Pointer);
            _mouseDown = true;
        }
        else if (_mouseDown)
        {
            _state.EndTouch(MouseFinger, s.Pointer);
            _mouseDown = false;
        }
    }

    private void Steer(in InputSnapshot s, float delta)
    {
        if (s.Steer == 0f)
        {
            if (_steering) _state.EndTouch(SteerFinger);
            _steering = false;
            return;
        }
        var v = s.Viewport;
        if (!_steering) _steerPosition = new Vector2(SteerStartX(v), s.WindowHeight - v.Y - v.Height / 2f);
        else _steerPosition.X += s.Steer * SteerDragSpeed * s.Viewport.Width * delta;
        _steering = true;
        _state.SetTouch(SteerFinger, _steerPosition);
    }

    /// <summary>
    /// The runner's steering measures a finger against the last one it saw (the left edge before any),
    /// so the virtual finger goes down there and only its slide moves the runner. With nothing to go on
    /// the steering takes the next finger as its start, and the middle does.
    /// </summary>
    private float SteerStartX(in Letterbox v)
    {
        var steering = GameObject.FindObjectOfType<VestraInputManager>();
        return steering is { m_HasInput: true } ? steering.m_PreviousInputPosition.X : v.X + v.Width / 2f;
    }

    private bool OverScreenFillingCanvas(Vector2 screen) =>
        _ui.RaycastScreen(screen, out var canvas) is not null && canvas!.ScaleMode == CanvasScaleMode.FillScreen;

    private static float Axis(KeyboardKey negative, KeyboardKey negativeAlt, KeyboardKey positive, KeyboardKey positiveAlt)
    {
        float v = 0f;
        if (Raylib.IsKeyDown(negative) || Raylib.IsKeyDown(negativeAlt)) v -= 1f;
        if (Raylib.IsKeyDown(positive) || Raylib.IsKeyDown(positiveAlt)) v += 1f;
        return v;
    }
}
