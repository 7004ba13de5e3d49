namespace Vestra.Desktop.Rendering;

/// <summary>
/// Indexed unit meshes (each fits the unit cube around the origin), counter-clockwise seen from
/// outside, kept on the CPU: the painter places copies of them into one vertex buffer per frame.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<ushort> _indices = new();

    public static UnitMesh Box()
    {
        var b = new MeshBuilder();
        b.Face(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        b.Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        b.Face(Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        b.Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        b.Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        b.Face(-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return b.Build();
    }

    public static UnitMesh Plane()
    {
        var b = new MeshBuilder();
        b.Face(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return b.Build();
    }

    public static UnitMesh Sphere(int rings, int slices) => Dome(rings, slices, MathF.PI);

    /// <summary>The upper half of the sphere: the round end of a capsule.</summary>
    public static UnitMesh Hemisphere(int rings, int slices) => Dome(rings, slices, MathF.PI / 2f);

    private static UnitMesh Dome(int rings, int slices, float down)
    {
        var b = new MeshBuilder();
        for (int i = 0; i <= rings; i++)
        {
            float theta = down * i / rings;
            for (int j = 0; j <= slices; j++)
            {
                float phi = 2f * MathF.PI * j / slices;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Vertex(n * 0.5f, n);
            }
        }
        b.Grid(0, rings, slices, poleFirst: true, poleLast: down >= MathF.PI);
        return b.Build();
    }

    public static UnitMesh Cylinder(int slices) => Tube(slices, capped: true);

    /// <summary>A cylinder without its end discs, for the middle of a capsule.</summary>
    public static UnitMesh Tube(int slices) => Tube(slices, capped: false);

    private static UnitMesh Tube(int slices, bool capped)
    {
        var b = new MeshBuilder();
        for (int row = 0; row < 2; row++)
            for (int j = 0; j <= slices; j++)
            {
                var (x, z) = Rim(j, slices);
                b.Vertex(new Vector3(x, row == 0 ? 0.5f : -0.5f, z), Vector3.Normalize(new Vector3(x, 0f, z)));
            }
        b.Grid(0, 1, slices);
        if (capped)
        {
            b.Cap(0.5f, slices);
            b.Cap(-0.5f, slices);
        }
        return b.Build();
    }

    /// <summary>Base at the bottom, apex at the top; each slice has its own apex vertex so the side shades smoothly.</summary>
    public static UnitMesh Cone(int slices)
    {
        var b = new MeshBuilder();
        for (int row = 0; row < 2; row++)
            for (int j = 0; j <= slices; j++)
            {
                var (x, z) = Rim(j, slices);
                var normal = Vector3.Normalize(new Vector3(x * 2f, 0.5f, z * 2f));
                b.Vertex(row == 0 ? new Vector3(0f, 0.5f, 0f) : new Vector3(x, -0.5f, z), normal);
            }
        for (int j = 0; j < slices; j++)
        {
            int apex = j, below = slices + 1 + j;
            b.Triangle(apex, below + 1, below);
        }
        b.Cap(-0.5f, slices);
        return b.Build();
    }

    /// <summary>
    /// A ring lying flat, its hole along y: the tube is round in x and z and fills the height, so a
    /// round-looking ring is scaled to a height of <see cref="TorusTube"/> times its width.
    /// </summary>
    public static UnitMesh Torus(int rings, int slices)
    {
        const float major = 0.5f - TorusTube / 2f, minor = TorusTube / 2f;
        var b = new MeshBuilder();
        for (int i = 0; i <= rings; i++)
        {
            float theta = 2f * MathF.PI * i / rings;
            float across = MathF.Cos(theta), up = MathF.Sin(theta);
            for (int j = 0; j <= slices; j++)
            {
                var (x, z) = Rim(j, slices);
                var outward = new Vector3(x * 2f, 0f, z * 2f);
                var position = outward * (major + minor * across) + new Vector3(0f, up * 0.5f, 0f);
                // The normal of the tube stretched to the unit height: y shrinks by the stretch.
                b.Vertex(position, Vector3.Normalize(outward * across + new Vector3(0f, up * minor / 0.5f, 0f)));
            }
        }
        for (int i = 0; i < rings; i++)
            for (int j = 0; j < slices; j++)
            {
                int a = i * (slices + 1) + j, c = a + slices + 1;
                b.Triangle(a, c, c + 1);
                b.Triangle(a, c + 1, a + 1);
            }
        return b.Build();
    }

    /// <summary>Width of a torus's tube as a part of the whole ring's width.</summary>
    public const float TorusTube = 0.3f;

    /// <summary>
    /// A ramp rising along +z: flat bottom, upright back face at +z, the slope from the bottom front
    /// edge to the top back edge, and two triangular sides.
    /// </summary>
    public static UnitMesh Wedge()
    {
        var b = new MeshBuilder();
        b.Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        b.Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        var slope = Vector3.Normalize(new Vector3(0f, 1f, -1f));
        b.Face(Vector3.Zero, new Vector3(0f, 1f, 1f), Vector3.UnitX, slope);
        for (int side = -1; side <= 1; side += 2)
        {
            var normal = new Vector3(side, 0f, 0f);
            int first = b._positions.Count;
            b.Vertex(new Vector3(side * 0.5f, -0.5f, -0.5f), normal);
            b.Vertex(new Vector3(side * 0.5f, -0.5f, 0.5f), normal);
            b.Vertex(new Vector3(side * 0.5f, 0.5f, 0.5f), normal);
            if (side > 0) b.Triangle(first, first + 2, first + 1);
            else b.Triangle(first, first + 1, first + 2);
        }
        return b.Build();
    }

    /// <summary>A dome on a flat base: its rim at the bottom of the unit cube, its top at the top.</summary>
    public static UnitMesh HalfSphere(int rings, int slices)
    {
        var b = new MeshBuilder();
        for (int i = 0; i <= rings; i++)
        {
            float theta = MathF.PI / 2f * i / rings;
            for (int j = 0; j <= slices; j++)
            {
                float phi = 2f * MathF.PI * j / slices;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                // Stretched to twice its height, the half sphere's normals lean outwards.
                b.Vertex(new Vector3(n.X * 0.5f, n.Y - 0.5f, n.Z * 0.5f), Vector3.Normalize(new Vector3(n.X, n.Y * 0.5f, n.Z)));
            }
        }
        b.Grid(0, rings, slices, poleFirst: true);
        b.Cap(-0.5f, slices);
        return b.Build();
    }

    /// <summary>A flat round disc at the centre, seen from above and below: a lens, a plate, a badge.</summary>
    public static UnitMesh Disc(int slices)
    {
        var b = new MeshBuilder();
        b.Cap(0f, slices, up: true);
        b.Cap(0f, slices, up: false);
        return b.Build();
    }

    /// <summary>
    /// A hollow cylinder with a wall <see cref="RingWall"/> of its width thick: a bangle, a hoop, a
    /// pipe. Outer and inner walls and a flat band at each end.
    /// </summary>
    public static UnitMesh Ring(int slices)
    {
        const float inner = 1f - RingWall * 2f;
        var b = new MeshBuilder();
        for (int wall = 0; wall < 2; wall++)
        {
            int first = b._positions.Count;
            float r = wall == 0 ? 1f : inner;
            for (int row = 0; row < 2; row++)
                for (int j = 0; j <= slices; j++)
                {
                    var (x, z) = Rim(j, slices);
                    var n = Vector3.Normalize(new Vector3(x, 0f, z));
                    b.Vertex(new Vector3(x * r, row == 0 ? 0.5f : -0.5f, z * r), wall == 0 ? n : -n);
                }
            for (int j = 0; j < slices; j++)
            {
                int a = first + j, c = a + slices + 1;
                if (wall == 0)
                {
                    b.Triangle(a, a + 1, c + 1);
                    b.Triangle(a, c + 1, c);
                }
                else
                {
                    b.Triangle(a, c + 1, a + 1);
                    b.Triangle(a, c, c + 1);
                }
            }
        }
        for (int end = 0; end < 2; end++)
        {
            float y = end == 0 ? 0.5f : -0.5f;
            var normal = new Vector3(0f, MathF.Sign(y), 0f);
            int first = b._positions.Count;
            for (int j = 0; j <= slices; j++)
            {
                var (x, z) = Rim(j, slices);
                b.Vertex(new Vector3(x, y, z), normal);
                b.Vertex(new Vector3(x * inner, y, z * inner), normal);
            }
            for (int j = 0; j < slices; j++)
            {
                int o = first + j * 2, i = o + 1, o2 = o + 2, i2 = o + 3;
                if (y > 0f)
                {
                    b.Triangle(o, i, i2);
                    b.Triangle(o, i2, o2);
                }
                else
                {
                    b.Triangle(o, i2, i);
                    b.Triangle(o, o2, i2);
                }
            }
        }
        return b.Build();
    }

    /// <summary>Thickness of a ring's wall as a part of its width.</summary>
    public const float RingWall = 0.08f;

    private static (float X, float Z) Rim(int j, int slices)
    {
        float phi = 2f * MathF.PI * j / slices;
        return (MathF.Cos(phi) * 0.5f, MathF.Sin(phi) * 0.5f);
    }

    private void Vertex(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(normal);
    }

    private void Triangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>
    /// Quads between consecutive rows of a latitude-longitude grid starting at vertex <paramref name="first"/>.
    /// A row that is a pole has all its vertices in one point; the half of each quad that would be
    /// a triangle of no area is left out, since the rasterizer pays for it all the same.
    /// </summary>
    private void Grid(int first, int rows, int slices, bool poleFirst = false, bool poleLast = false)
    {
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < slices; j++)
            {
                int a = first + i * (slices + 1) + j, b = a + slices + 1;
                if (!(poleFirst && i == 0)) Triangle(a, a + 1, b + 1);
                if (!(poleLast && i == rows - 1)) Triangle(a, b + 1, b);
            }
    }

    /// <summary>A disc at height y facing up (y &gt; 0) or down.</summary>
    private void Cap(float y, int slices) => Cap(y, slices, y > 0f);

    private void Cap(float y, int slices, bool up)
    {
        var normal = new Vector3(0f, up ? 1f : -1f, 0f);
        int centre = _positions.Count;
        Vertex(new Vector3(0f, y, 0f), normal);
        for (int j = 0; j <= slices; j++)
        {
            var (x, z) = Rim(j, slices);
            Vertex(new Vector3(x, y, z), normal);
        }
        for (int j = 0; j < slices; j++)
        {
            if (up) Triangle(centre, centre + 2 + j, centre + 1 + j);
            else Triangle(centre, centre + 1 + j, centre + 2 + j);
        }
    }

    /// <summary>A square face at <c>normal / 2</c> spanned by u and v, where u × v = normal.</summary>
    private void Face(Vector3 normal, Vector3 u, Vector3 v) => Face(normal * 0.5f, u, v, normal);

    private void Face(Vector3 centre, Vector3 u, Vector3 v, Vector3 normal)
    {
        int first = _positions.Count;
        Vertex(centre - u * 0.5f - v * 0.5f, normal);
        Vertex(centre + u * 0.5f - v * 0.5f, normal);
        Vertex(centre + u * 0.5f + v * 0.5f, normal);
        Vertex(centre - u * 0.5f + v * 0.5f, normal);
        Triangle(first, first + 1, first + 2);
        Triangle(first, first + 2, first + 3);
    }

    private UnitMesh Build() => new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray());
}
