namespace Vestra.Desktop.Report;

/// <summary>Coins by source at one place of the game, earned and spent.</summary>
public sealed class SourceTotals
{
    public SortedDictionary<string, long> Earned { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, long> Spent { get; } = new(StringComparer.Ordinal);

    public void Add(LedgerEntry entry)
    {
        var into = entry.Earned ? Earned : Spent;
        into[entry.Source] = into.GetValueOrDefault(entry.Source) + entry.Amount;
    }
}
