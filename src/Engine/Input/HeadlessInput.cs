namespace Vestra.Engine;

/// <summary>
/// Scripted fingers for headless sessions: each call reports the finger and steps one frame, so a
/// test reads like a player tapping and dragging. Points are screen pixels unless named canvas.
/// </summary>
public static class HeadlessInput
{
    public static void Press(this HeadlessHost host, Vector2 screen, int fingerId = 0)
    {
        InputState.Of(host.Runtime).SetTouch(fingerId, screen);
        host.Frame();
    }

    public static void MoveTo(this HeadlessHost host, Vector2 screen, int fingerId = 0) => host.Press(screen, fingerId);

    public static void Release(this HeadlessHost host, int fingerId = 0)
    {
        InputState.Of(host.Runtime).EndTouch(fingerId);
        host.Frame();
    }

    /// <summary>Down in one frame, up in the next.</summary>
    public static void Tap(this HeadlessHost host, Vector2 screen, int fingerId = 0)
    {
        host.Press(screen, fingerId);
        host.Release(fingerId);
    }

    /// <summary>Presses at one point, moves in even steps (one frame each) to the other, and lifts.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int steps = 5, int fingerId = 0)
    {
        host.Press(from, fingerId);
        for (int i = 1; i <= steps; i++) host.MoveTo(Vector2.Lerp(from, to, i / (float)steps), fingerId);
        host.Release(fingerId);
    }

    public static Vector2 CanvasToScreen(this HeadlessHost host, Vector2 canvas) => UiEventSystem.Of(host.Runtime).CanvasToScreen(canvas);

    /// <summary>Taps the centre of an interface object's rectangle (a button, a panel), mapped through its own canvas.</summary>
    public static void Tap(this HeadlessHost host, GameObject target)
    {
        var rect = target.GetComponent<RectTransform>() ?? throw new ArgumentException($"'{target.Name}' has no interface rectangle to tap.", nameof(target));
        host.Tap(UiEventSystem.Of(host.Runtime).CanvasToScreen(Canvas.RootOf(target), rect.CanvasRect.Center));
    }
}
