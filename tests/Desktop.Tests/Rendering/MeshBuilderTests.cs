/*
 * Checks the geometry that the mesh builders return, with low segment counts that keep the loops
 * short. The theories pass mesh names, and Build turns each name into a fresh mesh. Shared
 * theories cover bounds, indices, normals and winding; the others cover the extents and hollow or
 * sloping forms of particular shapes.
 */
using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> Meshes => new() { "box", "plane", "sphere", "hemisphere", "cylinder", "tube", "cone", "torus", "wedge", "half sphere", "disc", "ring" };

    /// <summary>
    /// The default arm builds the ring, so a name added to Meshes needs its own arm here or the
    /// ring is tested in its place.
    /// </summary>
    private static UnitMesh Build(string name) => name switch
    {
        "box" => MeshBuilder.Box(),
        "plane" => MeshBuilder.Plane(),
        "sphere" => MeshBuilder.Sphere(6, 10),
        "hemisphere" => MeshBuilder.Hemisphere(3, 10),
        "cylinder" => MeshBuilder.Cylinder(12),
        "tube" => MeshBuilder.Tube(10),
        "cone" => MeshBuilder.Cone(12),
        "torus" => MeshBuilder.Torus(8, 16),
        "wedge" => MeshBuilder.Wedge(),
        "half sphere" => MeshBuilder.HalfSphere(3, 12),
        "disc" => MeshBuilder.Disc(12),
        _ => MeshBuilder.Ring(16),
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Unit_meshes_fit_the_unit_cube_with_unit_normals(string name)
    {
        var mesh = Build(name);
        Assert.Equal(mesh.Positions.Length, mesh.Normals.Length);
        // Indices come in threes, one triangle each, and the winding test steps through them on
        // that basis.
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
            // The cross product of two edges points towards the side from which a, b, c run
            // counter-clockwise, and its length is twice the triangle's area.
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            if (face.LengthSquared() < 1e-10f) continue; // the collapsed triangles at a sphere's poles
            // Summing the three corner normals gives the rough outward direction even where smooth
            // shading makes them differ; a positive dot product means the winding agrees with it.
            Assert.True(Vector3.Dot(face, n[a] + n[b] + n[c]) > 0f, $"{name}: triangle {t / 3} faces inwards");
            faces++;
        }
        // Guards against a mesh whose triangles were all skipped as collapsed, which would
        // otherwise pass unchecked.
        Assert.True(faces > 0);
    }

    [Theory]
    [InlineData("torus")]
    [InlineData("wedge")]
    [InlineData("half sphere")]
    [InlineData("ring")]
    public void New_shapes_reach_every_side_of_the_unit_cube(string name)
    {
        // A shape that fell short of a side would sit smaller than the collider and the scale that place it.
        var p = Build(name).Positions;
        // Vector3.Min works per component, so this is the corner of the bounding box and need not
        // be a vertex.
        var min = p.Aggregate(Vector3.Min);
        var max = p.Aggregate(Vector3.Max);
        Assert.Equal(new Vector3(-0.5f), min, new Tolerance(1e-4f));
        Assert.Equal(new Vector3(0.5f), max, new Tolerance(1e-4f));
    }

    [Fact]
    public void A_wedge_rises_towards_its_back_and_a_torus_and_a_ring_leave_the_middle_open()
    {
        // The slope runs from (y, z) = (-0.5, -0.5) to (0.5, 0.5), which is the line y = z.
        var wedge = MeshBuilder.Wedge().Positions;
        // Nothing stands above the slope: at each depth the height stays under the line from front bottom to back top.
        foreach (var v in wedge) Assert.True(v.Y <= v.Z + 1e-4f, $"wedge vertex {v} above the slope");
        // Distance is measured from the vertical axis in the XZ plane, where the outer rim is at
        // 0.5, so a vertex within 0.19 would narrow the opening.
        foreach (var name in new[] { "torus", "ring" })
            foreach (var v in Build(name).Positions)
                Assert.True(new Vector2(v.X, v.Z).Length() > 0.19f, $"{name} vertex {v} fills the hole");
    }

    private sealed class Tolerance(float epsilon) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= epsilon;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, so a constant is
        /// returned.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
