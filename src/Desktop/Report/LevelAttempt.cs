using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Desktop.Report;

/// <summary>
/// One start of a level (or an apartment visit) and what followed until the next start: its first
/// decision and when, a later win after a continue, whether it retried a failed level, and the coins
/// that changed hands meanwhile.
/// </summary>
public sealed class LevelAttempt
{
    public const string ClassicType = "Classic";
    public const string ApartmentType = "Mode1";

    private readonly HashSet<string> _earnSources = new(StringComparer.Ordinal);

    public required string Type { get; init; }
    public required int Level { get; init; }
    public required double StartTime { get; init; }
    public bool Retry { get; init; }
    public LevelOutcome Outcome { get; private set; }
    public double? DecisionSeconds { get; private set; }
    public string? FailReason { get; private set; }
    /// <summary>Failed first, then won without a new start: the player continued.</summary>
    public bool WonAfterContinue { get; private set; }
    public long Earned { get; private set; }
    public long Spent { get; private set; }
    /// <summary>The sources of the coins earned during the attempt.</summary>
    public IReadOnlySet<string> EarnSources => _earnSources;
    /// <summary>The balance of the last currency record before the start, when one was written this session.</summary>
    public long? BalanceAtStart { get; private set; }

    public bool IsLevel => Type == ClassicType;

    /// <summary>The attempts of one session's records, each with the currency records written between its start and the next.</summary>
    public static List<LevelAttempt> From(IReadOnlyList<PlatformRecord> records, IReadOnlyList<CurrencyEntry> ledger)
    {
        var attempts = new List<LevelAttempt>();
        LevelAttempt? current = null;
        foreach (var r in records)
        {
            if (r.Name == "LevelStart")
            {
                var type = r.Text("LevelType") ?? "";
                int level = r.Integer("LevelNo") ?? 0;
                bool retry = current is { Outcome: LevelOutcome.Failed, WonAfterContinue: false } && current.Type == type && current.Level == level;
                current = new LevelAttempt { Type = type, Level = level, StartTime = r.Time, Retry = retry };
                attempts.Add(current);
            }
            else if (r.Name is "LevelComplete" or "LevelFailed" && current is not null
                     && current.Level == (r.Integer("LevelNo") ?? 0) && current.Type == (r.Text("LevelType") ?? ""))
                current.Decide(r.Name == "LevelComplete", r.Time, r.Text("LevelFailReason"));
        }
        int next = 0;
        long? balance = null;
        foreach (var entry in ledger)
        {
            while (next < attempts.Count && attempts[next].StartTime <= entry.Time) attempts[next++].BalanceAtStart = balance;
            if (next > 0) attempts[next - 1].Take(entry);
            balance = entry.Balance;
        }
        for (; next < attempts.Count; next++) attempts[next].BalanceAtStart = balance;
        return attempts;
    }

    private void Take(CurrencyEntry entry)
    {
        if (entry.Change > 0)
        {
            Earned += entry.Change;
            _earnSources.Add(entry.Source);
        }
        else Spent -= entry.Change;
    }

    private void Decide(bool won, double time, string? reason)
    {
        if (Outcome == LevelOutcome.Open)
        {
            Outcome = won ? LevelOutcome.Won : LevelOutcome.Failed;
            DecisionSeconds = time - StartTime;
            if (!won) FailReason = string.IsNullOrEmpty(reason) ? "(none given)" : reason;
        }
        else if (won && Outcome == LevelOutcome.Failed) WonAfterContinue = true;
    }
}
