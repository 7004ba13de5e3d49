namespace Vestra.Engine;

/// <summary>A named surface color. Immutable, so one material can be shared by many renderers.</summary>
public sealed record Material(string Name, Color Color)
{
    public static readonly Material Default = new("Default", Color.White);
}
