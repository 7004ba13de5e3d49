using Raylib_cs;
using EColor = Vestra.Engine.Color;
using Material = Raylib_cs.Material;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// One dynamic vertex buffer that copies of unit meshes are placed into, already in Raylib's
/// world space, and drawn with a single call. Mesa's software renderer spends its time per draw
/// call and per instance, not per vertex, so a frame of many small shapes costs one call.
/// </summary>
public sealed unsafe class GeometryBatch : IDisposable
{
    public const int MaxVertices = 32768;
    private const int MaxIndices = MaxVertices * 3;

    private Mesh _mesh;
    private int _vertices;
    private int _indices;

    public GeometryBatch()
    {
        _mesh = new Mesh
        {
            VertexCount = MaxVertices,
            TriangleCount = MaxIndices / 3,
            Vertices = (float*)Raylib.MemAlloc(MaxVertices * 3 * sizeof(float)),
            Normals = (float*)Raylib.MemAlloc(MaxVertices * 3 * sizeof(float)),
            Colors = (byte*)Raylib.MemAlloc(MaxVertices * 4),
            Indices = (ushort*)Raylib.MemAlloc(MaxIndices * sizeof(ushort)),
        };
        Raylib.UploadMesh(ref _mesh, true);
    }

    public bool IsEmpty => _indices == 0;

    public bool Fits(UnitMesh mesh) => _vertices + mesh.Positions.Length <= MaxVertices && _indices + mesh.Indices.Length <= MaxIndices;

    /// <summary>
    /// A copy of <paramref name="mesh"/> scaled to <paramref name="size"/>, turned and moved to
    /// <paramref name="centre"/> in engine space, then mirrored into Raylib's.
    /// </summary>
    public void Add(UnitMesh mesh, Vector3 size, Quaternion rotation, Vector3 centre, EColor color)
    {
        var place = WorldSpace.Model(size, rotation, centre);
        var turn = WorldSpace.NormalModel(size, rotation);
        byte r = Byte(color.R), g = Byte(color.G), b = Byte(color.B), a = Byte(color.A);
        int first = _vertices;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        float* vertex = _mesh.Vertices + first * 3;
        float* normal = _mesh.Normals + first * 3;
        byte* rgba = _mesh.Colors + first * 4;
        for (int i = 0; i < positions.Length; i++)
        {
            var p = Vector3.Transform(positions[i], place);
            var n = Vector3.Normalize(Vector3.TransformNormal(normals[i], turn));
            vertex[0] = p.X; vertex[1] = p.Y; vertex[2] = p.Z;
            normal[0] = n.X; normal[1] = n.Y; normal[2] = n.Z;
            rgba[0] = r; rgba[1] = g; rgba[2] = b; rgba[3] = a;
            vertex += 3;
            normal += 3;
            rgba += 4;
        }
        var indices = mesh.Indices;
        ushort* index = _mesh.Indices + _indices;
        for (int i = 0; i < indices.Length; i++) index[i] = (ushort)(first + indices[i]);
        _vertices += positions.Length;
        _indices += indices.Length;
    }

    /// <summary>Uploads what was added and draws it in the current 3D mode, then empties the batch.</summary>
    public void Draw(Material material)
    {
        if (_indices == 0) return;
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, _vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, _vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, _vertices * 4, 0);
        Raylib.UpdateMeshBuffer(_mesh, 6, _mesh.Indices, _indices * sizeof(ushort), 0);
        var view = _mesh;
        view.VertexCount = _vertices;
        view.TriangleCount = _indices / 3;
        Raylib.DrawMesh(view, material, Matrix4x4.Identity);
        _vertices = 0;
        _indices = 0;
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
