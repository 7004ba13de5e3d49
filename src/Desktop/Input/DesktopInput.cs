using System.Numerics;
using Raylib_cs;
using Vestra.Desktop.Rendering;
using Vestra.Engine;

namespace Vestra.Desktop.Input;

/// <summary>
/// Reads the mouse and keyboard once per frame and hands them to the engine's input. The left
/// button is finger 0; a steering key puts a second, virtual finger down in the middle of the
/// screen and slides it sideways, which the runner reads as a drag; WASD or the arrows also drive
/// the on-screen joystick.
/// </summary>
public sealed class DesktopInput
{
    /// <summary>Screen widths per second the virtual finger moves while a steering key is held.</summary>
    public const float SteerDragSpeed = 0.6f;

    public const int MouseFinger = 0;
    public const int SteerFinger = 1;

    private readonly Runtime _runtime;
    private readonly InputState _state;
    private bool _focused = true;
    private bool _mouseDown;
    private bool _steering;
    private Vector2 _steerPosition;

    public DesktopInput(Runtime runtime)
    {
        _runtime = runtime;
        _state = InputState.Of(runtime);
    }

    /// <summary>Reads this frame's input and reports it to the engine before the tick.</summary>
    public InputSnapshot Poll(float delta)
    {
        var snapshot = Read();
        Apply(snapshot, delta);
        return snapshot;
    }

    private InputSnapshot Read()
    {
        var viewport = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _runtime.Platform.ScreenWidth = (int)viewport.Width;
        _runtime.Platform.ScreenHeight = (int)viewport.Height;
        bool inside = viewport.WindowToScreen(Raylib.GetMousePosition(), out var pointer);
        bool focused = Raylib.IsWindowFocused();
        bool focusChanged = focused != _focused;
        _focused = focused;
        return new InputSnapshot
        {
            Viewport = viewport,
            Pointer = pointer,
            PointerInside = inside,
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            Steer = Axis(KeyboardKey.Left, KeyboardKey.A, KeyboardKey.Right, KeyboardKey.D),
            Stick = new Vector2(
                Axis(KeyboardKey.Left, KeyboardKey.A, KeyboardKey.Right, KeyboardKey.D),
                Axis(KeyboardKey.Down, KeyboardKey.S, KeyboardKey.Up, KeyboardKey.W)),
            BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape),
            FullscreenPressed = Raylib.IsKeyPressed(KeyboardKey.F11),
            ScreenshotPressed = Raylib.IsKeyPressed(KeyboardKey.F12),
            Focused = focused,
            FocusChanged = focusChanged,
        };
    }

    private void Apply(in InputSnapshot s, float delta)
    {
        if (!s.Focused)
        {
            // The system has taken the fingers away: no click follows.
            if (_mouseDown) _state.CancelTouch(MouseFinger);
            if (_steering) _state.CancelTouch(SteerFinger);
            _mouseDown = _steering = false;
            _state.SetStick(Vector2.Zero);
            return;
        }
        // A press on the bars beside the letterbox is not a touch; a drag that started inside may leave it.
        if (s.PointerDown && (_mouseDown || s.PointerInside))
        {
            _state.SetTouch(MouseFinger, s.Pointer);
            _mouseDown = true;
        }
        else if (_mouseDown)
        {
            _state.EndTouch(MouseFinger, s.Pointer);
            _mouseDown = false;
        }
        Steer(s, delta);
        _state.SetStick(s.Stick);
    }

    private void Steer(in InputSnapshot s, float delta)
    {
        if (s.Steer == 0f)
        {
            if (_steering) _state.EndTouch(SteerFinger);
            _steering = false;
            return;
        }
        if (!_steering) _steerPosition = new Vector2(s.Viewport.Width / 2f, s.Viewport.Height / 2f);
        else _steerPosition.X += s.Steer * SteerDragSpeed * s.Viewport.Width * delta;
        _steering = true;
        _state.SetTouch(SteerFinger, _steerPosition);
    }

    private static float Axis(KeyboardKey negative, KeyboardKey negativeAlt, KeyboardKey positive, KeyboardKey positiveAlt)
    {
        float v = 0f;
        if (Raylib.IsKeyDown(negative) || Raylib.IsKeyDown(negativeAlt)) v -= 1f;
        if (Raylib.IsKeyDown(positive) || Raylib.IsKeyDown(positiveAlt)) v += 1f;
        return v;
    }
}
