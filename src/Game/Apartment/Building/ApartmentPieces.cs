using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Turns the apartment file's primitives into scene objects: a shaped, coloured renderer, and a box the avatar stops at when the part is solid.</summary>
public static class ApartmentPieces
{
    /// <summary>A group object at a place on the floor, turned about the vertical.</summary>
    public static GameObject Group(string name, Transform? parent, Vector3 position, float turn = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        if (turn != 0f) go.Transform.LocalRotation = Rotation.Euler(0f, turn, 0f);
        return go;
    }

    /// <summary>Builds every part under a new group; returns the group.</summary>
    public static GameObject Build(string name, Transform? parent, IReadOnlyList<ApartmentPart> parts, Vector3 position = default, float turn = 0f)
    {
        var group = Group(name, parent, position, turn);
        for (int i = 0; i < parts.Count; i++) Part(parts[i], group.Transform, $"{name} {i}");
        return group;
    }

    public static GameObject Part(ApartmentPart part, Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        t.LocalPosition = part.At;
        if (part.Turn != 0f) t.LocalRotation = Rotation.Euler(0f, part.Turn, 0f);
        t.LocalScale = part.Size;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = part.Shape;
            r.Materials = [new Material(name, part.Color)];
        });
        if (part.Solid) go.AddComponent<BoxCollider>();
        return go;
    }
}
