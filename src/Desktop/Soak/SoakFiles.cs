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

    /// <summary>
    /// Why the folder's currency records do not account for its saved balance, as a breach line, or
    /// none when every record follows from the one before and the last ends on the saved balance.
    /// A line a kill cut short is not a fault here: the next launch's reconciling record covers it.
    /// </summary>
    public static string? LedgerBreach(string folder)
    {
        const string rule = Rules.GameRules.LinePrefix + "ledger broken: ";
        var (prefs, problem) = Report.SavedPrefs.Read(folder);
        if (problem is not null) return rule + problem;
        long saved = prefs.TryGetValue(Game.CoinWallet.CurrencyName, out var coins) ? (long)coins : 0;
        var ledger = Services.CurrencyLedger.Read(folder, Game.CoinWallet.CurrencyName);
        if (ledger.FirstBreak is { } broken) return rule + broken;
        return ledger.Closing == saved ? null : rule + $"the records end on {ledger.Closing}, the saved balance is {saved}";
    }
}
