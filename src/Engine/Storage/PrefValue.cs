/*
 * Holds a preference as a type flag and two number fields, with wording for log messages.
 */
namespace Vestra.Engine;

/// <summary>A stored preference: a 32-bit int or a 32-bit float.</summary>
public readonly record struct PrefValue(bool IsFloat, int Int, float Float)
{
    public const string IntName = "a 32-bit integer", FloatName = "a 32-bit float";

    /// <summary>
    /// The unused field stays zero, so record equality depends on the type and the value given.
    /// </summary>
    public static PrefValue Of(int value) => new(false, value, 0f);
    public static PrefValue Of(float value) => new(true, 0, value);

    public string TypeName => IsFloat ? FloatName : IntName;

    public override string ToString() => IsFloat ? Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture) + "f" : Int.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
