using System.Globalization;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The game's named colours, from the palette file. Code and content name a colour instead of
/// repeating its value, so a colour changed here changes everywhere it is used. This is the one
/// place colour values are parsed: a colour is a palette name or "#RRGGBB" / "#RRGGBBAA".
/// </summary>
public sealed class Palette
{
    public const string FileName = "palette.json";

    private readonly Dictionary<string, Color> _colors;

    private Palette(Dictionary<string, Color> colors) => _colors = colors;

    /// <summary>No names at all: only "#RRGGBB" colours read.</summary>
    public static Palette Empty { get; } = new(new Dictionary<string, Color>(StringComparer.Ordinal));

    public IReadOnlyCollection<string> Names => _colors.Keys;

    public Color this[string name] =>
        _colors.TryGetValue(name, out var color) ? color : throw new KeyNotFoundException($"The palette has no colour \"{name}\".");

    public bool Contains(string name) => _colors.ContainsKey(name);

    /// <summary>A colour written as a palette name or as "#RRGGBB" / "#RRGGBBAA".</summary>
    public bool TryParse(string text, out Color color)
    {
        if (text.StartsWith('#')) return TryHex(text, out color);
        return _colors.TryGetValue(text, out color);
    }

    /// <summary>Reads a colour value, recording an error naming the entry and field when it is neither a palette name nor a colour.</summary>
    public Color Read(ContentReader reader, JsonElement value, string entry, string field)
    {
        if (value.ValueKind == JsonValueKind.String && TryParse(value.GetString()!, out var color)) return color;
        var given = value.ValueKind == JsonValueKind.String ? $"\"{value.GetString()}\"" : value.GetRawText();
        reader.Error(entry, field, value.ValueKind == JsonValueKind.String && !given.StartsWith("\"#", StringComparison.Ordinal)
            ? $"{given} is not a colour of the palette ({FileName})"
            : $"must be a palette colour name or a colour \"#RRGGBB\" or \"#RRGGBBAA\", not {given}");
        return Color.White;
    }

    private static readonly Lazy<Palette> _shipped = new(() => PaletteContent.Load(ContentSet.ShippedFolder));

    /// <summary>
    /// The palette of the running engine's content set. A part built on its own, in a run that was
    /// given no content (a test or benchmark of one piece), paints with the shipped palette.
    /// </summary>
    public static Palette Current => Runtime.IsRunning && GameContent.Of(Runtime.Current) is { } content ? content.Current.Palette : _shipped.Value;

    /// <summary>The palette of a content folder as far as it reads, for checking the other files beside it.</summary>
    public static Palette ReadLenient(string contentFolder)
    {
        var reader = new ContentReader(FileName);
        return Read(ContentFiles.ReadText(Path.Combine(contentFolder, FileName), reader), reader) ?? Empty;
    }

    /// <summary>Reads a palette's text; the problems go to the reader, and every well-formed colour is kept.</summary>
    public static Palette? Read(string? json, ContentReader reader)
    {
        if (json is null) return null;
        using var doc = reader.Parse(json);
        if (doc is null || !reader.IsObject(doc.RootElement, "file")) return null;
        reader.OnlyTopFields(doc.RootElement, "file", "colors");
        var colors = new Dictionary<string, Color>(StringComparer.Ordinal);
        if (!doc.RootElement.TryGetProperty("colors", out var list))
        {
            reader.Error("file", "colors", "is missing");
            return null;
        }
        if (!reader.IsObject(list, "colors")) return null;
        foreach (var p in list.EnumerateObject())
        {
            var entry = $"colour '{p.Name}'";
            if (!IsName(p.Name)) reader.Error(entry, "", "a name is letters and digits, starting with a lower-case letter");
            else if (colors.ContainsKey(p.Name)) reader.Error(entry, "", "appears twice");
            else if (p.Value.ValueKind == JsonValueKind.String && TryHex(p.Value.GetString()!, out var color)) colors[p.Name] = color;
            else reader.Error(entry, "", $"must be a colour \"#RRGGBB\" or \"#RRGGBBAA\", not {p.Value.GetRawText()}");
        }
        return new Palette(colors);
    }

    private static bool IsName(string name) =>
        name.Length > 0 && char.IsAsciiLetterLower(name[0]) && name.All(char.IsAsciiLetterOrDigit);

    private static bool TryHex(string text, out Color color)
    {
        color = default;
        var s = text.AsSpan(1);
        if (text[0] != '#' || s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
