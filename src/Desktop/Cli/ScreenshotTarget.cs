namespace Vestra.Desktop.Cli;

/// <summary>
/// Checks a --screenshot path while the command line is read, so a picture that could not be
/// written stops the run before the window shows instead of after its frames.
/// </summary>
internal static class ScreenshotTarget
{
    /// <summary>What is wrong with the path, or null when a PNG can be written there (missing folders are created).</summary>
    public static string? Problem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "--screenshot needs a file name ending in .png.";
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot: '{path}' is not a usable path ({ex.Message}).";
        }
        if (Directory.Exists(full)) return $"--screenshot: '{path}' is a folder; give a file name ending in .png.";
        if (!string.Equals(Path.GetExtension(full), ".png", StringComparison.OrdinalIgnoreCase))
            return $"--screenshot: '{path}' does not end in .png; the picture is written as a PNG.";
        var folder = Path.GetDirectoryName(full);
        while (folder is not null && !Directory.Exists(folder))
        {
            if (File.Exists(folder)) return $"--screenshot: '{folder}' is a file, so '{path}' cannot be made.";
            folder = Path.GetDirectoryName(folder);
        }
        if (folder is null) return $"--screenshot: no folder of '{path}' exists.";
        try
        {
            if (File.Exists(full)) { using var _ = new FileStream(full, FileMode.Open, FileAccess.Write); }
            else { using var _ = new FileStream(Path.Combine(folder, $".screenshot-probe-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose); }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"--screenshot: '{path}' cannot be written ({ex.Message}).";
        }
        return null;
    }
}
