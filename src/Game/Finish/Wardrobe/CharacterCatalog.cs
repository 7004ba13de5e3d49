using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The runners' looks by id, from the characters file. The game needs "player0", "player1",
/// "opponent" and "demo": the two player characters, the rival and the target-outfit model.
/// </summary>
public sealed class CharacterCatalog
{
    public static readonly string[] RequiredIds = { "player0", "player1", "opponent", "demo" };
    private readonly Dictionary<string, CharacterLook> _looks;

    private CharacterCatalog(Dictionary<string, CharacterLook> looks) => _looks = looks;

    public IReadOnlyCollection<CharacterLook> All => _looks.Values;

    public CharacterLook this[string id] =>
        _looks.TryGetValue(id, out var look) ? look : throw new KeyNotFoundException($"No character '{id}' in the characters file.");

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "characters.json");

    public static CharacterCatalog Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    public static CharacterCatalog Parse(string json, string file)
    {
        var root = JsonContent.Open(json, file);
        var looks = new Dictionary<string, CharacterLook>(StringComparer.Ordinal);
        int index = 0;
        foreach (var e in new JsonFields(root, file, "file").Array("characters"))
        {
            var probe = new JsonFields(e, file, $"characters[{index}]");
            var id = probe.String("id");
            var f = new JsonFields(e, file, $"character '{id}'");
            if (looks.ContainsKey(id)) throw f.Error("id", "appears twice");
            looks[id] = new CharacterLook(id, HexColor(f, "skin"), HexColor(f, "hair"), HexColor(f, "primary"), HexColor(f, "accent"), Body(f));
            index++;
        }
        foreach (var id in RequiredIds)
            if (!looks.ContainsKey(id)) throw new WardrobeException(file, $"character '{id}'", "id", "missing: the game needs this character");
        return new CharacterCatalog(looks);
    }

    internal static Color HexColor(JsonFields f, string field)
    {
        var s = f.String(field);
        try { return Color.FromHex(s); }
        catch (FormatException ex) { throw f.Error(field, ex.Message); }
    }

    private static IReadOnlyList<float> Body(JsonFields f)
    {
        var weights = new float[SkinnedBody.BlendShapeCount];
        if (!f.Has("body")) return weights;
        int i = 0;
        foreach (var w in f.Array("body"))
        {
            if (i >= weights.Length) throw f.Error("body", $"at most {weights.Length} weights");
            if (w.ValueKind != JsonValueKind.Number) throw f.Error("body", $"weight {i} is not a number");
            var v = w.GetSingle();
            if (!float.IsFinite(v) || v < -100f || v > 100f) throw f.Error("body", $"weight {i} ({v}) is outside -100 to 100");
            weights[i++] = v;
        }
        return weights;
    }
}
