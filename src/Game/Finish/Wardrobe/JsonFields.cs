/*
 * Wraps one JSON element with the file and entry names that its error messages need. The typed
 * readers mostly go through Required, which checks that the entry is an object, the field is
 * present and its kind is right, and then add their own range or content checks. The first problem
 * is thrown as a WardrobeException, so a caller gets either a valid value or no value at all.
 */
using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Reads typed fields of one JSON entry and reports any problem against that file, entry and field.</summary>
internal readonly struct JsonFields(JsonElement element, string file, string entry)
{
    public string File => file;
    public string Entry => entry;

    public WardrobeException Error(string field, string problem) => new(file, entry, field, problem);

    /// <summary>
    /// The kind is tested first because TryGetProperty throws on an element that is not an object.
    /// A field set to null still counts as present, so it does not get a fallback.
    /// </summary>
    public bool Has(string field) => element.ValueKind == JsonValueKind.Object && element.TryGetProperty(field, out _);

    public JsonElement Required(string field, JsonValueKind kind)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Error(field, "the entry is not an object");
        if (!element.TryGetProperty(field, out var value)) throw Error(field, "missing");
        if (value.ValueKind != kind) throw Error(field, $"expected {Describe(kind)}, found {Describe(value.ValueKind)}");
        return value;
    }

    public string String(string field)
    {
        var s = Required(field, JsonValueKind.String).GetString()!;
        if (s.Length == 0) throw Error(field, "must not be empty");
        return s;
    }

    public bool Bool(string field, bool fallback)
    {
        if (!Has(field)) return fallback;
        // JSON true and false are two separate value kinds, so Required, which accepts a single
        // kind, does not fit here.
        var v = element.GetProperty(field);
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Error(field, $"expected true or false, found {Describe(v.ValueKind)}"),
        };
    }

    public float Number(string field, float min, float max)
    {
        var v = Required(field, JsonValueKind.Number).GetSingle();
        // Both ends of the range are allowed. A number too large for a float, such as 1e40, can
        // read as infinity, which the finite test turns away.
        if (!float.IsFinite(v) || v < min || v > max) throw Error(field, $"{v} is outside {min} to {max}");
        return v;
    }

    public Vector3 Vector(string field, Vector3 fallback, float limit, bool positive = false)
    {
        // The fallback is for an absent field only; a field that is present but wrong throws.
        if (!Has(field)) return fallback;
        var v = Required(field, JsonValueKind.Array);
        if (v.GetArrayLength() != 3) throw Error(field, $"expected 3 numbers, found {v.GetArrayLength()}");
        Span<float> xyz = stackalloc float[3];
        for (int i = 0; i < 3; i++)
        {
            var n = v[i];
            if (n.ValueKind != JsonValueKind.Number) throw Error(field, $"element {i} is not a number");
            xyz[i] = n.GetSingle();
            if (!float.IsFinite(xyz[i]) || MathF.Abs(xyz[i]) > limit) throw Error(field, $"element {i} ({xyz[i]}) is outside ±{limit}");
            // With positive set, zero is refused as well: [1, 0, 1] fails at element 1, counted
            // from 0.
            if (positive && xyz[i] <= 0f) throw Error(field, $"element {i} ({xyz[i]}) must be above 0");
        }
        return new Vector3(xyz[0], xyz[1], xyz[2]);
    }

    public T Enum<T>(string field) where T : struct, System.Enum
    {
        var s = String(field);
        // TryParse also accepts numbers, so \"1\" would pass as whichever member has that value;
        // the int test refuses it. IsDefined refuses combinations that match no single member.
        if (!System.Enum.TryParse<T>(s, ignoreCase: false, out var value) || !System.Enum.IsDefined(value) || int.TryParse(s, out _))
            throw Error(field, $"'{s}' is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
        return value;
    }

    /// <summary>The elements of a list field; an absent optional list reads as empty.</summary>
    public IEnumerable<JsonElement> Array(string field, bool required = true) =>
        !required && !Has(field) ? System.Array.Empty<JsonElement>() : Required(field, JsonValueKind.Array).EnumerateArray();

    /// <summary>
    /// The child keeps the file name and takes its own entry name, so errors inside it point at the
    /// nested object.
    /// </summary>
    public JsonFields Child(string field, string childEntry) => new(Required(field, JsonValueKind.Object), file, childEntry);

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
