/*
 * Turns the characters file into a lookup of looks by id, or into a full list of what is wrong
 * with it. Load hands Read to ContentFiles, which supplies the text and a ContentReader and throws
 * the collected errors when Read returns null. Read goes on past a bad entry so that one run
 * reports as many problems as it can. The private constructor is reached only when the reader
 * holds no errors, so an existing catalog has the required ids.
 */
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The runners' looks by id, from the characters file. The game needs "player0", "player1",
/// "player2", "opponent" and "demo": the characters of the character panel (the first two also
/// run the levels), the rival and the target-outfit model.
/// </summary>
public sealed class CharacterCatalog
{
    public const string FileName = "characters.json";
    public static readonly string[] RequiredIds = { "player0", "player1", "player2", "opponent", "demo" };
    private readonly Dictionary<string, CharacterLook> _looks;

    private CharacterCatalog(Dictionary<string, CharacterLook> looks) => _looks = looks;

    public IReadOnlyCollection<CharacterLook> All => _looks.Values;

    public CharacterLook this[string id] =>
        _looks.TryGetValue(id, out var look) ? look : throw new KeyNotFoundException($"No character '{id}' in the characters file.");

    public static CharacterCatalog Load(string path) => ContentFiles.Load(path, Read);

    public static CharacterCatalog? Read(string? json, ContentReader reader)
    {
        if (json is null) return null;
        using var doc = reader.Parse(json);
        if (doc is null || !reader.IsObject(doc.RootElement, "file")) return null;
        reader.OnlyTopFields(doc.RootElement, "file", "characters");
        // Ids compare by exact case, so "Player0" does not satisfy the required "player0".
        var looks = new Dictionary<string, CharacterLook>(StringComparer.Ordinal);
        foreach (var (e, index) in reader.Items(doc.RootElement, "file", "characters", required: true))
        {
            if (!reader.IsObject(e, index)) continue;
            var id = reader.Text(e, index, "id", "");
            if (id.Length == 0)
            {
                if (!e.TryGetProperty("id", out _)) reader.Error(index, "id", "is missing");
                continue;
            }
            var entry = $"character '{id}'";
            reader.OnlyFields(e, entry, "id", "skin", "hair", "primary", "accent", "body");
            // The repeat overwrites the earlier look, but the recorded error makes Read return
            // null, so neither gets out.
            if (looks.ContainsKey(id)) reader.Error(entry, "id", "appears twice");
            looks[id] = new CharacterLook(id, reader.Colour(e, entry, "skin", Color.White), reader.Colour(e, entry, "hair", Color.White),
                reader.Colour(e, entry, "primary", Color.White), reader.Colour(e, entry, "accent", Color.White), Body(reader, e, entry));
        }
        foreach (var id in RequiredIds)
            if (!looks.ContainsKey(id)) reader.Error($"character '{id}'", "id", "is missing: the game needs this character");
        return reader.HasErrors ? null : new CharacterCatalog(looks);
    }

    private static float[] Body(ContentReader reader, JsonElement e, string entry)
    {
        // Weights the file leaves out stay 0: a list of two sets indexes 0 and 1 only.
        var weights = new float[SkinnedBody.BlendShapeCount];
        int i = 0;
        foreach (var (w, _) in reader.Items(e, entry, "body", required: false))
        {
            if (i >= weights.Length)
            {
                reader.Error(entry, "body", $"has at most {weights.Length} weights");
                break;
            }
            // The kind is tested first because TryGetSingle throws on an element that is not a
            // number.
            if (w.ValueKind != JsonValueKind.Number || !w.TryGetSingle(out var v) || v < -100f || v > 100f)
                reader.Error(entry, "body", $"weight {i + 1} must be a number from -100 to 100, not {w.GetRawText()}");
            else weights[i] = v;
            // Advances past a rejected weight too, so later weights keep their blend-shape index
            // and their number in messages.
            i++;
        }
        return weights;
    }
}
