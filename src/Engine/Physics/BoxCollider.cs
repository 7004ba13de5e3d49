/*
 * Turns a local centre and size into the world box that Collider caches; both setters drop that
 * cache, so the next Bounds read recomputes it.
 */
namespace Vestra.Engine;

/// <summary>A box in the object's local space; its world bounds enclose the rotated, scaled box.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; InvalidateBounds(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; InvalidateBounds(); }
    }

    private protected override Bounds ComputeBounds()
    {
        var t = Transform;
        var center = t.TransformPoint(_center);
        // Abs keeps the half extents positive when an axis is mirrored by a negative scale.
        var h = Vector3.Abs(_size * t.LossyScale) * 0.5f;
        var m = Matrix4x4.CreateFromQuaternion(t.Rotation);
        // Sums each rotated half axis's absolute reach per world axis: size (2, 1, 1) yawed 45°
        // gives x = 0.707 * 1 + 0.707 * 0.5, about 1.06.
        var extents = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return Bounds.FromCenterExtents(center, extents);
    }
}
