using System.Globalization;

namespace Vestra.Platform;

/// <summary>
/// A configuration value as the service keeps it, as text, read in the type the caller asks for:
/// "true"/"false"/"1"/"0" as bool, numbers from their invariant text, and the type's empty value
/// (false, 0, empty text) when the text does not read as that type.
/// </summary>
public readonly record struct RemoteValue(string Text, RemoteValueSource Source)
{
    public bool BooleanValue
    {
        get
        {
            var t = Text.Trim();
            return t == "1" || t.Equals("true", StringComparison.OrdinalIgnoreCase);
        }
    }

    public long LongValue => long.TryParse(Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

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
