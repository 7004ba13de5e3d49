using Raylib_cs;
using Vestra.Engine;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Saves the frame being drawn as a PNG. Read before the buffers swap, and written with
/// LoadImageFromScreen and ExportImage because TakeScreenshot ignores the folder it is given.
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
            var image = Raylib.LoadImageFromScreen();
            bool ok;
            try { ok = Raylib.ExportImage(image, full); }
            finally { Raylib.UnloadImage(image); }
            if (ok) log.Debug($"Screenshot saved to {full}");
            else log.Error($"Screenshot could not be written to {full}");
            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Screenshot could not be written to {path}: {ex.Message}");
            return false;
        }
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
