/*
 * Reads the wardrobe file into pieces per clothing kind, stands, effect pieces and row names, and
 * refuses to produce a catalog while any problem is recorded. Load runs Read through ContentFiles;
 * Read takes the stands first, then the items that refer to them, then the rows and effects.
 * Pieces does the parsing for the stands, item versions and effects alike, and CheckColor and
 * SameShapes add rules of their own. The methods share the ContentReader, which gathers errors, so
 * a faulty entry does not stop the rest from being checked.
 */
using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Every clothing kind's default, right and wrong pieces, the stands (a mannequin's bust, form or
/// legs) pick-ups show them on, plus the sparkle, dirt and special-item pieces. Loading checks that each kind from dress to Scarf is present and that its right and
/// wrong versions differ in shape, not only in colour, so they read apart without colour vision.
/// </summary>
public sealed class WardrobeCatalog
{
    public const string FileName = "wardrobe.json";
    /// <summary>
    /// Limits "pos" to between -3 and 3, and is also the upper limit of "size", which starts at 0.
    /// </summary>
    private const float MaxOffset = 3f;
    private const float MaxAngle = 360f;

    private readonly Dictionary<itemName, WardrobeItem> _items;

    private WardrobeCatalog(Dictionary<itemName, WardrobeItem> items, IReadOnlyList<WardrobePiece> sparkle, IReadOnlyList<WardrobePiece> dirt, IReadOnlyList<WardrobePiece> special,
        string dirtRow, string specialRow)
    {
        _items = items;
        DirtRow = dirtRow;
        SpecialRow = specialRow;
        Sparkle = sparkle;
        Dirt = dirt;
        Special = special;
    }

    public IReadOnlyList<WardrobePiece> Sparkle { get; }
    public IReadOnlyList<WardrobePiece> Dirt { get; }
    public IReadOnlyList<WardrobePiece> Special { get; }
    public IReadOnlyCollection<WardrobeItem> Items => _items.Values;
    /// <summary>The player's names of the comparison's dirt and special-item rows.</summary>
    public string DirtRow { get; }
    public string SpecialRow { get; }

    /// <summary>The name a player reads for a comparison row: its kind's display name, or the dirt or special row's.</summary>
    public string DisplayOf(string row) => row switch
    {
        ComaprisonController.DirtRow => DirtRow,
        ComaprisonController.SpecialRow => SpecialRow,
        _ => Enum.TryParse<itemName>(row, out var kind) && _items.TryGetValue(kind, out var item) ? item.Display : row,
    };

    /// <summary>
    /// Read insists on an entry for each kind but NON, so for a defined kind this throws only on
    /// NON.
    /// </summary>
    public WardrobeItem this[itemName kind] =>
        _items.TryGetValue(kind, out var item) ? item : throw new KeyNotFoundException($"The wardrobe has no '{kind}'.");

    /// <summary>Reads the file; a file with problems throws them all in one <see cref="ContentException"/>.</summary>
    public static WardrobeCatalog Load(string path) => ContentFiles.Load(path, Read);

