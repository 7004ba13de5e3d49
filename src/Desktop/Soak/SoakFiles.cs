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

    /// <summary>The rule breach lines of the folder's logs, oldest first.</summary>
    public static List<string> Breaches(string folder)
    {
        var lines = new List<string>();
        foreach (var file in Oldest(folder, "log.txt"))
            foreach (var line in File.ReadLines(file))
            {
                int at = line.IndexOf("[Error] " + Rules.GameRules.LinePrefix, StringComparison.Ordinal);
                if (at >= 0 && line.Contains(" broken: ", StringComparison.Ordinal)) lines.Add(line[(at + "[Error] ".Length)..]);
            }
        return lines;
    }

    /// <summary>Removes the recordings no breach line names: those of killed launches that found nothing.</summary>
    public static void DropUnnamedTapes(string folder, IReadOnlyList<string> breaches)
    {
        var tapes = Path.Combine(folder, Rules.BreachTape.Folder);
        if (!Directory.Exists(tapes)) return;
        foreach (var tape in Directory.GetFiles(tapes))
            if (!breaches.Any(b => b.Contains(tape, StringComparison.Ordinal))) File.Delete(tape);
    }
}
