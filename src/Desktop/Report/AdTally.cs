namespace Vestra.Desktop.Report;

/// <summary>A count and a revenue summed under one key (a format, a placement, a level or a session).</summary>
public sealed class AdTally<TKey> where TKey : notnull
{
    private readonly SortedDictionary<TKey, (int Count, double Revenue)> _items;

    public AdTally(IComparer<TKey>? order = null) => _items = new(order ?? Comparer<TKey>.Default);

    public IEnumerable<KeyValuePair<TKey, (int Count, double Revenue)>> Items => _items;
    public int Count => _items.Count;

    public void Add(TKey key, double revenue)
    {
        var (count, sum) = _items.GetValueOrDefault(key);
        _items[key] = (count + 1, sum + revenue);
    }

    public (int Count, double Revenue) this[TKey key] => _items.GetValueOrDefault(key);
}
