/*
 * Walks a JSON document and a settings object together, matching fields to writable public
 * properties by reflection. Read parses the text and passes the root to Fill, which recurses into
 * nested settings objects and hands other fields to TryConvert for a type and range check. Values
 * go into the existing objects, so a field that is missing or rejected keeps what the target
 * already held. Malformed JSON and unsuitable values add a message to problems instead of
 * throwing.
 */
using System.Reflection;
using System.Text.Json;

namespace Vestra.Platform;

/// <summary>Fills a settings object from JSON field by field, so one bad value costs only that field.</summary>
internal static class SettingsReader
{
    public static void Read(object target, string json, string file, List<string> problems)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException ex)
        {
            problems.Add($"{file}: {Engine.DataFiles.JsonFault(ex)}; using the defaults.");
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{file}: the top level must be an object; using the defaults.");
                return;
            }
            Fill(target, doc.RootElement, "", file, problems);
        }
    }

    /// <summary>
    /// The prefix carries the path of the enclosing sections, so a bad value deep down is reported
    /// as, say, 'mediation.formats.banner.fill'.
    /// </summary>
    private static void Fill(object target, JsonElement obj, string prefix, string file, List<string> problems)
    {
        var props = target.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance);
        foreach (var field in obj.EnumerateObject())
        {
            // Names match in any letter case. A field given twice is applied twice, so the last
            // valid value stands.
            var prop = Array.Find(props, p => p.CanWrite && string.Equals(p.Name, field.Name, StringComparison.OrdinalIgnoreCase));
            var path = prefix + field.Name;
            if (prop is null)
            {
                problems.Add($"{file}: field '{path}' is unknown; ignored.");
                continue;
            }
            var current = prop.GetValue(target);
            // Filling the current object rather than replacing it keeps defaults set by its owner,
            // such as the banner's Revenue of 0.0002 when the file gives only its fill.
            if (current is not null && IsSection(prop.PropertyType))
            {
                if (field.Value.ValueKind == JsonValueKind.Object) Fill(current, field.Value, path + ".", file, problems);
                else problems.Add($"{file}: field '{path}' has value {field.Value.GetRawText()}, expected an object; using the defaults.");
                continue;
            }
            if (TryConvert(field.Value, prop, out var value, out var expected)) prop.SetValue(target, value);
            else problems.Add($"{file}: field '{path}' has value {field.Value.GetRawText()}, expected {expected}; using the default {Show(current)}.");
        }
    }

    private static bool IsSection(Type type) => type.IsClass && type != typeof(string);

    private static bool TryConvert(JsonElement value, PropertyInfo prop, out object? result, out string expected)
    {
        result = null;
        var type = Nullable.GetUnderlyingType(prop.PropertyType) ?? prop.PropertyType;
        var range = prop.GetCustomAttribute<SettingRangeAttribute>();
        expected = Describe(type, range);
        // Null is valid just for a nullable property such as StalenessDays, where result stays
        // null and is assigned.
        if (value.ValueKind == JsonValueKind.Null) return Nullable.GetUnderlyingType(prop.PropertyType) is not null;
        if (type == typeof(bool))
        {
            if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
            result = value.GetBoolean();
            return true;
        }
        if (type == typeof(string))
        {
            if (value.ValueKind != JsonValueKind.String) return false;
            result = value.GetString();
            return true;
        }
        if (type.IsEnum)
        {
            if (value.ValueKind != JsonValueKind.String || !SettingsOverrides.TryParseEnum(type, value.GetString()!, out var e)) return false;
            result = e;
            return true;
        }
        if (value.ValueKind != JsonValueKind.Number) return false;
        if (type == typeof(int))
        {
            // TryGetInt32 fails for 1.5 and for numbers beyond int, so neither is rounded or
            // wrapped. The range then applies: a Priority of 6 is refused because its limit is 5.
            if (!value.TryGetInt32(out var i) || !InRange(i, range)) return false;
            result = i;
            return true;
        }
        if (type == typeof(double))
        {
            // A huge number such as 1e999 can read as infinity, which a property without a range
            // would otherwise accept.
            if (!value.TryGetDouble(out var d) || !double.IsFinite(d) || !InRange(d, range)) return false;
            result = d;
            return true;
        }
        // A property of another type, such as long, ends here and is rejected; supporting one
        // takes its own branch above.
        return false;
    }

    private static bool InRange(double v, SettingRangeAttribute? range) => range is null || (v >= range.Min && v <= range.Max);

    private static string Describe(Type type, SettingRangeAttribute? range)
    {
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(string)) return "a text";
        if (type.IsEnum) return "one of " + string.Join(", ", Array.ConvertAll(Enum.GetNames(type), JsonNaming));
        var kind = type == typeof(int) ? "a whole number" : "a number";
        return range is null ? kind : $"{kind} from {range.Min} to {range.Max}";
    }

    /// <summary>
    /// Lowers the first letter so messages show enum names as ToJson writes them, for example
    /// notRequired for NotRequired.
    /// </summary>
    private static string JsonNaming(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    /// <summary>
    /// The Enum arm must stay above IFormattable, which enums also implement; otherwise the message
    /// would lose the JSON spelling.
    /// </summary>
    private static string Show(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        string s => $"\"{s}\"",
        Enum e => JsonNaming(e.ToString()),
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
