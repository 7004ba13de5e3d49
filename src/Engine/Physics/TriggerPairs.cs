namespace Vestra.Engine;

/// <summary>
/// Trigger events as the difference between this step's and the last step's overlapping pairs.
/// Each pair is re-checked just before delivery, because a callback may disable or destroy a
/// collider: a pair that never got its enter is dropped silently, one that did ends with an exit.
/// </summary>
internal sealed class TriggerPairs
{
    private enum Kind { Enter, Stay, Exit }

    private readonly Logger _log;
    private HashSet<ColliderPair> _previous = new();
    private HashSet<ColliderPair> _current = new();
    private List<ColliderPair> _previousList = new();
    private List<ColliderPair> _currentList = new();

    public TriggerPairs(Logger log) => _log = log;

    public void Add(Collider a, Collider b)
    {
        var pair = ColliderPair.Of(a, b);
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

    private void Send(Collider self, Collider other, Kind kind)
    {
        Notify(self.GameObject, other, kind);
        var owner = self.Owner;
        if (owner is not null && !ReferenceEquals(owner.GameObject, self.GameObject)) Notify(owner.GameObject, other, kind);
    }

    private void Notify(GameObject target, Collider other, Kind kind)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsActiveAndEnabled || b.PendingDestroy) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter: (b as ITriggerEnter)?.OnTriggerEnter(other); break;
                    case Kind.Stay: (b as ITriggerStay)?.OnTriggerStay(other); break;
                    default: (b as ITriggerExit)?.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                _log.Error($"{b.GetType().Name}.OnTrigger{kind} on '{target.Name}' threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            }
        }
    }
}
