/*
 * Turns scenery.json into the looks and bright colours from which SceneryBuilder and
 * ScenerySection place props. Load hands Read to ContentFiles, while SceneryCheck calls Read
 * directly to collect the errors. Read takes the bright colours first, then the named props, then
 * the styles, whose props are looked up by name among those already read. Problems go to the
 * shared ContentReader and reading carries on, so one pass can report several, and a catalog comes
 * back only when the reader holds no errors.
 */
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The scenery file: every style's ground, arch colours and props, the props' pieces, and the
/// bright colours props take in turn along the track. Every style of <see cref="SceneryStyle"/> must be present.
/// </summary>
public sealed class SceneryCatalog
{
    public const string FileName = "scenery.json";
    /// <summary>
    /// SceneryBuilder takes the last character of a name longer than "$bright" as one digit to add
    /// to the place: "$bright3" at place 4 of 6 colours gives (4 + 3) % 6 = 1. A two-digit suffix
    /// would lose its first digit.
    /// </summary>
    public const string TintSlot = "$tint", BrightSlot = "$bright";
    /// <summary>"$bright" is the bright colour of a prop's place, "$bright1" the next one, and so on, for props of several colours.</summary>
    public static readonly string[] PieceSlots = [TintSlot, BrightSlot, "$bright1", "$bright2", "$bright3", "$bright4", "$bright5"];

    private readonly Dictionary<SceneryStyle, SceneryLook> _looks;

    private SceneryCatalog(Dictionary<SceneryStyle, SceneryLook> looks, IReadOnlyList<Color> bright)
    {
        _looks = looks;
        Bright = bright;
    }

    public IReadOnlyList<Color> Bright { get; }

    /// <summary>
    /// Throws for a style without a look; Read prevents that by refusing a file that lacks one.
    /// </summary>
    public SceneryLook this[SceneryStyle style] => _looks[style];

    public static SceneryCatalog Load(string contentFolder) => ContentFiles.Load(Path.Combine(contentFolder, FileName), Read);

    /// <summary>Reads the file's text; null with the problems in the reader when it is not usable.</summary>
    public static SceneryCatalog? Read(string? json, ContentReader reader)
    {
        if (json is null) return null;
        using var doc = reader.Parse(json);
        if (doc is null || !reader.IsObject(doc.RootElement, "file")) return null;
        var root = doc.RootElement;
        reader.OnlyTopFields(root, "file", "bright", "styles", "props");
        var bright = new List<Color>();
        foreach (var (value, entry) in reader.Items(root, "file", "bright", required: true))
            bright.Add(reader.Palette.Read(reader, value, "file", entry));
        // SceneryBuilder takes places modulo this count, so an empty list would divide by zero.
        if (bright.Count == 0 && root.TryGetProperty("bright", out _)) reader.Error("file", "bright", "needs at least one colour");
        var props = new Dictionary<string, IReadOnlyList<ShapePiece>>(StringComparer.Ordinal);
        foreach (var (item, index) in reader.Items(root, "file", "props", required: true))
        {
            if (!reader.IsObject(item, index)) continue;
            reader.OnlyFields(item, index, "name", "pieces");
            var name = reader.Text(item, index, "name", "");
            if (name.Length == 0) continue;
            var entry = $"prop '{name}'";
            if (props.ContainsKey(name)) reader.Error(entry, "name", "appears twice");
            // A repeated name overwrites the earlier pieces, but the error just recorded already
            // keeps the catalog from being returned.
            props[name] = item.TryGetProperty("pieces", out var pieces) ? ShapePiece.ReadList(reader, pieces, entry, PieceSlots) : [];
            if (props[name].Count == 0) reader.Error(entry, "pieces", "needs at least one piece");
        }
        var looks = new Dictionary<SceneryStyle, SceneryLook>();
        foreach (var (item, index) in reader.Items(root, "file", "styles", required: true))
        {
            if (!reader.IsObject(item, index)) continue;
            var style = reader.Choice<SceneryStyle>(item, index, "style");
            var entry = $"style '{style}'";
            // Without this, an entry with no usable style would be stored under whatever value
            // Choice returned and could hide that a real style is missing.
            if (!item.TryGetProperty("style", out _) || !Enum.IsDefined(style)) continue;
            if (looks.ContainsKey(style)) reader.Error(entry, "style", "appears twice");
            if (Style(reader, item, entry, props) is { } look) looks[style] = look;
        }
        foreach (var style in Enum.GetValues<SceneryStyle>())
            if (!looks.ContainsKey(style)) reader.Error($"style '{style}'", "style", "is missing: levels may use it");
        // Errors already in the reader before this call count too.
        return reader.HasErrors ? null : new SceneryCatalog(looks, bright);
    }

    private static SceneryLook? Style(ContentReader reader, JsonElement value, string entry, Dictionary<string, IReadOnlyList<ShapePiece>> props)
    {
        if (!reader.IsObject(value, entry)) return null;
        reader.OnlyFields(value, entry, "style", "ground", "arch", "accent", "props");
        // Null means no ground entry, and ScenerySection then lays no ground planes.
        Color? ground = value.TryGetProperty("ground", out _) ? reader.Colour(value, entry, "ground") : null;
        var arch = reader.Colour(value, entry, "arch");
        var accent = reader.Colour(value, entry, "accent");
        var placed = new List<SceneryProp>();
        foreach (var (item, index) in reader.Items(value, entry, "props", required: true))
        {
            var at = $"{entry} {index}";
            if (!reader.IsObject(item, at)) continue;
            reader.OnlyFields(item, at, "prop", "tint");
            var name = reader.Text(item, at, "prop", "");
            if (name.Length == 0) continue;
            if (!props.TryGetValue(name, out var pieces))
            {
                reader.Error(at, "prop", $"\"{name}\" is not a prop of the file's props");
                continue;
            }
            // Only the exact text "$bright" follows the prop's place; any other tint, "$bright1"
            // included, goes to reader.Colour.
            bool bright = item.TryGetProperty("tint", out var t) && t.ValueKind == JsonValueKind.String && t.GetString() == BrightSlot;
            // White is the colour of "$tint" pieces when no tint is given; for a bright prop it
            // goes unused, since SceneryBuilder picks from Bright.
            var tint = bright || !item.TryGetProperty("tint", out _) ? Color.White : reader.Colour(item, at, "tint");
            placed.Add(new SceneryProp(name, pieces, tint, bright));
        }
        // The builder also picks props modulo their count, so a style needs at least one.
        if (placed.Count == 0 && value.TryGetProperty("props", out _)) reader.Error(entry, "props", "needs at least one prop");
        return new SceneryLook(ground, arch, accent, placed);
    }
}
