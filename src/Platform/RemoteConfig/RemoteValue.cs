using System.Globalization;

namespace Vestra.Platform;

/// <summary>
/// A configuration value as the service keeps it, as text, read in the type the caller asks for:
/// "true"/"false"/"1"/"0" as bool, numbers from their invariant text, and the type's empty value
/// (false, 0, empty text) when the text does not read as that type.
/// </summary>
public readonly record struct RemoteValue(string Text, RemoteValueSource Source)
{
    public bool BooleanValue => TryBoolean(out var v) && v;

    public long LongValue => TryLong(out var v) ? v : 0;

    /// <summary>Whether the text reads as a bool ("true", "false", "1", "0"); an empty text reads as false.</summary>
    public bool TryBoolean(out bool value)
    {
        var t = Text.Trim();
        value = t == "1" || t.Equals("true", StringComparison.OrdinalIgnoreCase);
        return value || t.Length == 0 || t == "0" || t.Equals("false", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Whether the text reads as a whole number; an empty text reads as 0.</summary>
    public bool TryLong(out long value)
    {
        var t = Text.Trim();
        value = 0;
        return t.Length == 0 || long.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    public double DoubleValue =>
        double.TryParse(Text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) ? v : 0;

    public string StringValue => Text;

    internal static string ToText(object? value) => value switch
    {
        null => "",
        bool b => b ? "true" : "false",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
