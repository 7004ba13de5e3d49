using Raylib_cs;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// The unit meshes every shape is drawn from, uploaded once. Box, spheres and plane are centred;
/// Raylib's cylinder and cone stand on y = 0, which the drawing code offsets.
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    public PrimitiveMeshes()
    {
        Box = Raylib.GenMeshCube(1f, 1f, 1f);
        Sphere = Raylib.GenMeshSphere(0.5f, 16, 24);
        CoarseSphere = Raylib.GenMeshSphere(0.5f, 6, 8);
        Cylinder = Raylib.GenMeshCylinder(0.5f, 1f, 24);
        Cone = Raylib.GenMeshCone(0.5f, 1f, 24);
        Plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    }

    public Mesh Box { get; }
    public Mesh Sphere { get; }

    /// <summary>For particles, which are small and many.</summary>
    public Mesh CoarseSphere { get; }
    public Mesh Cylinder { get; }
    public Mesh Cone { get; }
    public Mesh Plane { get; }

    public void Dispose()
    {
        Raylib.UnloadMesh(Box);
        Raylib.UnloadMesh(Sphere);
        Raylib.UnloadMesh(CoarseSphere);
        Raylib.UnloadMesh(Cylinder);
        Raylib.UnloadMesh(Cone);
        Raylib.UnloadMesh(Plane);
    }
}