    /// <summary>Reads a wardrobe's text; null with the problems in the reader when it is not usable.</summary>
    public static WardrobeCatalog? Read(string? json, ContentReader reader)
    {
        // ContentFiles.ReadText has already recorded why there is no text, so no second error is
        // added.
        if (json is null) return null;
        // The document is disposed on return and its elements become unusable, so whatever the
        // catalog keeps must be copied into pieces and strings before that.
        using var doc = reader.Parse(json);
        if (doc is null || !reader.IsObject(doc.RootElement, "file")) return null;
        var root = doc.RootElement;
        reader.OnlyTopFields(root, "file", "stands", "items", "rows", "effects");
        // Must come before the items, whose "stand" names are looked up in this result.
        var stands = Stands(reader, root);
        var items = new Dictionary<itemName, WardrobeItem>();
        foreach (var (e, entry) in reader.Items(root, "file", "items", required: true))
        {
            if (!reader.IsObject(e, entry)) continue;
            reader.OnlyFields(e, entry, "kind", "display", "stand", "default", "right", "wrong");
            var kind = reader.Choice<itemName>(e, entry, "kind", itemName.NON);
            // NON serves as the fallback for an entry without a usable kind, yet it is also a name
            // the file can spell out. That case gets its own error here, and either way the entry
            // has no kind to be stored under.
            if (kind == itemName.NON)
            {
                if (e.TryGetProperty("kind", out var given) && given.GetString() == nameof(itemName.NON)) reader.Error(entry, "kind", "NON is no clothing kind");
                continue;
            }
            var name = $"item '{kind}'";
            // The first entry of a kind stays and the repeat is skipped before its pieces are
            // read, so faults inside the repeat show up only once the duplicate is gone.
            if (items.ContainsKey(kind))
            {
                reader.Error(name, "kind", "appears twice");
                continue;
            }
            var display = reader.Text(e, name, "display");
            // A stand is optional: without the field the item keeps an empty list, while a name
            // that matches no stand is an error.
            IReadOnlyList<WardrobePiece> stand = [];
            if (e.TryGetProperty("stand", out _))
            {
                var standName = reader.Text(e, name, "stand");
                if (stands.TryGetValue(standName, out var found)) stand = found;
                else reader.Error(name, "stand", $"\"{standName}\" is not one of the stands ({string.Join(", ", stands.Keys)})");
            }
            // The default version may be left out, in which case a level starts with nothing worn
            // for this kind; right and wrong must both be there.
            var item = new WardrobeItem(kind, display, Pieces(reader, e, name, "default", required: false),
                Pieces(reader, e, name, "right", required: true), Pieces(reader, e, name, "wrong", required: true), stand);
            // Two empty versions would count as the same shapes, so the check waits for a right
            // piece and leaves an empty version to the error from Pieces.
            if (item.Right.Count > 0 && SameShapes(item.Right, item.Wrong))
                reader.Error(name, "wrong", "uses the same shapes as the right version; right and wrong must differ in shape, not only in colour");
            items[kind] = item;
        }
        // Runs over the enum itself, so adding a member to itemName makes a matching entry in the
        // file compulsory.
        foreach (var kind in Enum.GetValues<itemName>())
            if (kind != itemName.NON && !items.ContainsKey(kind))
                reader.Error($"item '{kind}'", "kind", "is missing: every clothing kind needs a default, a right and a wrong version");
        string dirtRow = "", specialRow = "";
        if (!root.TryGetProperty("rows", out var rows)) reader.Error("file", "rows", "is missing: the dirt and special rows need the names a player reads");
        else if (reader.IsObject(rows, "rows"))
        {
            reader.OnlyFields(rows, "rows", "dirt", "special");
            dirtRow = reader.Text(rows, "rows", "dirt");
            specialRow = reader.Text(rows, "rows", "special");
        }
        List<WardrobePiece> sparkle = new(), dirt = new(), special = new();
        if (!root.TryGetProperty("effects", out var effects)) reader.Error("file", "effects", "is missing");
        else if (reader.IsObject(effects, "effects"))
        {
            reader.OnlyFields(effects, "effects", "sparkle", "dirt", "special");
            sparkle = Effect(reader, effects, "sparkle");
            dirt = Effect(reader, effects, "dirt");
            special = Effect(reader, effects, "special");
        }
        // Fallback values and half-read items may sit in these collections by now; this test keeps
        // them from reaching a catalog.
        return reader.HasErrors ? null : new WardrobeCatalog(items, sparkle, dirt, special, dirtRow, specialRow);
    }

    /// <summary>The named mannequin parts a pick-up shows its piece on, so a piece reads as worn clothing.</summary>
    private static Dictionary<string, IReadOnlyList<WardrobePiece>> Stands(ContentReader reader, JsonElement root)
    {
        var stands = new Dictionary<string, IReadOnlyList<WardrobePiece>>();
        // The section may be absent, which leaves no stands and fails only the items that name
        // one.
        if (!root.TryGetProperty("stands", out var all) || !reader.IsObject(all, "stands")) return stands;
        foreach (var stand in all.EnumerateObject())
            stands[stand.Name] = Pieces(reader, all, "stands", stand.Name, required: true);
        return stands;
    }

