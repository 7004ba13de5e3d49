using System.Numerics;
using Raylib_cs;
using Vestra.Engine;
using Material = Raylib_cs.Material;
using EColor = Vestra.Engine.Color;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Draws lit primitives in engine space: a shape of a given size, pose and color. Capsules keep
/// round ends however they are stretched. Used for mesh renderers, bodies and particles alike.
/// </summary>
public sealed unsafe class ShapePainter : IDisposable
{
    private readonly PrimitiveMeshes _meshes = new();
    private readonly LitShader _shader = new();
    private Material _material;

    public ShapePainter()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    public LitShader Shader => _shader;

    /// <summary>A shape filling <paramref name="size"/> around <paramref name="centre"/>.</summary>
    public void Draw(Shape shape, Vector3 size, Quaternion rotation, Vector3 centre, EColor color)
    {
        SetColor(color);
        switch (shape)
        {
            case Shape.Box:
                Raylib.DrawMesh(_meshes.Box, _material, WorldSpace.Model(size, rotation, centre));
                break;
            case Shape.Sphere:
                Raylib.DrawMesh(_meshes.Sphere, _material, WorldSpace.Model(size, rotation, centre));
                break;
            case Shape.Cylinder:
                Raylib.DrawMesh(_meshes.Cylinder, _material, WorldSpace.Model(size, new Vector3(0f, -size.Y / 2f, 0f), rotation, centre));
                break;
            case Shape.Cone:
                Raylib.DrawMesh(_meshes.Cone, _material, WorldSpace.Model(size, new Vector3(0f, -size.Y / 2f, 0f), rotation, centre));
                break;
            case Shape.Plane:
                Raylib.DrawMesh(_meshes.Plane, _material, WorldSpace.Model(new Vector3(size.X, 1f, size.Z), rotation, centre));
                break;
            case Shape.Capsule:
                Capsule(size, rotation, centre);
                break;
        }
    }

    /// <summary>A small, cheap sphere: a particle.</summary>
    public void Dot(Vector3 centre, float diameter, EColor color)
    {
        SetColor(color);
        Raylib.DrawMesh(_meshes.CoarseSphere, _material, WorldSpace.Model(new Vector3(diameter), Quaternion.Identity, centre));
    }

    /// <summary>A capsule between two points: a limb.</summary>
    public void Limb(Vector3 from, Vector3 to, float radius, EColor color)
    {
        var axis = to - from;
        float length = axis.Length();
        var rotation = length > 1e-6f ? FromUp(axis / length) : Quaternion.Identity;
        Draw(Shape.Capsule, new Vector3(radius * 2f, length + radius * 2f, radius * 2f), rotation, (from + to) / 2f, color);
    }

    private void Capsule(Vector3 size, Quaternion rotation, Vector3 centre)
    {
        float cap = MathF.Min(size.X, size.Z) / 2f;
        float half = size.Y / 2f;
        if (half <= cap)
        {
            Raylib.DrawMesh(_meshes.Sphere, _material, WorldSpace.Model(size, rotation, centre));
            return;
        }
        float body = size.Y - cap * 2f;
        var capSize = new Vector3(size.X, cap * 2f, size.Z);
        Raylib.DrawMesh(_meshes.Cylinder, _material, WorldSpace.Model(new Vector3(size.X, body, size.Z), new Vector3(0f, -body / 2f, 0f), rotation, centre));
        Raylib.DrawMesh(_meshes.Sphere, _material, WorldSpace.Model(capSize, new Vector3(0f, body / 2f, 0f), rotation, centre));
        Raylib.DrawMesh(_meshes.Sphere, _material, WorldSpace.Model(capSize, new Vector3(0f, -body / 2f, 0f), rotation, centre));
    }

    private void SetColor(EColor c) => _material.Maps[(int)MaterialMapIndex.Albedo].Color = Palette.ToRaylib(c);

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
        _shader.Dispose();
        _meshes.Dispose();
    }
}
