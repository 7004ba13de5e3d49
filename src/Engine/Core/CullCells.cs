namespace Vestra.Engine;

/// <summary>
/// Items bucketed by cells along world z, the track's axis, at the place each was added, so a frame
/// visits only the cells around the culling focus and never the rest of a long track. The cells are
/// one array from the lowest to the highest used, so a visit is an index, not a lookup.
/// </summary>
internal sealed class CullCells<T> where T : class
{
    private const float Limit = 1e6f;

    private readonly float _cellSize;
    private List<(T Item, float Z)>?[] _cells = [];
    private int _first;
    private readonly Dictionary<T, int> _cellOf = new(ReferenceEqualityComparer.Instance);

    public CullCells(float cellSize) => _cellSize = cellSize;

    public int Count => _cellOf.Count;

    public void Add(T item, float z)
    {
        if (_cellOf.ContainsKey(item)) return;
        int cell = Cell(z);
        Cover(cell);
        (_cells[cell - _first] ??= new List<(T, float)>(8)).Add((item, z));
        _cellOf[item] = cell;
    }

    public void Remove(T item)
    {
        if (!_cellOf.Remove(item, out int cell)) return;
        var list = _cells[cell - _first]!;
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i].Item, item)) continue;
            list.RemoveAt(i);
            return;
        }
    }

    /// <summary>Appends the items added within <paramref name="distance"/> of <paramref name="focusZ"/>, cell by cell along z.</summary>
    public void CollectNear(float focusZ, float distance, List<T?> results)
    {
        int min = Math.Max(Cell(focusZ - distance) - _first, 0), max = Math.Min(Cell(focusZ + distance) - _first, _cells.Length - 1);
        for (int c = min; c <= max; c++)
        {
            if (_cells[c] is not { } list) continue;
            for (int i = 0; i < list.Count; i++)
                if (MathF.Abs(list[i].Z - focusZ) <= distance) results.Add(list[i].Item);
        }
    }

    /// <summary>Appends every item, for a frame with no focus to cull around.</summary>
    public void CollectAll(List<T?> results)
    {
        foreach (var list in _cells)
            if (list is not null)
                for (int i = 0; i < list.Count; i++) results.Add(list[i].Item);
    }

    /// <summary>Grows the array so it holds <paramref name="cell"/>.</summary>
    private void Cover(int cell)
    {
        if (_cells.Length == 0) _first = cell;
        int first = Math.Min(_first, cell), last = Math.Max(_first + _cells.Length - 1, cell);
        if (first == _first && last - first < _cells.Length) return;
        var grown = new List<(T, float)>?[last - first + 1];
        Array.Copy(_cells, 0, grown, _first - first, _cells.Length);
        _cells = grown;
        _first = first;
    }

    private int Cell(float z) => (int)MathF.Floor(Math.Clamp(z, -Limit, Limit) / _cellSize);
}
