using Vestra.Services;

namespace Vestra.Testing;

/// <summary>The layer's shipped settings file, copied beside the tests with the content.</summary>
internal static class ShippedSettings
{
    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, "content", RevoraSettings.Folder, RevoraSettings.FileName);

    public static RevoraSettings Load() => RevoraSettings.Load(Path);
}
