namespace Vestra.Game;

/// <summary>Names a level file section; <see cref="Order"/> sets the build order (lower first), <see cref="Required"/> whether every level must have it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class LevelSectionAttribute(string name) : Attribute
{
    public string Name { get; } = name;
    public bool Required { get; init; }
    public int Order { get; init; }
}