    /// <summary>An effect is switched on and off as one object, so all its pieces sit on one anchor.</summary>
    private static List<WardrobePiece> Effect(ContentReader reader, JsonElement effects, string field)
    {
        var pieces = Pieces(reader, effects, "effects", field, required: true);
        for (int i = 0; i < pieces.Count; i++)
        {
            // OutfitBuilder.Effect hangs all the pieces under the first one's anchor and does not
            // go through WardrobePiece.Worn, so another anchor or a mirror flag would be ignored
            // there. The first piece is the reference that the others are compared with.
            if (pieces[i].Anchor != pieces[0].Anchor)
                reader.Error($"effects {field}[{i}]", "at", $"\"{pieces[i].Anchor}\" differs from \"{pieces[0].Anchor}\": an effect's pieces share one anchor");
            if (pieces[i].Mirror) reader.Error($"effects {field}[{i}]", "mirror", "an effect's pieces share one anchor and are not mirrored");
        }
        return pieces;
    }

    /// <summary>
    /// Reads one array of pieces. A field with an error does not drop its piece, so the list may
    /// hold invalid pieces and is fit for use only if the reader ends without errors.
    /// </summary>
    private static List<WardrobePiece> Pieces(ContentReader reader, JsonElement owner, string ownerEntry, string field, bool required)
    {
        var list = new List<WardrobePiece>();
        int count = 0;
        foreach (var (e, index) in reader.Items(owner, ownerEntry, field, required))
        {
            // Counts entries before they are checked, so an array holding only malformed entries
            // is not also reported as empty.
            count++;
            var entry = $"{ownerEntry} {index}";
            if (!reader.IsObject(e, entry)) continue;
            reader.OnlyFields(e, entry, "at", "shape", "pos", "size", "rot", "color", "mirror");
            // A piece without "at" sits on the torso.
            var anchor = reader.Text(e, entry, "at", "torso");
            if (!WardrobeAnchors.Names.Contains(anchor))
                reader.Error(entry, "at", $"\"{anchor}\" is not a body anchor ({string.Join(", ", WardrobeAnchors.Names)})");
            var color = reader.Text(e, entry, "color");
            if (color.Length > 0) CheckColor(reader, entry, "color", color);
            list.Add(new WardrobePiece(anchor, reader.Choice<Shape>(e, entry, "shape"),
                reader.Vector3(e, entry, "pos", Vector3.Zero, -MaxOffset, MaxOffset),
                reader.Vector3(e, entry, "size", Vector3.One, 0f, MaxOffset),
                reader.Vector3(e, entry, "rot", Vector3.Zero, -MaxAngle, MaxAngle),
                color, reader.Flag(e, entry, "mirror", false)));
        }
        // Reports only a field that is present but empty. The object test comes first because
        // TryGetProperty throws on other kinds of element.
        if (required && count == 0 && owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty(field, out _))
            reader.Error(ownerEntry, field, "needs at least one piece");
        return list;
    }

    /// <summary>A colour is one of the wearer's own colour slots, a palette name or "#RRGGBB".</summary>
    private static void CheckColor(ContentReader reader, string entry, string field, string color)
    {
        // Slots are told apart by the leading "$" and never looked up in the palette, matching
        // CharacterLook.Resolve, which swaps them for the wearer's colours. Other names are
        // checked against the reader's palette here but resolved from Palette.Current later, so
        // both must know them.
        if (color.StartsWith('$'))
        {
            if (Array.IndexOf(CharacterLook.ColourSlots, color) < 0)
                reader.Error(entry, field, $"\"{color}\" is not a wearer's colour slot ({string.Join(", ", CharacterLook.ColourSlots)})");
            return;
        }
        if (!reader.Palette.TryParse(color, out _))
            reader.Error(entry, field, $"\"{color}\" is neither a colour of the palette ({Palette.FileName}) nor of the form #RRGGBB or #RRGGBBAA");
    }

    /// <summary>
    /// Compares how often each shape occurs, ignoring order, size, place, rotation and colour. With
    /// shapes A and B, right A, A, B against wrong A, B, B leaves A at 1 and B at -1, so they
    /// differ; A, B against B, A leaves zeros and counts as the same.
    /// </summary>
    private static bool SameShapes(IReadOnlyList<WardrobePiece> a, IReadOnlyList<WardrobePiece> b)
    {
        if (a.Count != b.Count) return false;
        var count = new Dictionary<Shape, int>();
        foreach (var p in a) count[p.Shape] = count.GetValueOrDefault(p.Shape) + 1;
        foreach (var p in b) count[p.Shape] = count.GetValueOrDefault(p.Shape) - 1;
        foreach (var c in count.Values) if (c != 0) return false;
        return true;
    }
}
