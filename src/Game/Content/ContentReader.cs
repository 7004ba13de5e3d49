using System.Globalization;
using System.Text.Json;

namespace Vestra.Game;

/// <summary>
/// Reads the fields of one content file and collects every problem with its entry and field
/// instead of stopping at the first, so an author sees them all at once. A field that is missing
/// or wrong reads as its fallback, which keeps the rest of the file checkable.
/// </summary>
public sealed class ContentReader(string file, Palette? palette = null)
{
    /// <summary>The most items any list of a content file holds: far above what a level or room needs, so a pasted or generated runaway list is refused.</summary>
    public const int MaxListItems = 500;

    private readonly List<ContentError> _errors = new();

    public string File { get; } = file;
    /// <summary>The named colours a colour field may use besides "#RRGGBB".</summary>
    public Palette Palette { get; } = palette ?? Palette.Empty;
    public IReadOnlyList<ContentError> Errors => _errors;
    public bool HasErrors => _errors.Count > 0;

    public void Error(string entry, string field, string message) => _errors.Add(new ContentError(File, entry, field, message));

    /// <summary>Parses the file's text; null (with the error recorded) when it is not JSON.</summary>
    public JsonDocument? Parse(string json)
    {
        try { return JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException ex)
        {
            Error("file", "", $"is not valid JSON ({ex.Message})");
            return null;
        }
    }

    /// <summary>True when the value is a JSON object, else records that the entry must be one.</summary>
    public bool IsObject(JsonElement value, string entry)
    {
        if (value.ValueKind == JsonValueKind.Object) return true;
        Error(entry, "", $"must be an object, not {Describe(value)}");
        return false;
    }

    /// <summary>Records every field of the object that is not among the known ones, which catches misspelt names.</summary>
    public void OnlyFields(JsonElement obj, string entry, params string[] known)
    {
        foreach (var name in Engine.ContentFields.Unknown(File, obj, known))
            Error(entry, name, $"is not a known field (known: {string.Join(", ", known)})");
    }

    /// <summary>The fields of a file's top level: <paramref name="known"/> and the file's schema reference, which is accepted and ignored.</summary>
    public void OnlyTopFields(JsonElement root, string entry, params string[] known) =>
        OnlyFields(root, entry, [Engine.ContentFields.Schema, .. known]);

    public int Int(JsonElement obj, string entry, string field, int min, int max, int? fallback = null)
    {
        if (!Field(obj, entry, field, fallback is not null, out var v)) return fallback ?? min;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) && i >= min && i <= max) return i;
        Error(entry, field, $"must be a whole number from {min} to {max}, not {Describe(v)}");
        return fallback ?? min;
    }

    public float Float(JsonElement obj, string entry, string field, float min, float max, float? fallback = null)
    {
        if (!Field(obj, entry, field, fallback is not null, out var v)) return fallback ?? min;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && d >= min && d <= max && double.IsFinite(d)) return (float)d;
        Error(entry, field, $"must be a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, not {Describe(v)}");
        return fallback ?? min;
    }

    public string Text(JsonElement obj, string entry, string field, string? fallback = null)
    {
        if (!Field(obj, entry, field, fallback is not null, out var v)) return fallback ?? "";
        if (v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s) return s;
        Error(entry, field, $"must be a non-empty text, not {Describe(v)}");
        return fallback ?? "";
    }

    public bool Flag(JsonElement obj, string entry, string field, bool? fallback = null)
    {
        if (!Field(obj, entry, field, fallback is not null, out var v)) return fallback ?? false;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Error(entry, field, $"must be true or false, not {Describe(v)}");
        return fallback ?? false;
    }

    /// <summary>A colour: a name of the palette or "#RRGGBB" / "#RRGGBBAA".</summary>
    public Engine.Color Colour(JsonElement obj, string entry, string field, Engine.Color? fallback = null)
    {
        if (!Field(obj, entry, field, fallback is not null, out var v)) return fallback ?? Engine.Color.White;
        return Palette.Read(this, v, entry, field);
    }

    /// <summary>Three numbers within (min, max]; a min of 0 is exclusive, as sizes must be above 0. An absent field is the fallback.</summary>
    public System.Numerics.Vector3 Vector3(JsonElement obj, string entry, string field, System.Numerics.Vector3 fallback, float min, float max)
    {
        if (!Field(obj, entry, field, optional: true, out var v)) return fallback;
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 3)
        {
            Error(entry, field, "must be a list of 3 numbers");
            return fallback;
        }
        Span<float> xyz = stackalloc float[3];
        for (int i = 0; i < 3; i++)
        {
            bool ok = v[i].ValueKind == JsonValueKind.Number && v[i].TryGetSingle(out xyz[i]) && float.IsFinite(xyz[i])
                && (min == 0f ? xyz[i] > 0f : xyz[i] >= min) && xyz[i] <= max;
            if (!ok)
            {
                Error(entry, field, $"number {i + 1} must be {(min == 0f ? "above 0" : $"at least {min}")} and at most {max}, not {v[i].GetRawText()}");
                return fallback;
            }
        }
        return new System.Numerics.Vector3(xyz[0], xyz[1], xyz[2]);
    }

    /// <summary>One of an enumeration's member names, spelt exactly.</summary>
    public T Choice<T>(JsonElement obj, string entry, string field, T? fallback = null) where T : struct, Enum
    {
        if (!Field(obj, entry, field, fallback is not null, out var v)) return fallback ?? default;
        if (v.ValueKind == JsonValueKind.String && Enum.TryParse<T>(v.GetString(), ignoreCase: false, out var value)
            && Enum.IsDefined(value) && !int.TryParse(v.GetString(), out _)) return value;
        Error(entry, field, $"must be one of {string.Join(", ", Enum.GetNames<T>())}, not {Describe(v)}");
        return fallback ?? default;
    }

    /// <summary>The items of an array field with their entry names ("cash[0]", ...); an absent optional array has none.</summary>
    public IEnumerable<(JsonElement Item, string Entry)> Items(JsonElement obj, string entry, string field, bool required)
    {
        if (!Field(obj, entry, field, !required, out var v)) yield break;
        if (v.ValueKind != JsonValueKind.Array)
        {
            Error(entry, field, $"must be a list, not {Describe(v)}");
            yield break;
        }
        if (v.GetArrayLength() > MaxListItems)
        {
            Error(entry, field, $"must hold at most {MaxListItems} items, not {v.GetArrayLength()}");
            yield break;
        }
        int i = 0;
        foreach (var item in v.EnumerateArray()) yield return (item, $"{field}[{i++}]");
    }

    /// <summary>The items of a list value with their entry names ("cash[0]", ...); anything else is an error saying what the list holds.</summary>
    public IEnumerable<(JsonElement Item, string Entry)> ListItems(JsonElement value, string entry, string holds)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            Error(entry, "", $"must be a list of {holds}");
            yield break;
        }
        if (value.GetArrayLength() > MaxListItems)
        {
            Error(entry, "", $"must hold at most {MaxListItems} {holds}, not {value.GetArrayLength()}");
            yield break;
        }
        int i = 0;
        foreach (var item in value.EnumerateArray()) yield return (item, $"{entry}[{i++}]");
    }

    private bool Field(JsonElement obj, string entry, string field, bool optional, out JsonElement value)
    {
        if (obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(field, out value) && value.ValueKind != JsonValueKind.Null) return true;
        value = default;
        if (!optional && obj.ValueKind == JsonValueKind.Object) Error(entry, field, "is missing");
        return false;
    }

    private static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => $"\"{v.GetString()}\"",
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "nothing",
    };
}
