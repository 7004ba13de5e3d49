using Vestra.Game;

namespace Vestra.Testing;

/// <summary>The shipped content, read once for the tests that build scenes from it; the set is read-only.</summary>
public static class ShippedContent
{
    private static readonly Lazy<ContentSet> _set = new(() => ContentSet.Load(ContentSet.ShippedFolder));

    public static ContentSet Set => _set.Value;

    public static string Folder => ContentSet.ShippedFolder;
}
