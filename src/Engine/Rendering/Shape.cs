namespace Vestra.Engine;

/// <summary>
/// Primitive drawn by a <see cref="MeshRenderer"/>. Every shape fits the unit cube centred on its
/// transform and is stretched by the transform's scale; a plane lies flat at the centre, facing up.
/// </summary>
public enum Shape
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Plane,
}
