namespace Vestra.Engine;

/// <summary>
/// Items bucketed by cells along world z, the track's axis, at the place each was added, so a frame
/// visits only the cells around the culling focus and never the rest of a long track.
/// </summary>
internal sealed class CullCells<T> where T : class
{
    private const float Limit = 1e6f;

    private readonly float _cellSize;
    private readonly Dictionary<int, List<(T Item, float Z)>> _cells = new();
    private readonly Dictionary<T, int> _cellOf = new(ReferenceEqualityComparer.Instance);

    public CullCells(float cellSize) => _cellSize = cellSize;

    public int Count => _cellOf.Count;

    public void Add(T item, float z)
    {
        if (_cellOf.ContainsKey(item)) return;
        int cell = Cell(z);
        if (!_cells.TryGetValue(cell, out var list)) _cells[cell] = list = new List<(T, float)>(8);
        list.Add((item, z));
        _cellOf[item] = cell;
    }

    public void Remove(T item)
    {
        if (!_cellOf.Remove(item, out int cell)) return;
        var list = _cells[cell];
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
        int min = Cell(focusZ - distance), max = Cell(focusZ + distance);
        for (int c = min; c <= max; c++)
        {
            if (!_cells.TryGetValue(c, out var list)) continue;
            for (int i = 0; i < list.Count; i++)
                if (MathF.Abs(list[i].Z - focusZ) <= distance) results.Add(list[i].Item);
        }
    }

    /// <summary>Appends every item, for a frame with no focus to cull around.</summary>
    public void CollectAll(List<T?> results)
    {
        foreach (var list in _cells.Values)
            for (int i = 0; i < list.Count; i++) results.Add(list[i].Item);
    }

    private int Cell(float z) => (int)MathF.Floor(Math.Clamp(z, -Limit, Limit) / _cellSize);
}
