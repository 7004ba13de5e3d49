using Vestra.Services;

namespace Vestra.Desktop.Report;

/// <summary>Coins by source at one place of the game, earned and spent.</summary>
public sealed class SourceTotals
{
    public SortedDictionary<string, long> Earned { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, long> Spent { get; } = new(StringComparer.Ordinal);

    public void Add(CurrencyEntry entry)
    {
        var into = entry.Change > 0 ? Earned : Spent;
        into[entry.Source] = into.GetValueOrDefault(entry.Source) + Math.Abs(entry.Change);
    }
}
