namespace Vestra.Engine.Tests.Tweens;

/// <summary>A value for tweens to drive in tests.</summary>
public sealed class Box
{
    public float Value { get; set; }
}
