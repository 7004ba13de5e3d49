namespace Vestra.Engine;

/// <summary>A stored preference: a 32-bit int or a 32-bit float.</summary>
public readonly record struct PrefValue(bool IsFloat, int Int, float Float)
{
    public static PrefValue Of(int value) => new(false, value, 0f);
    public static PrefValue Of(float value) => new(true, 0, value);

    public override string ToString() => IsFloat ? Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture) + "f" : Int.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
