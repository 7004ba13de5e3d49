using Raylib_cs;
using Vestra.Engine;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Saves the frame being drawn as a PNG. Read before the buffers swap, and written with
/// LoadImageFromScreen and an in-memory PNG because TakeScreenshot ignores the folder it is given.
/// </summary>
public static class ScreenCapture
{
    public static bool Save(string path, Logger log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (folder is not null) Directory.CreateDirectory(folder);
            // Encoded in memory and written here: the library's own export ignores a failed write
            // (a full disk), while File.WriteAllBytes throws.
            var png = EncodePng();
            if (png is null)
            {
                log.Error($"Screenshot could not be written to {full}: the picture could not be encoded");
                return false;
            }
            File.WriteAllBytes(full, png);
            log.Debug($"Screenshot saved to {full}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Screenshot could not be written to {path}: {ex.Message}");
            return false;
        }
    }

    private static unsafe byte[]? EncodePng()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data is null) return null;
            try { return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null; }
            finally { Raylib.MemFree(data); }
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>A new file in the data folder's screenshots folder (the working folder when there is none).</summary>
    public static string NextPath(string? dataDir)
    {
        var folder = Path.Combine(dataDir ?? ".", "screenshots");
        var stem = $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}";
        var path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }
}
