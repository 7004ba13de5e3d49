/*
 * Picks the data folder's absolute path, creates the folder if needed, and turns an I/O or access
 * failure into a DataFolderException that names the path.
 */
namespace Vestra.Engine;

/// <summary>Where the game keeps its files: a setting, else $XDG_DATA_HOME/vestra-runway, else ~/.local/share/vestra-runway.</summary>
public static class DataFolder
{
    public const string FolderName = "vestra-runway";

    public static string Resolve(string? setting)
    {
        string path;
        // A setting is used as given, without FolderName appended; a relative one resolves against
        // the current directory.
        if (!string.IsNullOrWhiteSpace(setting)) path = Path.GetFullPath(setting);
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // A relative XDG_DATA_HOME is ignored, as if unset.
            var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
            path = Path.Combine(root, FolderName);
        }
        try { Directory.CreateDirectory(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // CreateDirectory accepts an existing folder but throws when a file has that name.
            var reason = File.Exists(path) ? "it is a file" : ex.Message.TrimEnd('.');
            throw new DataFolderException($"The data folder {path} cannot be used: {reason}. Give another one with --data-dir.", inUse: false);
        }
        return path;
    }
}
