namespace Vestra.Engine;

/// <summary>
/// The layout rectangle of an interface object. <see cref="Transform.LocalPosition"/> stays the one
/// source of its place: x and y are the pivot's offset from the parent's pivot in the parent's
/// units, so the "local height" is LocalPosition.Y. <see cref="AnchoredPosition"/> is the same
/// point measured from the anchor reference instead. Rotation about z and scale come from the
/// Transform.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;

    /// <summary>Size beyond the anchors' span: the whole size for point anchors, insets for stretched ones.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The pivot's position relative to the point the anchors give inside the parent's rectangle.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y) - AnchorReference();
        }
        set
        {
            var r = AnchorReference();
            Transform.LocalPosition = new Vector3(value + r, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The actual width and height in local units.</summary>
    public Vector2 Size
    {
        get
        {
            UiLayout.Resolve(Transform, out _, out var size);
            return size;
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Maps local points (relative to the pivot) to canvas units.</summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            UiLayout.Resolve(Transform, out var m, out _);
            return m;
        }
    }

    /// <summary>The bounds of the rectangle on the reference canvas, after scale and rotation.</summary>
    public UiRect CanvasRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return UiRect.FromMinMax(min, max);
        }
    }

    /// <summary>The four corners on the canvas: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        UiLayout.Resolve(Transform, out var m, out var size);
        var min = -Pivot * size;
        var max = min + size;
        corners[0] = Vector2.Transform(min, m);
        corners[1] = Vector2.Transform(new Vector2(min.X, max.Y), m);
        corners[2] = Vector2.Transform(max, m);
        corners[3] = Vector2.Transform(new Vector2(max.X, min.Y), m);
    }

    /// <summary>Whether a canvas point falls inside the rectangle, rotation and scale included.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => HitArea.Contains(canvasPoint);

    /// <summary>The rectangle as it lies on the canvas now, for testing many points at the cost of one layout.</summary>
    public CanvasHitArea HitArea
    {
        get
        {
            UiLayout.Resolve(Transform, out var m, out var size);
            return Matrix3x2.Invert(m, out var inverse) ? new CanvasHitArea(inverse, Pivot * size, size, true) : default;
        }
    }

    /// <summary>Sets anchors, pivot, size and anchored position in one call, as scene builders lay widgets out.</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        SizeDelta = sizeDelta;
        AnchoredPosition = anchoredPosition;
        return this;
    }

    /// <summary>The object's rectangle, added when it has none yet.</summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Where AnchoredPosition zero puts the pivot, relative to the parent's pivot.</summary>
    private Vector2 AnchorReference()
    {
        var parent = Transform.Parent;
        if (parent is null) return Vector2.Zero;
        UiLayout.Resolve(parent, out _, out var parentSize);
        var parentPivot = UiLayout.PivotOf(parent.GameObject);
        var anchor = Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        return (anchor - parentPivot) * parentSize;
    }
}
