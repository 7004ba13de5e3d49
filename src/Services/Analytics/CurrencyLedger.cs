using Vestra.Platform;

namespace Vestra.Services;

/// <summary>
/// The earn and spend records of one virtual currency, read back in the order they were written.
/// Each record carries the balance after it, so the chain can be checked link by link: the balance
/// before the first record kept (<see cref="Opening"/>) is 0 when the records reach back to a fresh
/// install, and differs once rotation has dropped the oldest analytics file.
/// </summary>
public sealed class CurrencyLedger
{
    private CurrencyLedger(List<CurrencyEntry> entries, int unreadableLines)
    {
        Entries = entries;
        UnreadableLines = unreadableLines;
        long balance = entries.Count > 0 ? entries[0].Balance - entries[0].Change : 0;
        Opening = balance;
        foreach (var e in entries)
        {
            Sum += e.Change;
            if (FirstBreak is null && e.Balance != balance + e.Change)
                FirstBreak = $"the {e.Source} record at {e.Time:0.###} s gives the balance {e.Balance}, but {balance} and its change {e.Change:+0;-0} make {balance + e.Change}";
            balance = e.Balance;
        }
    }

    public IReadOnlyList<CurrencyEntry> Entries { get; }

    /// <summary>The signed sum of every change kept.</summary>
    public long Sum { get; }

    /// <summary>The balance before the first record kept.</summary>
    public long Opening { get; }

    /// <summary>The balance the ledger ends on: the opening plus every change.</summary>
    public long Closing => Opening + Sum;

    /// <summary>Lines of the analytics files that could not be read as records.</summary>
    public int UnreadableLines { get; }

    /// <summary>The first record whose balance is not the previous balance plus its change; none when the chain holds.</summary>
    public string? FirstBreak { get; }

    /// <summary>Why the ledger does not account for the saved balance, or none when it does: an unbroken chain from 0 that ends on it.</summary>
    public string? Disagreement(long savedBalance)
    {
        if (FirstBreak is not null) return FirstBreak;
        if (UnreadableLines > 0) return $"{UnreadableLines} analytics {(UnreadableLines == 1 ? "line" : "lines")} could not be read";
        if (Opening != 0) return $"the records kept start from a balance of {Opening}, not 0";
        return Sum == savedBalance ? null : $"the records add up to {Sum}, the saved balance is {savedBalance}";
    }

    /// <summary>The ledger of one currency among analytics records (oldest first).</summary>
    public static CurrencyLedger Of(IEnumerable<PlatformRecord> records, string currencyName, int unreadableLines = 0)
    {
        var entries = new List<CurrencyEntry>();
        foreach (var r in records)
        {
            int sign = r.Name switch
            {
                FirebaseManager.EarnVirtualCurrency => 1,
                FirebaseManager.SpendVirtualCurrency => -1,
                _ => 0,
            };
            if (sign == 0 || r.Text("virtual_currency_name") != currencyName) continue;
            entries.Add(new CurrencyEntry(r.Time, sign * Integer(r, "value"), r.Text("source") ?? "", Integer(r, "balance"),
                Integer(r, "LevelNo"), r.Text("placement") ?? FirebaseManager.NotAvailable));
        }
        return new CurrencyLedger(entries, unreadableLines);
    }

    /// <summary>The ledger kept in a data folder's analytics files, the rotated ones included.</summary>
    public static CurrencyLedger Read(string dataDir, string currencyName)
    {
        var records = AnalyticsService.ReadFiles(dataDir, out int unreadable);
        return Of(records, currencyName, unreadable);
    }

    private static long Integer(PlatformRecord record, string name) => record.Find(name)?.Integer ?? 0;
}
