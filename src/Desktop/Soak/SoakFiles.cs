namespace Vestra.Desktop.Soak;

/// <summary>The files of a data folder that rotate (NAME.3 oldest, then .2, .1 and NAME itself).</summary>
public static class SoakFiles
{
    public static IEnumerable<string> Oldest(string folder, string name)
    {
        for (int i = Engine.DataFiles.KeptOldFiles; i >= 1; i--)
        {
            var old = Path.Combine(folder, $"{name}.{i}");
            if (File.Exists(old)) yield return old;
        }
        var current = Path.Combine(folder, name);
        if (File.Exists(current)) yield return current;
    }

    /// <summary>
    /// The rule breach lines of the folder's logs, oldest first, each with the replay file written for
    /// it when there is one (the recorder names it in a warning right after the breach).
    /// </summary>
    public static List<string> Breaches(string folder)
    {
        var lines = new List<string>();
        foreach (var file in Oldest(folder, "log.txt"))
            foreach (var line in File.ReadLines(file))
            {
                int at = line.IndexOf("[Error] " + Rules.GameRules.LinePrefix, StringComparison.Ordinal);
                if (at >= 0 && line.Contains(" broken: ", StringComparison.Ordinal)) lines.Add(line[(at + "[Error] ".Length)..]);
                else if (lines.Count > 0 && ReplayNamed(line) is { } replay) lines[^1] += $" (replay {replay})";
            }
        return lines;
    }

    private static string? ReplayNamed(string line)
    {
        int at = line.IndexOf(ReplayLinePrefix, StringComparison.Ordinal);
        if (at < 0) return null;
        int path = line.IndexOf(": ", at, StringComparison.Ordinal);
        return path < 0 ? null : line[(path + 2)..];
    }

    /// <summary>How the recorder's line naming a breach's replay file begins.</summary>
    public const string ReplayLinePrefix = "[Warning] Replay of the ";
}
