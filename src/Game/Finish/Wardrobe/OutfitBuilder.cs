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
        foreach (var p in pieces) Piece(p, root.Transform, name);
        root.SetActive(false);
        return root;
    }

    private void AddPieces(List<GameObject?> into, IReadOnlyList<WardrobePiece> pieces, string name, bool active)
    {
        foreach (var p in WardrobePiece.Worn(pieces))
        {
            var piece = Piece(p, Anchor(p.Anchor), name);
            piece.SetActive(active);
            into.Add(piece);
        }
    }

    private Transform Anchor(string name) =>
        anchor(name) ?? throw new InvalidOperationException($"The body of '{look.Id}' has no anchor '{name}'.");

    private GameObject Piece(WardrobePiece p, Transform parent, string name) => Place(parent, p, Vector3.Zero, name, look);

    /// <summary>A piece as a primitive under <paramref name="parent"/>, <paramref name="origin"/> standing for its anchor.</summary>
    public static GameObject Place(Transform parent, WardrobePiece p, Vector3 origin, string name, CharacterLook look)
    {
        var go = SceneShapes.Add(parent, name, p.Shape, origin + p.Offset, p.Size, look.Resolve(p.Color));
        go.Transform.LocalEulerAngles = p.Rotation;
        return go;
    }
}
