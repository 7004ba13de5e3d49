namespace Vestra.Game;

internal static class ContentFiles
{
    /// <summary>A content file's text, or null with the problem recorded when it cannot be read.</summary>
    public static string? ReadText(string path, ContentReader reader)
    {
        try { return Engine.DataFiles.ReadText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            reader.Error("file", "", $"cannot be read ({ex.Message})");
            return null;
        }
    }
}
