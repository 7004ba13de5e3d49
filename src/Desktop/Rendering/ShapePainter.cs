using Raylib_cs;
using Vestra.Engine;
using EColor = Vestra.Engine.Color;
using Material = Raylib_cs.Material;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Collects lit primitives in engine space (a shape of a given size, pose and color) into
/// geometry batches and draws them in <see cref="Flush"/>. Capsules keep round ends however they
/// are stretched. Used for mesh renderers, bodies and particles alike.
/// </summary>
public sealed class ShapePainter : IDisposable
{
    private static readonly Quaternion TurnOver = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

    private readonly PrimitiveMeshes _meshes = new();
    private readonly LitShader _shader = new();
    private readonly List<GeometryBatch> _batches = new();
    private Material _material;
    private int _current;
    private Vector3 _eye;
    private float _pixelsPerUnit = 1000f;
    private bool _orthographic;

    public ShapePainter()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    public LitShader Shader => _shader;

    /// <summary>
    /// Starts a frame. Each flush in a frame fills a buffer of its own, so the driver never has
    /// to wait for a draw that still reads the buffer being refilled.
    /// </summary>
    public void BeginFrame() => _current = 0;

    /// <summary>
    /// The view the next shapes are seen from, which sets their detail: the eye in engine space and
    /// the pixels one world unit covers at distance 1 (at any distance for an orthographic view).
    /// </summary>
    public void SetView(Vector3 eye, float pixelsPerUnit, bool orthographic)
    {
        _eye = eye;
        _pixelsPerUnit = pixelsPerUnit;
        _orthographic = orthographic;
    }

    /// <summary>The detail a shape of that size gets where it stands, from the pixels its largest side covers.</summary>
    public ShapeDetail DetailOf(Vector3 size, Vector3 centre)
    {
        float extent = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        float pixels = _orthographic ? extent * _pixelsPerUnit : extent * _pixelsPerUnit / MathF.Max(Vector3.Distance(centre, _eye), 0.01f);
        return PrimitiveMeshes.DetailFor(pixels);
    }

    /// <summary>A shape filling <paramref name="size"/> around <paramref name="centre"/>.</summary>
    public void Draw(Shape shape, Vector3 size, Quaternion rotation, Vector3 centre, EColor color)
    {
        switch (shape)
        {
            case Shape.Box: Add(_meshes.Box, size, rotation, centre, color); break;
            case Shape.Sphere: Add(_meshes.Sphere(DetailOf(size, centre)), size, rotation, centre, color); break;
            case Shape.Cylinder: Add(_meshes.Cylinder(DetailOf(size, centre)), size, rotation, centre, color); break;
            case Shape.Cone: Add(_meshes.Cone(DetailOf(size, centre)), size, rotation, centre, color); break;
            case Shape.Plane: Add(_meshes.Plane, new Vector3(size.X, 1f, size.Z), rotation, centre, color); break;
            case Shape.Capsule: Capsule(size, rotation, centre, color); break;
            case Shape.Torus: Add(_meshes.Torus(DetailOf(size, centre)), size, rotation, centre, color); break;
            case Shape.Wedge: Add(_meshes.Wedge, size, rotation, centre, color); break;
            case Shape.HalfSphere: Add(_meshes.HalfSphere(DetailOf(size, centre)), size, rotation, centre, color); break;
            case Shape.Disc: Add(_meshes.Disc(DetailOf(size, centre)), new Vector3(size.X, 1f, size.Z), rotation, centre, color); break;
            case Shape.Ring: Add(_meshes.Ring(DetailOf(size, centre)), size, rotation, centre, color); break;
        }
    }

    /// <summary>A small, cheap sphere: a particle.</summary>
    public void Dot(Vector3 centre, float diameter, EColor color) =>
        Add(_meshes.Sphere(ShapeDetail.Dot), new Vector3(diameter), Quaternion.Identity, centre, color);

    /// <summary>
    /// A capsule between two points: a limb. An end that lies inside another part (a neck in the
    /// head, a wrist in the hand) can leave its round cap out, which saves the triangles it would cost.
    /// </summary>
    public void Limb(Vector3 from, Vector3 to, float radius, EColor color, bool capFrom = true, bool capTo = true)
    {
        var axis = to - from;
        float length = axis.Length();
        var rotation = length > 1e-6f ? FromUp(axis / length) : Quaternion.Identity;
        Capsule(new Vector3(radius * 2f, length + radius * 2f, radius * 2f), rotation, (from + to) / 2f, color, capTo, capFrom);
    }

    /// <summary>Draws everything collected since the last flush, inside the current 3D mode.</summary>
    public void Flush()
    {
        if (_current < _batches.Count && !_batches[_current].IsEmpty) _batches[_current++].Draw(_material);
    }

    private void Add(UnitMesh mesh, Vector3 size, Quaternion rotation, Vector3 centre, EColor color)
    {
        if (_current == _batches.Count) _batches.Add(new GeometryBatch());
        if (!_batches[_current].Fits(mesh))
        {
            Flush();
            if (_current == _batches.Count) _batches.Add(new GeometryBatch());
        }
        _batches[_current].Add(mesh, size, rotation, centre, color);
    }

    /// <summary>A tube between two half spheres; the lower one is the upper one turned over.</summary>
    private void Capsule(Vector3 size, Quaternion rotation, Vector3 centre, EColor color, bool capTop = true, bool capBottom = true)
    {
        float cap = MathF.Min(size.X, size.Z) / 2f;
        float half = size.Y / 2f;
        var detail = DetailOf(size, centre);
        if (half <= cap)
        {
            Add(_meshes.Sphere(detail), size, rotation, centre, color);
            return;
        }
        float body = size.Y - cap * 2f;
        var capSize = new Vector3(size.X, cap * 2f, size.Z);
        var up = Vector3.Transform(new Vector3(0f, body / 2f, 0f), rotation);
        var capMesh = _meshes.Cap(detail);
        Add(_meshes.Tube(detail), new Vector3(size.X, body, size.Z), rotation, centre, color);
        if (capTop) Add(capMesh, capSize, rotation, centre + up, color);
        if (capBottom) Add(capMesh, capSize, rotation * TurnOver, centre - up, color);
    }

    private static Quaternion FromUp(Vector3 direction)
    {
        float dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    public void Dispose()
    {
        foreach (var b in _batches) b.Dispose();
        _batches.Clear();
        _shader.Dispose();
    }
}
