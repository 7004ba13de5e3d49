using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> Meshes => new() { "box", "plane", "sphere", "hemisphere", "cylinder", "tube", "cone" };

    private static UnitMesh Build(string name) => name switch
    {
        "box" => MeshBuilder.Box(),
        "plane" => MeshBuilder.Plane(),
        "sphere" => MeshBuilder.Sphere(6, 10),
        "hemisphere" => MeshBuilder.Hemisphere(3, 10),
        "cylinder" => MeshBuilder.Cylinder(12),
        "tube" => MeshBuilder.Tube(10),
        _ => MeshBuilder.Cone(12),
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Unit_meshes_fit_the_unit_cube_with_unit_normals(string name)
    {
        var mesh = Build(name);
        Assert.Equal(mesh.Positions.Length, mesh.Normals.Length);
        Assert.Equal(0, mesh.Indices.Length % 3);
        foreach (var i in mesh.Indices) Assert.InRange(i, 0, mesh.Positions.Length - 1);
        foreach (var p in mesh.Positions) Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f, $"{name}: {p}");
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 3);
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Triangles_wind_counter_clockwise_seen_from_the_side_their_normals_face(string name)
    {
        // The world pass culls by winding, so a triangle wound the other way would vanish or show its inside.
        var mesh = Build(name);
        var p = mesh.Positions;
        var n = mesh.Normals;
        int faces = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            if (face.LengthSquared() < 1e-10f) continue; // the collapsed triangles at a sphere's poles
            Assert.True(Vector3.Dot(face, n[a] + n[b] + n[c]) > 0f, $"{name}: triangle {t / 3} faces inwards");
            faces++;
        }
        Assert.True(faces > 0);
    }
}
