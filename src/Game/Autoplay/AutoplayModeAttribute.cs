namespace Vestra.Game;

/// <summary>Names an autoplay steering mode (--autoplay NAME) on an <see cref="AutoplaySteering"/>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AutoplayModeAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
