namespace Vestra.Desktop.Rendering;

/// <summary>A primitive's vertices, normals and triangle indices in its own unit space.</summary>
public sealed record UnitMesh(Vector3[] Positions, Vector3[] Normals, ushort[] Indices);
