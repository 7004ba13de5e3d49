namespace Vestra.Platform;

/// <summary>Inclusive bounds a numeric setting must keep; the reader rejects values outside them.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SettingRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;
}
