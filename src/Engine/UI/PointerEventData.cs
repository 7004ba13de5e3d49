namespace Vestra.Engine;

/// <summary>
/// The pointer as handlers see it, in screen pixels with the origin at the bottom-left corner.
/// The event system reuses one instance; copy what you keep.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The same points in reference canvas units.</summary>
    public Vector2 CanvasPosition { get; internal set; }
    public Vector2 CanvasPressPosition { get; internal set; }

    /// <summary>The object under the pointer this event, if any.</summary>
    public GameObject? Target { get; internal set; }

    /// <summary>The object that received the pointer-down of this press.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag of this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool IsDragging { get; internal set; }
}
