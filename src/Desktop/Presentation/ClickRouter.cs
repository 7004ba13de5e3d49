namespace Vestra.Desktop.Presentation;

/// <summary>
/// Turns the mouse into clicks on a layer's targets (later targets lie on top). A click is a press
/// and a release on the same target. A press the layer takes, and everything while the layer
/// covers the screen, is kept from what lies below.
/// </summary>
public sealed class ClickRouter
{
    public const long None = -1;

    private readonly List<ClickTarget> _targets = new(32);
    private bool _down;
    private bool _captured;
    private long _pressed = None;

    /// <summary>This frame's targets, rebuilt by the layer before <see cref="Step"/>.</summary>
    public List<ClickTarget> Targets => _targets;

    /// <summary>The topmost target under the pointer, or <see cref="None"/>.</summary>
    public long At(Vector2 pointer)
    {
        for (int i = _targets.Count - 1; i >= 0; i--)
            if (_targets[i].Contains(pointer)) return _targets[i].Key;
        return None;
    }

    /// <summary>
    /// Feeds one frame of the pointer; returns whether the layer takes the pointer this frame, and
    /// the key released on (or <see cref="None"/>).
    /// </summary>
    public bool Step(Vector2 pointer, bool down, bool coversScreen, out long clicked)
    {
        clicked = None;
        bool pressed = down && !_down, released = !down && _down;
        _down = down;
        if (pressed)
        {
            _pressed = At(pointer);
            _captured = coversScreen || _pressed != None;
        }
        bool taken = coversScreen || (_captured && (down || released));
        if (released)
        {
            if (_pressed != None && At(pointer) == _pressed) clicked = _pressed;
            _pressed = None;
            _captured = false;
        }
        return taken;
    }

    /// <summary>
    /// Drops the press under way without a click; a button still held counts again only after it
    /// has come up. For focus loss, and for a frame in which another layer had the pointer.
    /// </summary>
    public void Cancel()
    {
        _down = true;
        _pressed = None;
        _captured = false;
    }
}
