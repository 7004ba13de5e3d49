namespace Vestra.Engine;

/// <summary>
/// A box on an interface object, in its local canvas units: centred on the pivot plus
/// <see cref="Offset"/>, or, while <see cref="Size"/> is zero, the object's own rectangle moved by
/// the offset. It turns and scales with the object.
/// </summary>
public sealed class BoxCollider2D : Behaviour, ITriggerVolume
{
    public Vector2 Size { get; set; }
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }

    /// <summary>Given on first registration and kept, so a box turned off and on stays the same side of its pairs.</summary>
    internal int Id { get; set; }

    int ITriggerVolume.PairId => Id;
    bool ITriggerVolume.IsUsable => IsActiveAndEnabled && !PendingDestroy;

    /// <summary>The body the box moves with: a 2D rigid body on its object or above it.</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponentInParent<Rigidbody2D>(includeInactive: true);

    /// <summary>Corners on the canvas: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        UiLayout.Resolve(Transform, out var m, out var rectSize);
        Vector2 min, max;
        if (Size == Vector2.Zero)
        {
            var pivot = UiLayout.PivotOf(GameObject);
            min = -pivot * rectSize + Offset;
            max = min + rectSize;
        }
        else
        {
            min = Offset - Size * 0.5f;
            max = Offset + Size * 0.5f;
        }
        corners[0] = Vector2.Transform(min, m);
        corners[1] = Vector2.Transform(new Vector2(min.X, max.Y), m);
        corners[2] = Vector2.Transform(max, m);
        corners[3] = Vector2.Transform(new Vector2(max.X, min.Y), m);
    }

    protected internal override void OnEnable() => Physics2DSystem.Of(Runtime.Current).Add(this);

    protected internal override void OnDisable() => Physics2DSystem.Of(Runtime.Current).Remove(this);
}
