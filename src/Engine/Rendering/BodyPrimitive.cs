namespace Vestra.Engine;

/// <summary>
/// One shape of a drawn body, in body space: a limb (a capsule between two points, either end
/// optionally without its round cap) or a solid (sphere or capsule of a size, centred and turned).
/// </summary>
public readonly record struct BodyPrimitive(
    bool IsLimb, Shape Shape, Vector3 From, Vector3 To, float Radius, bool CapFrom, bool CapTo,
    Vector3 Size, Quaternion Rotation, Color Color)
{
    public Vector3 Centre => IsLimb ? (From + To) / 2f : From;

    public static BodyPrimitive Limb(Vector3 from, Vector3 to, float radius, Color color, bool capFrom = true, bool capTo = true) =>
        new(true, Shape.Capsule, from, to, radius, capFrom, capTo, Vector3.Zero, Quaternion.Identity, color);

    public static BodyPrimitive Solid(Shape shape, Vector3 centre, Vector3 size, Quaternion rotation, Color color) =>
        new(false, shape, centre, centre, 0f, true, true, size, rotation, color);
}
