namespace Vestra.Engine;

/// <summary>
/// A body moved by <see cref="Move"/> that slides along solid colliders. Its capsule (Center,
/// Height, Radius) is approximated by the upright box around it, which ignores the object's
/// rotation: the avatar turns freely without its footprint changing. It is its own collider and body.
/// </summary>
public sealed class CharacterController : Collider
{
    private Vector3 _center;
    private float _height = 2f;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; InvalidateBounds(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; InvalidateBounds(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = value; InvalidateBounds(); }
    }

    /// <summary>When false, other bodies pass through this controller; it still blocks on scenery and fires triggers.</summary>
    public bool DetectCollisions { get; set; } = true;

    /// <summary>Whether the last move was stopped from below.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Moves by <paramref name="motion"/>, stopping at solid colliders and sliding along them.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (World is null || !IsUsable) return CollisionFlags.None;
        var moved = World.Sweep(this, Bounds, motion, out var flags);
        Transform.Position += moved;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    private protected override Bounds ComputeBounds()
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        float radius = _radius * MathF.Max(scale.X, scale.Z);
        float halfHeight = MathF.Max(_height * scale.Y * 0.5f, radius);
        var center = t.Position + _center * t.LossyScale;
        return Bounds.FromCenterExtents(center, new Vector3(radius, halfHeight, radius));
    }
}
