/*
 * Reads the obstacles JSON into one look per obstacle kind and collects the content errors found
 * on the way. Load hands Read to the content loader, while ObstacleCheck calls Read with its own
 * reader just to list the errors. Read walks the entries and passes each to Look, which compares
 * it with what ObstacleBuilder.Needs asks for that kind. Problems go into the shared reader and
 * reading carries on, so one pass can report several; a catalog comes out only if the reader holds
 * none.
 */
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The obstacles file: the look of every obstacle kind. Each kind names the parts, pattern colours
/// and paints its builder asks for (<see cref="ObstacleBuilder.Needs"/>), so a missing one is a
/// content error naming the kind and the field, not a failure while a level is built.
/// </summary>
public sealed class ObstacleCatalog
{
    public const string FileName = "obstacles.json";
    public const string PaintSlot = "$paint";
    /// <summary>
    /// Handed to the piece reader only for kinds that take paints; the others get an empty list.
    /// </summary>
    private static readonly string[] Slots = [PaintSlot];

    private readonly Dictionary<ObstacleKind, ObstacleLook> _looks;

    private ObstacleCatalog(Dictionary<ObstacleKind, ObstacleLook> looks) => _looks = looks;

    /// <summary>
    /// Read lets no catalog through with a declared kind missing, so the lookup has no fallback.
    /// </summary>
    public ObstacleLook this[ObstacleKind kind] => _looks[kind];

    public static ObstacleCatalog Load(string contentFolder) => ContentFiles.Load(Path.Combine(contentFolder, FileName), Read);

    /// <summary>Reads the file's text; null with the problems in the reader when it is not usable.</summary>
    public static ObstacleCatalog? Read(string? json, ContentReader reader)
    {
        if (json is null) return null;
        using var doc = reader.Parse(json);
        if (doc is null || !reader.IsObject(doc.RootElement, "file")) return null;
        reader.OnlyTopFields(doc.RootElement, "file", "obstacles");
        var looks = new Dictionary<ObstacleKind, ObstacleLook>();
        foreach (var (item, index) in reader.Items(doc.RootElement, "file", "obstacles", required: true))
        {
            if (!reader.IsObject(item, index)) continue;
            reader.OnlyFields(item, index, "kind", "parts", "colors", "paints");
            // Checked first because the error label, the duplicate test and the needed parts all
            // depend on the kind.
            if (!item.TryGetProperty("kind", out _))
            {
                reader.Error(index, "kind", "is missing");
                continue;
            }
            var kind = reader.Choice<ObstacleKind>(item, index, "kind");
            var entry = $"obstacle '{kind}'";
            // A repeated entry is still read, so its own errors show too; it replaces the earlier
            // look, but the error stops the catalog from being built.
            if (looks.ContainsKey(kind)) reader.Error(entry, "kind", "appears twice");
            looks[kind] = Look(reader, item, entry, kind);
        }
        // Runs over the enum, so a newly added kind makes the file fail until it has an entry.
        foreach (var kind in Enum.GetValues<ObstacleKind>())
            if (!looks.ContainsKey(kind)) reader.Error($"obstacle '{kind}'", "kind", "is missing: levels may place it");
        return reader.HasErrors ? null : new ObstacleCatalog(looks);
    }

    private static ObstacleLook Look(ContentReader reader, JsonElement item, string entry, ObstacleKind kind)
    {
        var (parts, colors, paints) = ObstacleBuilder.Needs(kind);
        var read = new Dictionary<string, IReadOnlyList<ShapePiece>>(StringComparer.Ordinal);
        foreach (var (part, index) in reader.Items(item, entry, "parts", required: true))
        {
            var at = $"{entry} {index}";
            if (!reader.IsObject(part, at)) continue;
            reader.OnlyFields(part, at, "part", "pieces");
            var name = reader.Text(part, at, "part", "");
            if (name.Length == 0) continue;
            // An unknown or repeated part is reported, then still read so that its pieces are
            // checked as well.
            if (Array.IndexOf(parts, name) < 0) reader.Error(at, "part", $"\"{name}\" is no part of a {kind} ({(parts.Length == 0 ? "it has none" : string.Join(", ", parts))})");
            else if (read.ContainsKey(name)) reader.Error(at, "part", $"\"{name}\" appears twice");
            // Without "pieces" the part gets an empty list and still counts as present below.
            read[name] = part.TryGetProperty("pieces", out var pieces)
                ? ShapePiece.ReadList(reader, pieces, at, paints ? Slots : [], ShapeFrame.Variables)
                : [];
        }
        foreach (var name in parts)
            if (!read.ContainsKey(name)) reader.Error(entry, "parts", $"needs the part \"{name}\"");
        var roles = new Dictionary<string, Color>(StringComparer.Ordinal);
        // Also entered when a kind without pattern colours, such as Car, is given some, so that
        // they get checked against an empty list.
        if (colors.Length > 0 || item.TryGetProperty("colors", out _))
        {
            if (item.TryGetProperty("colors", out var given) && reader.IsObject(given, $"{entry} colors"))
            {
                reader.OnlyFields(given, $"{entry} colors", colors);
                foreach (var role in colors)
                    if (given.TryGetProperty(role, out _)) roles[role] = reader.Colour(given, $"{entry} colors", role);
                    else reader.Error($"{entry} colors", role, "is missing");
            }
            else if (colors.Length > 0) reader.Error(entry, "colors", $"is missing: a {kind} needs {string.Join(", ", colors)}");
        }
        // File order matters: the builder picks by whole distance modulo count, so with 3 paints
        // an obstacle at z 40 takes index 1.
        var paintList = new List<Color>();
        if (!paints && item.TryGetProperty("paints", out _)) reader.Error(entry, "paints", $"a {kind} takes no paints");
        foreach (var (value, index) in reader.Items(item, entry, "paints", required: paints))
            paintList.Add(reader.Palette.Read(reader, value, entry, index));
        // An empty list would make the slide's markers, which index paints modulo their count,
        // divide by zero.
        if (paints && paintList.Count == 0 && item.TryGetProperty("paints", out _)) reader.Error(entry, "paints", "needs at least one colour");
        return new ObstacleLook(kind, read, roles, paintList);
    }
}
