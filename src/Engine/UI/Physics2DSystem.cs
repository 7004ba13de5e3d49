namespace Vestra.Engine;

/// <summary>
/// Finds overlapping 2D boxes after each physics step and reports trigger enter, stay and exit. A
/// pair counts when at least one box is a trigger and at least one moves with a 2D rigid body.
/// Enter and exit are the difference between this step's pairs and the last step's. An interface
/// holds a handful of zones, so every pair of boxes is tested.
/// </summary>
public sealed class Physics2DSystem : EngineSystem
{
    private readonly List<BoxCollider2D> _colliders = new(16);
    private HashSet<Pair> _previous = new();
    private HashSet<Pair> _current = new();
    private readonly List<Pair> _calls = new(16);

    public Physics2DSystem(Runtime runtime) : base(runtime) { }

    public static Physics2DSystem Of(Runtime runtime) =>
        runtime.GetSystem<Physics2DSystem>() ?? throw new InvalidOperationException("The running engine has no 2D physics system.");

    /// <summary>Whether two boxes overlap on the canvas now, rotation and scale included.</summary>
    public static bool Overlaps(BoxCollider2D a, BoxCollider2D b)
    {
        Span<Vector2> pa = stackalloc Vector2[4];
        Span<Vector2> pb = stackalloc Vector2[4];
        a.GetCanvasCorners(pa);
        b.GetCanvasCorners(pb);
        return !Separated(pa, pb) && !Separated(pb, pa);
    }

    internal void Add(BoxCollider2D c) => _colliders.Add(c);

    internal void Remove(BoxCollider2D c) => _colliders.Remove(c);

    protected internal override void PhysicsStep(float dt)
    {
        _current.Clear();
        for (int i = 0; i < _colliders.Count; i++)
            for (int j = i + 1; j < _colliders.Count; j++)
            {
                var a = _colliders[i];
                var b = _colliders[j];
                if (Counts(a, b) && Overlaps(a, b)) _current.Add(new Pair(a, b));
            }
        // Callbacks may enable, disable or destroy colliders, so they run from a copy.
        Report<ITriggerEnter2D>(_current, _previous, static (h, o) => h.OnTriggerEnter2D(o));
        Report<ITriggerStay2D>(_current, _previous, static (h, o) => h.OnTriggerStay2D(o), keepCommon: true);
        Report<ITriggerExit2D>(_previous, _current, static (h, o) => h.OnTriggerExit2D(o));
        (_previous, _current) = (_current, _previous);
    }

    private static bool Counts(BoxCollider2D a, BoxCollider2D b)
    {
        if (!a.IsTrigger && !b.IsTrigger) return false;
        var ra = a.AttachedRigidbody;
        var rb = b.AttachedRigidbody;
        return (ra is not null || rb is not null) && ra != rb;
    }

    /// <summary>Calls both boxes' handlers for the pairs of <paramref name="pairs"/> that are in <paramref name="other"/> (keepCommon) or not.</summary>
    private void Report<T>(HashSet<Pair> pairs, HashSet<Pair> other, Action<T, BoxCollider2D> call, bool keepCommon = false) where T : class
    {
        _calls.Clear();
        foreach (var p in pairs)
            if (other.Contains(p) == keepCommon) _calls.Add(p);
        foreach (var p in _calls)
        {
            Notify(p.A, p.B, call);
            Notify(p.B, p.A, call);
        }
    }

    private void Notify<T>(BoxCollider2D self, BoxCollider2D other, Action<T, BoxCollider2D> call) where T : class
    {
        if (!IsLiveObject(self)) return;
        var components = self.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T h || c is not Behaviour { IsActiveAndEnabled: true }) continue;
            try { call(h, other); }
            catch (Exception ex) { Runtime.Log.Error($"{c.GetType().Name} on '{self.Name}' threw {ex.GetType().Name} in a 2D trigger callback: {ex.Message}\n{ex.StackTrace}"); }
        }
    }

    private static bool IsLiveObject(BoxCollider2D c) => EngineObject.IsLive(c) && EngineObject.IsLive(c.GameObject) && c.GameObject.ActiveInHierarchy;

    /// <summary>Whether an edge normal of the first quad separates the two.</summary>
    private static bool Separated(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (int i = 0; i < 2; i++)
        {
            var edge = a[i + 1] - a[i];
            var axis = new Vector2(-edge.Y, edge.X);
            Project(a, axis, out float minA, out float maxA);
            Project(b, axis, out float minB, out float maxB);
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> points, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(points[0], axis);
        for (int i = 1; i < points.Length; i++)
        {
            float d = Vector2.Dot(points[i], axis);
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }

    private readonly record struct Pair(BoxCollider2D A, BoxCollider2D B);
}
