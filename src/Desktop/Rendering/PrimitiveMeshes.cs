namespace Vestra.Desktop.Rendering;

/// <summary>
/// The unit meshes every shape is drawn from, built once, in three levels of detail. The software
/// renderer pays per vertex, so a shape takes the coarsest mesh whose facets still do not show at
/// the size it appears on screen: a runner's eyes are a few pixels, the stage fills half the picture.
/// </summary>
public sealed class PrimitiveMeshes
{
    /// <summary>On-screen extent, in pixels, below which round shapes take the coarse meshes.</summary>
    public const float CoarseBelowPixels = 90f;

    /// <summary>On-screen extent, in pixels, below which round shapes are dots.</summary>
    public const float DotBelowPixels = 16f;

    private readonly UnitMesh[] _spheres = { MeshBuilder.Sphere(12, 18), MeshBuilder.Sphere(6, 10), MeshBuilder.Sphere(3, 6) };
    private readonly UnitMesh[] _caps = { MeshBuilder.Hemisphere(6, 18), MeshBuilder.Hemisphere(3, 10), MeshBuilder.Hemisphere(2, 6) };
    private readonly UnitMesh[] _tubes = { MeshBuilder.Tube(18), MeshBuilder.Tube(10), MeshBuilder.Tube(6) };
    private readonly UnitMesh[] _cylinders = { MeshBuilder.Cylinder(24), MeshBuilder.Cylinder(12), MeshBuilder.Cylinder(6) };
    private readonly UnitMesh[] _cones = { MeshBuilder.Cone(24), MeshBuilder.Cone(12), MeshBuilder.Cone(6) };
    private readonly UnitMesh[] _tori = { MeshBuilder.Torus(12, 28), MeshBuilder.Torus(8, 14), MeshBuilder.Torus(4, 8) };
    private readonly UnitMesh[] _halfSpheres = { MeshBuilder.HalfSphere(6, 18), MeshBuilder.HalfSphere(3, 10), MeshBuilder.HalfSphere(2, 6) };
    private readonly UnitMesh[] _discs = { MeshBuilder.Disc(24), MeshBuilder.Disc(12), MeshBuilder.Disc(6) };
    private readonly UnitMesh[] _rings = { MeshBuilder.Ring(28), MeshBuilder.Ring(14), MeshBuilder.Ring(8) };

    public UnitMesh Box { get; } = MeshBuilder.Box();
    public UnitMesh Plane { get; } = MeshBuilder.Plane();
    public UnitMesh Wedge { get; } = MeshBuilder.Wedge();

    public UnitMesh Sphere(ShapeDetail detail) => _spheres[(int)detail];
    public UnitMesh Cap(ShapeDetail detail) => _caps[(int)detail];
    public UnitMesh Tube(ShapeDetail detail) => _tubes[(int)detail];
    public UnitMesh Cylinder(ShapeDetail detail) => _cylinders[(int)detail];
    public UnitMesh Cone(ShapeDetail detail) => _cones[(int)detail];
    public UnitMesh Torus(ShapeDetail detail) => _tori[(int)detail];
    public UnitMesh HalfSphere(ShapeDetail detail) => _halfSpheres[(int)detail];
    public UnitMesh Disc(ShapeDetail detail) => _discs[(int)detail];
    public UnitMesh Ring(ShapeDetail detail) => _rings[(int)detail];

    public static ShapeDetail DetailFor(float pixels) =>
        pixels < DotBelowPixels ? ShapeDetail.Dot : pixels < CoarseBelowPixels ? ShapeDetail.Coarse : ShapeDetail.Full;
}
