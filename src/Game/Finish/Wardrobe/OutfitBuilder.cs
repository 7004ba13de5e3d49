using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Builds a character's clothes from the wardrobe: the pieces of every version of a level's items
/// on the body's anchors (defaults worn, right and wrong hidden), and the sparkle, dirt and
/// special pieces as hidden objects.
/// </summary>
public sealed class OutfitBuilder(WardrobeCatalog wardrobe, CharacterLook look, Func<string, Transform?> anchor)
{
    /// <summary>One level's dress items for this character, in the given order.</summary>
    public VestraCharacter Level(string name, IReadOnlyList<itemName> kinds)
    {
        var character = new VestraCharacter { name = name };
        foreach (var kind in kinds)
        {
            var item = wardrobe[kind];
            var data = new LevelData { name = kind.ToString(), item_name = kind };
            AddPieces(data.defultobjects, item.Default, $"{kind} default", active: true);
            AddPieces(data.rightobject, item.Right, $"{kind} right", active: false);
            AddPieces(data.wrongobject, item.Wrong, $"{kind} wrong", active: false);
            character.leveldata.Add(data);
        }
        return character;
    }

    /// <summary>An effect as one hidden object on its anchor.</summary>
    public GameObject Effect(string name, IReadOnlyList<WardrobePiece> pieces)
    {
        var root = new GameObject(name, Anchor(pieces[0].Anchor));
        foreach (var p in pieces) Piece(p, root.Transform, name, mirrored: false);
        root.SetActive(false);
        return root;
    }

    private void AddPieces(List<GameObject?> into, IReadOnlyList<WardrobePiece> pieces, string name, bool active)
    {
        foreach (var p in pieces)
        {
            into.Add(Place(Piece(p, Anchor(p.Anchor), name, mirrored: false), active));
            if (p.Mirror) into.Add(Place(Piece(p, Anchor(WardrobeAnchors.Mirror(p.Anchor)), name, mirrored: true), active));
        }
    }

    private static GameObject Place(GameObject piece, bool active)
    {
        piece.SetActive(active);
        return piece;
    }

    private Transform Anchor(string name) =>
        anchor(name) ?? throw new InvalidOperationException($"The body of '{look.Id}' has no anchor '{name}'.");

    private GameObject Piece(WardrobePiece p, Transform parent, string name, bool mirrored)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        t.LocalPosition = mirrored ? p.Offset with { X = -p.Offset.X } : p.Offset;
        t.LocalEulerAngles = mirrored ? new Vector3(p.Rotation.X, -p.Rotation.Y, -p.Rotation.Z) : p.Rotation;
        t.LocalScale = p.Size;
        var color = look.Resolve(p.Color);
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = p.Shape;
            r.Material = new Material(name, color);
        });
        return go;
    }
}
