using System.Globalization;

namespace Vestra.Engine;

/// <summary>
/// One row of the store's table as SQLite hands it over. A row that is hand-edited or written by
/// another program may hold anything in any column; each such row gives its reason instead of a value.
/// </summary>
internal static class PrefRow
{
    public const long IntType = 0, FloatType = 1;

    /// <summary>The row's value, or null with <paramref name="fault"/> saying why it cannot be one.</summary>
    public static PrefValue? Read(object type, object stored, out string fault)
    {
        fault = "";
        if (type is DBNull) fault = "it has no type";
        else if (type is not long kind) fault = $"its type is {Describe(type)}, not 0 (a 32-bit integer) or 1 (a 32-bit float)";
        else if (kind is not (IntType or FloatType)) fault = $"its type {kind} is unknown (0 is a 32-bit integer, 1 a 32-bit float)";
        else if (stored is DBNull) fault = "it has no value";
        else if (stored is not (long or double)) fault = $"it holds {Describe(stored)}, not a number";
        if (fault.Length > 0) return null;

        double number = stored is long l ? l : (double)stored;
        if ((long)type == FloatType)
        {
            if (double.IsFinite(number) && Math.Abs(number) <= float.MaxValue) return PrefValue.Of((float)number);
            fault = $"it holds {Describe(stored)}, outside the 32-bit float range";
        }
        else if (number != Math.Floor(number)) fault = $"it holds {Describe(stored)}, which is not a whole number";
        else if (number < int.MinValue || number > int.MaxValue) fault = $"it holds {Describe(stored)}, outside the 32-bit integer range";
        else return PrefValue.Of((int)number);
        return null;
    }

    /// <summary>A stored SQLite value as a reader of the log should see it; long texts are cut.</summary>
    public static string Describe(object value) => value switch
    {
        DBNull => "nothing",
        long l => l.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        string s => $"the text '{(s.Length > 40 ? s[..40] + "..." : s)}'",
        byte[] b => $"{b.Length} bytes of binary data",
        _ => value.ToString() ?? "",
    };
}
