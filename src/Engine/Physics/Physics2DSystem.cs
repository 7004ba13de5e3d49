namespace Vestra.Engine;

/// <summary>
/// Finds overlapping 2D boxes after each physics step and reports trigger enter, stay and exit. A
/// pair counts when at least one box is a trigger and at least one moves with a 2D rigid body.
/// Enter and exit come from the same pair difference as the 3D triggers. An interface holds a
/// handful of zones, so every pair of boxes is tested.
/// </summary>
public sealed class Physics2DSystem : EngineSystem
{
    private readonly List<BoxCollider2D> _colliders = new(16);
    private readonly TriggerPairs2D _pairs;
    private int _lastId;

    public Physics2DSystem(Runtime runtime) : base(runtime) => _pairs = new TriggerPairs2D(runtime.Log);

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

    internal void Add(BoxCollider2D c)
    {
        if (c.Id == 0) c.Id = ++_lastId;
        _colliders.Add(c);
    }

    internal void Remove(BoxCollider2D c) => _colliders.Remove(c);

    protected internal override void PhysicsStep(float dt)
    {
        for (int i = 0; i < _colliders.Count; i++)
            for (int j = i + 1; j < _colliders.Count; j++)
            {
                var a = _colliders[i];
                var b = _colliders[j];
                if (Counts(a, b) && Overlaps(a, b)) _pairs.Add(a, b);
            }
        _pairs.Deliver();
    }

    private static bool Counts(BoxCollider2D a, BoxCollider2D b)
    {
        if (!a.IsTrigger && !b.IsTrigger) return false;
        var ra = a.AttachedRigidbody;
        var rb = b.AttachedRigidbody;
        return (ra is not null || rb is not null) && ra != rb;
    }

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

}
