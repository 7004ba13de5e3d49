namespace Vestra.Desktop.Report;

/// <summary>One currency record: an earn or a spend of "Coins", its source, the balance after it, the level and the ad placement that paid for it.</summary>
public sealed record LedgerEntry(double Time, bool Earned, string Source, long Amount, long Balance, int? Level, string Placement)
{
    public const string EarnEvent = "earn_virtual_currency";
    public const string SpendEvent = "spend_virtual_currency";
    public const string Currency = "Coins";
    public const string NoPlacement = "N.A";

    /// <summary>The signed change of the balance.</summary>
    public long Change => Earned ? Amount : -Amount;

    /// <summary>The currency records among a session's records, in order; records of other currencies are left out.</summary>
    public static List<LedgerEntry> From(IReadOnlyList<AnalyticsRecord> records)
    {
        var entries = new List<LedgerEntry>();
        foreach (var r in records)
            if (Of(r) is { } entry) entries.Add(entry);
        return entries;
    }

    public static LedgerEntry? Of(AnalyticsRecord r)
    {
        bool earn = r.Name == EarnEvent;
        if (!earn && r.Name != SpendEvent) return null;
        if (r.Text("virtual_currency_name") != Currency || r.Number("value") is not { } value) return null;
        return new LedgerEntry(r.Time, earn, r.Text("source") is { Length: > 0 } s ? s : "(no source)", (long)value,
            (long)(r.Number("balance") ?? 0), r.Integer("LevelNo"), r.Text("placement") ?? NoPlacement);
    }
}
