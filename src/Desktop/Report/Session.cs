using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Desktop.Report;

/// <summary>One launch of the game within a data folder: its records, the level attempts they hold and its currency records.</summary>
public sealed class Session
{
    public const string Currency = "Coins";

    public required RunFolder Run { get; init; }
    /// <summary>1 for the folder's first launch.</summary>
    public required int Number { get; init; }
    public required IReadOnlyList<PlatformRecord> Records { get; init; }
    public required IReadOnlyList<LevelAttempt> Attempts { get; init; }
    public required IReadOnlyList<CurrencyEntry> Ledger { get; init; }

    public string Label => $"{Run.Name} #{Number}";
    public double Seconds => Records.Count == 0 ? 0 : Records[^1].Time;

    /// <summary>
    /// Splits a folder's records into launches: game time starts again from zero with every launch,
    /// so a record earlier than the one before it opens a new session.
    /// </summary>
    public static List<Session> Split(RunFolder run)
    {
        var sessions = new List<Session>();
        int from = 0;
        for (int i = 1; i <= run.Records.Count; i++)
        {
            if (i < run.Records.Count && run.Records[i].Time >= run.Records[i - 1].Time) continue;
            var records = new List<PlatformRecord>(i - from);
            for (int k = from; k < i; k++) records.Add(run.Records[k]);
            var ledger = CurrencyLedger.Of(records, Currency).Entries;
            sessions.Add(new Session { Run = run, Number = sessions.Count + 1, Records = records, Ledger = ledger, Attempts = LevelAttempt.From(records, ledger) });
            from = i;
        }
        return sessions;
    }
}
