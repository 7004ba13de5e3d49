using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Every clothing kind's default, right and wrong pieces, plus the sparkle, dirt and special-item
/// pieces. Loading checks that each kind from dress to Scarf is present and that its right and
/// wrong versions differ in shape, not only in colour, so they read apart without colour vision.
/// </summary>
public sealed class WardrobeCatalog
{
    private readonly Dictionary<itemName, WardrobeItem> _items;

    private WardrobeCatalog(Dictionary<itemName, WardrobeItem> items, IReadOnlyList<WardrobePiece> sparkle, IReadOnlyList<WardrobePiece> dirt, IReadOnlyList<WardrobePiece> special)
    {
        _items = items;
        Sparkle = sparkle;
        Dirt = dirt;
        Special = special;
    }

    public IReadOnlyList<WardrobePiece> Sparkle { get; }
    public IReadOnlyList<WardrobePiece> Dirt { get; }
    public IReadOnlyList<WardrobePiece> Special { get; }
    public IReadOnlyCollection<WardrobeItem> Items => _items.Values;

    public WardrobeItem this[itemName kind] =>
        _items.TryGetValue(kind, out var item) ? item : throw new KeyNotFoundException($"The wardrobe has no '{kind}'.");

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "wardrobe.json");

    public static WardrobeCatalog Load(string path, IReadOnlyCollection<string> anchors) =>
        Parse(File.ReadAllText(path), Path.GetFileName(path), anchors);

    public static WardrobeCatalog Parse(string json, string file, IReadOnlyCollection<string> anchors)
    {
        var root = new JsonFields(JsonContent.Open(json, file), file, "file");
        var items = new Dictionary<itemName, WardrobeItem>();
        int index = 0;
        foreach (var e in root.Array("items"))
        {
            var kind = new JsonFields(e, file, $"items[{index++}]").Enum<itemName>("kind");
            var f = new JsonFields(e, file, $"item '{kind}'");
            if (kind == itemName.NON) throw f.Error("kind", "NON is no clothing kind");
            if (items.ContainsKey(kind)) throw f.Error("kind", "appears twice");
            var item = new WardrobeItem(kind,
                Pieces(f, "default", anchors, required: false),
                Pieces(f, "right", anchors, required: true),
                Pieces(f, "wrong", anchors, required: true));
            if (SameShapes(item.Right, item.Wrong))
                throw f.Error("wrong", "uses the same shapes as the right version; right and wrong must differ in shape, not only in colour");
            items[kind] = item;
        }
        foreach (var kind in Enum.GetValues<itemName>())
            if (kind != itemName.NON && !items.ContainsKey(kind))
                throw new WardrobeException(file, $"item '{kind}'", "kind", "missing: every clothing kind needs a default, right and wrong version");
        var effects = root.Child("effects", "effects");
        return new WardrobeCatalog(items, Effect(effects, "sparkle", anchors), Effect(effects, "dirt", anchors), Effect(effects, "special", anchors));
    }

    /// <summary>An effect is switched on and off as one object, so all its pieces sit on one anchor.</summary>
    private static List<WardrobePiece> Effect(JsonFields effects, string field, IReadOnlyCollection<string> anchors)
    {
        var pieces = Pieces(effects, field, anchors, required: true);
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].Anchor != pieces[0].Anchor)
                throw new WardrobeException(effects.File, $"effects {field}[{i}]", "at", $"'{pieces[i].Anchor}' differs from '{pieces[0].Anchor}': an effect's pieces share one anchor");
            if (pieces[i].Mirror)
                throw new WardrobeException(effects.File, $"effects {field}[{i}]", "mirror", "an effect's pieces share one anchor and cannot be mirrored");
        }
        return pieces;
    }

    private static List<WardrobePiece> Pieces(JsonFields owner, string field, IReadOnlyCollection<string> anchors, bool required)
    {
        var list = new List<WardrobePiece>();
        foreach (var e in owner.Array(field, required))
        {
            var f = new JsonFields(e, owner.File, $"{owner.Entry} {field}[{list.Count}]");
            var anchor = f.String("at");
            if (!anchors.Contains(anchor)) throw f.Error("at", $"'{anchor}' is not a body anchor ({string.Join(", ", anchors)})");
            var color = f.String("color");
            if (color.StartsWith('$'))
            {
                if (Array.IndexOf(CharacterLook.PaletteSlots, color) < 0)
                    throw f.Error("color", $"'{color}' is not a palette slot ({string.Join(", ", CharacterLook.PaletteSlots)})");
            }
            else CharacterCatalog.HexColor(f, "color");
            var mirror = f.Bool("mirror", false);
            if (mirror && MirrorAnchor(anchor) == anchor) throw f.Error("mirror", $"'{anchor}' has no left/right partner");
            list.Add(new WardrobePiece(anchor, f.Enum<Shape>("shape"),
                f.Vector("pos", Vector3.Zero, 3f), f.Vector("size", Vector3.One, 3f, positive: true), f.Vector("rot", Vector3.Zero, 360f), color, mirror));
        }
        if (required && list.Count == 0) throw owner.Error(field, "needs at least one piece");
        return list;
    }

    /// <summary>The partner of a left or right anchor ("handL" and "handR"); other anchors are their own.</summary>
    public static string MirrorAnchor(string anchor) =>
        anchor.EndsWith('L') ? anchor[..^1] + "R" : anchor.EndsWith('R') ? anchor[..^1] + "L" : anchor;

    private static bool SameShapes(IReadOnlyList<WardrobePiece> a, IReadOnlyList<WardrobePiece> b)
    {
        if (a.Count != b.Count) return false;
        Span<int> count = stackalloc int[16];
        foreach (var p in a) count[(int)p.Shape]++;
        foreach (var p in b) count[(int)p.Shape]--;
        foreach (var c in count) if (c != 0) return false;
        return true;
    }
}
