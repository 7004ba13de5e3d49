using Vestra.Engine;

namespace Vestra.Desktop.Report;

/// <summary>A rotating data file and its kept old copies, oldest first.</summary>
public static class RotatedFiles
{
    public static IEnumerable<string> Oldest(string folder, string name)
    {
        for (int n = DataFiles.KeptOldFiles; n >= 1; n--)
        {
            var old = Path.Combine(folder, $"{name}.{n}");
            if (File.Exists(old)) yield return old;
        }
        var current = Path.Combine(folder, name);
        if (File.Exists(current)) yield return current;
    }
}
