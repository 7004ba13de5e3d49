namespace Vestra.Desktop.Rendering;

/// <summary>
/// The unit meshes every shape is drawn from, built once, in two levels of detail: small parts
/// (a runner's eyes, hands, limbs) take the coarse ones, since the software renderer pays per triangle.
/// </summary>
public sealed class PrimitiveMeshes
{
    /// <summary>World size below which a shape is drawn with the coarse meshes.</summary>
    public const float SmallSize = 0.6f;

    public UnitMesh Box { get; } = MeshBuilder.Box();
    public UnitMesh Plane { get; } = MeshBuilder.Plane();
    public UnitMesh Sphere { get; } = MeshBuilder.Sphere(12, 18);
    public UnitMesh SmallSphere { get; } = MeshBuilder.Sphere(6, 10);
    public UnitMesh Dot { get; } = MeshBuilder.Sphere(3, 6);
    public UnitMesh Cap { get; } = MeshBuilder.Hemisphere(6, 18);
    public UnitMesh SmallCap { get; } = MeshBuilder.Hemisphere(3, 10);
    public UnitMesh Cylinder { get; } = MeshBuilder.Cylinder(20);
    public UnitMesh Tube { get; } = MeshBuilder.Tube(18);
    public UnitMesh SmallTube { get; } = MeshBuilder.Tube(10);
    public UnitMesh Cone { get; } = MeshBuilder.Cone(20);

    public static bool IsSmall(Vector3 size) => MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < SmallSize;
}
