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

    /// <summary>
    /// Reads a content file whose colours may name the palette beside it; a file with problems throws
    /// them all in one <see cref="ContentException"/>. The palette's own problems are its file's to report.
    /// </summary>
    public static T Load<T>(string path, Func<string?, ContentReader, T?> read) where T : class
    {
        var reader = new ContentReader(Path.GetFileName(path), Palette.ReadLenient(Path.GetDirectoryName(Path.GetFullPath(path))!));
        return read(ReadText(path, reader), reader) ?? throw new ContentException(reader.Errors);
    }
}
