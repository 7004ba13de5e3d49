namespace Vestra.Engine;

/// <summary>
/// Trigger events as the difference between this step's and the last step's overlapping pairs, for
/// 3D and 2D colliders alike. Each pair is re-checked just before delivery, because a callback may
/// disable or destroy a collider: a pair that never got its enter is dropped silently, one that did
/// ends with an exit.
/// </summary>
internal abstract class PairDifference<T> where T : Behaviour, ITriggerVolume
{
    protected enum Kind { Enter, Stay, Exit }

    private readonly Logger _log;
    private HashSet<ColliderPair<T>> _previous = new();
    private HashSet<ColliderPair<T>> _current = new();
    private List<ColliderPair<T>> _previousList = new();
    private List<ColliderPair<T>> _currentList = new();

    protected PairDifference(Logger log) => _log = log;

    public void Add(T a, T b)
    {
        var pair = ColliderPair<T>.Of(a, b);
        if (_current.Add(pair)) _currentList.Add(pair);
    }

    public void Deliver()
    {
        for (int i = 0; i < _currentList.Count; i++)
        {
            var p = _currentList[i];
            bool known = _previous.Contains(p);
            if (!p.A.IsUsable || !p.B.IsUsable)
            {
                if (!known) _current.Remove(p);
                continue;
            }
            var kind = known ? Kind.Stay : Kind.Enter;
            Send(p.A, p.B, kind);
            Send(p.B, p.A, kind);
        }
        for (int i = 0; i < _previousList.Count; i++)
        {
            var p = _previousList[i];
            if (!_previous.Contains(p) || _current.Contains(p)) continue;
            Send(p.A, p.B, Kind.Exit);
            Send(p.B, p.A, Kind.Exit);
        }
        (_previous, _current) = (_current, _previous);
        (_previousList, _currentList) = (_currentList, _previousList);
        _current.Clear();
        _currentList.Clear();
    }

    /// <summary>Tells the side <paramref name="self"/> about its contact with <paramref name="other"/>.</summary>
    protected virtual void Send(T self, T other, Kind kind) => Notify(self.GameObject, other, kind);

    /// <summary>Calls the handler of one kind on one behaviour, if it has one.</summary>
    protected abstract void Dispatch(Behaviour handler, T other, Kind kind);

    protected void Notify(GameObject target, T other, Kind kind)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsActiveAndEnabled || b.PendingDestroy) continue;
            try { Dispatch(b, other, kind); }
            catch (Exception ex)
            {
                _log.Error($"{b.GetType().Name}.OnTrigger{kind}{Suffix} on '{target.Name}' threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            }
        }
    }

    /// <summary>The callbacks' name suffix ("2D" for interface boxes).</summary>
    protected abstract string Suffix { get; }
}
