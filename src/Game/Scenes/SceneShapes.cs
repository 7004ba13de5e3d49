using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Flat-coloured primitives the scenes and level sections are built from.</summary>
public static class SceneShapes
{
    public static GameObject Add(Transform? parent, string name, Shape shape, Vector3 localPosition, Vector3 scale, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Color = color;
        });
        return go;
    }

    /// <summary>A trigger box of the given size, centred on the object.</summary>
    public static BoxCollider Trigger(GameObject go, Vector3 size) =>
        go.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = size;
        });
}
