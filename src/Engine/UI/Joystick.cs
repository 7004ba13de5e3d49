namespace Vestra.Engine;

/// <summary>
/// A fixed on-screen stick: its own rectangle is the base, <see cref="Handle"/> follows the finger
/// within the base's radius. Values run -1..1 per axis, 0 inside the dead zone and after release.
/// While no finger holds it, the keyboard stick of the input state drives it instead.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    // A snapped axis keeps its sign unless the stick points within 22.5 degrees of the other axis.
    private static readonly float SnapSlope = MathF.Tan(22.5f * MathF.PI / 180f);

    private Vector2 _input;
    private bool _held;

    public RectTransform? Handle { get; set; }

    /// <summary>How far the handle travels, as a fraction of the base's half size.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Input lengths below this read as zero.</summary>
    public float DeadZone { get; set; }

    public JoystickAxes Axes { get; set; } = JoystickAxes.Both;
    public bool SnapX { get; set; }
    public bool SnapY { get; set; }

    public bool IsHeld => _held;

    public float Horizontal => SnapX ? Snap(Raw.X, Raw.Y) : Raw.X;
    public float Vertical => SnapY ? Snap(Raw.Y, Raw.X) : Raw.Y;
    public Vector2 Direction => new(Horizontal, Vertical);

    /// <summary>The input before snapping: from the finger while held, else from the keyboard.</summary>
    private Vector2 Raw => _held ? _input : Shape(InputState.Of(Runtime.Current).Stick);

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var rect = RectTransform.Of(GameObject);
        if (!Matrix3x2.Invert(rect.CanvasMatrix, out var toLocal)) return;
        var local = Vector2.Transform(eventData.CanvasPosition, toLocal);
        var bounds = rect.Rect;
        var radius = bounds.Size * 0.5f;
        if (radius.X <= 0f || radius.Y <= 0f) return;
        _input = Shape((local - bounds.Center) / radius);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected internal override void OnDisable() => Release();

    protected internal override void LateUpdate()
    {
        if (!IsLive(Handle)) return;
        var radius = RectTransform.Of(GameObject).Rect.Size * 0.5f;
        Handle!.AnchoredPosition = Raw * radius * HandleRange;
    }

    private void Release()
    {
        _held = false;
        _input = Vector2.Zero;
    }

    private Vector2 Shape(Vector2 v)
    {
        if (Axes == JoystickAxes.Horizontal) v.Y = 0f;
        else if (Axes == JoystickAxes.Vertical) v.X = 0f;
        float length = v.Length();
        if (length <= DeadZone || length == 0f) return Vector2.Zero;
        return length > 1f ? v / length : v;
    }

    private static float Snap(float value, float other) =>
        value == 0f || MathF.Abs(value) <= MathF.Abs(other) * SnapSlope ? 0f : MathF.Sign(value);
}
