/*
 * Carries one value in the field that Type selects, leaving the others null or 0. The Of overloads
 * keep Type and field in step, so build parameters through them; PlatformRecords.ToJsonLine and
 * ToString trust Type alone.
 */
using System.Globalization;

namespace Vestra.Platform;

/// <summary>A named, typed value in a record.</summary>
public readonly record struct RecordParameter(string Name, RecordValueType Type, string? Text, long Integer, double Double)
{
    public static RecordParameter Of(string name, string? value) => new(name, RecordValueType.Text, value, 0, 0);
    public static RecordParameter Of(string name, long value) => new(name, RecordValueType.Integer, null, value, 0);
    public static RecordParameter Of(string name, double value) => new(name, RecordValueType.Double, null, 0, value);
    /// <summary>
    /// Stored in Integer: true becomes 1, which ToString prints as "true".
    /// </summary>
    public static RecordParameter Of(string name, bool value) => new(name, RecordValueType.Bool, null, value ? 1 : 0, 0);

    /// <summary>A secret shown only by its last four characters.</summary>
    public static RecordParameter Secret(string name, string? value) => Of(name, SecretText.Mask(value));

    /// <summary>
    /// Doubles use the invariant culture, so 0.5 prints as "0.5" on every machine.
    /// </summary>
    public override string ToString() => Type switch
    {
        RecordValueType.Text => $"{Name}={Text}",
        RecordValueType.Integer => $"{Name}={Integer}",
        RecordValueType.Double => $"{Name}={Double.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"{Name}={(Integer != 0 ? "true" : "false")}",
    };
}
