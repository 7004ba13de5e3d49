namespace Vestra.Engine;

/// <summary>
/// Broad phase: colliders bucketed by cells along world z, the track's axis, so a body only meets
/// the colliders near its own stretch of track. Colliders spanning many cells (floors, long rails)
/// sit in one list that every query sees.
/// </summary>
internal sealed class ZGrid
{
    private const int MaxCellsPerCollider = 32;
    private const float Limit = 1e6f;

    private readonly float _cellSize;
    private readonly Dictionary<int, List<Collider>> _cells = new();
    private readonly List<Collider> _wide = new();
    private int _query;

    public ZGrid(float cellSize) => _cellSize = cellSize;

    public void Insert(Collider c)
    {
        var b = c.Bounds;
        int min = Cell(b.Min.Z), max = Cell(b.Max.Z);
        c.CellMin = min;
        c.CellMax = max;
        c.InGrid = true;
        if (IsWide(min, max))
        {
            _wide.Add(c);
            return;
        }
        for (int i = min; i <= max; i++)
        {
            if (!_cells.TryGetValue(i, out var list)) _cells[i] = list = new List<Collider>(8);
            list.Add(c);
        }
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (IsWide(c.CellMin, c.CellMax))
        {
            _wide.Remove(c);
            return;
        }
        for (int i = c.CellMin; i <= c.CellMax; i++)
            if (_cells.TryGetValue(i, out var list)) list.Remove(c);
    }

    /// <summary>Moves a collider whose bounds changed to its new cells.</summary>
    public void Update(Collider c)
    {
        var b = c.Bounds;
        if (c.InGrid && Cell(b.Min.Z) == c.CellMin && Cell(b.Max.Z) == c.CellMax) return;
        Remove(c);
        Insert(c);
    }

    /// <summary>Collects each collider whose cells meet the z range of <paramref name="area"/>, once.</summary>
    public void Query(Bounds area, List<Collider> results)
    {
        results.Clear();
        int mark = ++_query;
        int min = Cell(area.Min.Z), max = Cell(area.Max.Z);
        if (IsWide(min, max))
        {
            foreach (var list in _cells.Values) Collect(list, mark, results);
        }
        else
        {
            for (int i = min; i <= max; i++)
                if (_cells.TryGetValue(i, out var list)) Collect(list, mark, results);
        }
        Collect(_wide, mark, results);
    }

    private static void Collect(List<Collider> list, int mark, List<Collider> results)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.QueryMark == mark) continue;
            c.QueryMark = mark;
            results.Add(c);
        }
    }

    private static bool IsWide(int min, int max) => max - min >= MaxCellsPerCollider;

    private int Cell(float z) => (int)MathF.Floor(Math.Clamp(z, -Limit, Limit) / _cellSize);
}
