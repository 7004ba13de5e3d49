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

    /// <summary>The rule breach lines of the folder's logs, oldest first, each with its replay file when one was written.</summary>
    public static List<string> Breaches(string folder)
    {
        var lines = new List<string>();
        const string replay = "[Warning] " + Recording.RunRecorder.BreachReplayLine;
        foreach (var file in Oldest(folder, "log.txt"))
            foreach (var line in File.ReadLines(file))
            {
                int at = line.IndexOf("[Error] " + Rules.GameRules.LinePrefix, StringComparison.Ordinal);
                if (at >= 0 && line.Contains(" broken: ", StringComparison.Ordinal)) lines.Add(line[(at + "[Error] ".Length)..]);
                // The replay's line follows its breach's, and ends with the file.
                else if (line.Contains(replay, StringComparison.Ordinal) && lines.Count > 0 && line.LastIndexOf(": ", StringComparison.Ordinal) is int colon and > 0)
                    lines[^1] += $" (replay {line[(colon + 2)..]})";
            }
        return lines;
    }
}
