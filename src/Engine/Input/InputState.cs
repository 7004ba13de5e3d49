namespace Vestra.Engine;

/// <summary>
/// Touches and the keyboard stick for the frame. The host reports where fingers are (the desktop
/// maps the mouse to finger 0, tests script fingers) at any time before a tick; the frame's first
/// phase turns those reports into touches with phases and deltas, before interface events run.
/// </summary>
public sealed class InputState : EngineSystem
{
    private readonly List<Contact> _contacts = new(4);
    private readonly List<Touch> _touches = new(4);
    private bool _backReported;

    public InputState(Runtime runtime) : base(runtime) { }

    public static InputState Of(Runtime runtime) =>
        runtime.GetSystem<InputState>() ?? throw new InvalidOperationException("The running engine has no input state.");

    /// <summary>Told of every report that changes something (a repeat of the same report is not passed on).</summary>
    public IInputListener? Listener { get; set; }

    /// <summary>Off, only one finger is reported: fingers that land while another is down are ignored.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Two axes in -1..1 from the keyboard (WASD or arrows); on-screen joysticks read it while not dragged.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>The back key (Esc on the desktop, the system back button on a phone) was pressed this frame.</summary>
    public bool BackPressed { get; private set; }

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The first finger that is down this frame, in the order fingers landed.</summary>
    public bool TryGetFirstActiveTouch(out Touch touch)
    {
        foreach (var t in _touches)
            if (t.IsActive) { touch = t; return true; }
        touch = default;
        return false;
    }

    public bool TryGetTouchById(int fingerId, out Touch touch)
    {
        foreach (var t in _touches)
            if (t.FingerId == fingerId) { touch = t; return true; }
        touch = default;
        return false;
    }

    /// <summary>The mouse as finger 0: down puts or keeps the finger on the screen, up lifts it.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        if (down) SetTouch(0, position);
        else EndTouch(0, position);
    }

    /// <summary>A finger is down at this position.</summary>
    public void SetTouch(int fingerId, Vector2 position)
    {
        int i = IndexOf(fingerId);
        var contact = new Contact(fingerId, position, ContactState.Down);
        if (i < 0) _contacts.Add(contact);
        else if (_contacts[i] == contact) return;
        else _contacts[i] = contact;
        Listener?.Touch(fingerId, position);
    }

    /// <summary>A finger that is down lifts, at its last position or at the one given.</summary>
    public void EndTouch(int fingerId, Vector2? position = null) => Lift(fingerId, position, ContactState.Lifted);

    /// <summary>The system took the finger away (focus lost); no click follows.</summary>
    public void CancelTouch(int fingerId) => Lift(fingerId, null, ContactState.Canceled);

    /// <summary>The host saw the back key; the next frame reports it once.</summary>
    public void ReportBack()
    {
        _backReported = true;
        Listener?.Back();
    }

    public void SetStick(Vector2 axes)
    {
        if (axes.LengthSquared() > 1f) axes = Vector2.Normalize(axes);
        if (axes == Stick) return;
        Stick = axes;
        Listener?.Stick(axes);
    }

    protected internal override void EarlyUpdate()
    {
        BackPressed = _backReported;
        _backReported = false;
        for (int i = _touches.Count - 1; i >= 0; i--)
            if (!_touches[i].IsActive) _touches.RemoveAt(i);
        int kept = 0;
        for (int i = 0; i < _contacts.Count; i++)
        {
            var c = _contacts[i];
            if (!Advance(c)) _contacts[kept++] = c;
        }
        _contacts.RemoveRange(kept, _contacts.Count - kept);
    }

    /// <summary>Turns one report into this frame's touch; returns whether the finger is done with.</summary>
    private bool Advance(Contact c)
    {
        int i = TouchIndex(c.FingerId);
        if (i < 0)
        {
            if (c.State == ContactState.Canceled) return true;
            if (!MultiTouchEnabled && _touches.Count > 0) return c.State != ContactState.Down;
            _touches.Add(new Touch(c.FingerId, c.Position, Vector2.Zero, TouchPhase.Began));
            // A tap that landed and lifted between two frames still begins now and ends next frame.
            return false;
        }
        var last = _touches[i];
        var delta = c.Position - last.Position;
        var phase = c.State switch
        {
            ContactState.Lifted => TouchPhase.Ended,
            ContactState.Canceled => TouchPhase.Canceled,
            _ => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
        };
        _touches[i] = new Touch(c.FingerId, c.Position, delta, phase);
        return c.State != ContactState.Down;
    }

    private void Lift(int fingerId, Vector2? position, ContactState state)
    {
        int i = IndexOf(fingerId);
        if (i < 0) return;
        var c = _contacts[i];
        var lifted = new Contact(fingerId, position ?? c.Position, state);
        if (lifted == c) return;
        _contacts[i] = lifted;
        Listener?.Lift(fingerId, position, state == ContactState.Canceled);
    }

    private int IndexOf(int fingerId)
    {
        for (int i = 0; i < _contacts.Count; i++)
            if (_contacts[i].FingerId == fingerId) return i;
        return -1;
    }

    private int TouchIndex(int fingerId)
    {
        for (int i = 0; i < _touches.Count; i++)
            if (_touches[i].FingerId == fingerId) return i;
        return -1;
    }

    private enum ContactState { Down, Lifted, Canceled }

    private readonly record struct Contact(int FingerId, Vector2 Position, ContactState State);
}
