namespace Vestra.Engine.Tests.Animation;

/// <summary>The shipped clips and tables, read once from the content copied beside the tests.</summary>
internal static class ShippedAnimation
{
    private static readonly Lazy<AnimationLibrary> _library = new(() => AnimationLibrary.Load(Folder));

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "animation");

    public static AnimationLibrary Library => _library.Value;
}
