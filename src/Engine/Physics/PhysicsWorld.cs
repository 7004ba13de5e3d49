namespace Vestra.Engine;

/// <summary>
/// The 3D physics of a runtime. Each physics step integrates the non-kinematic rigid bodies,
/// refreshes the bounds of colliders whose transforms changed, pairs every body collider with
/// the colliders near it, and delivers trigger enter, stay and exit callbacks.
/// A body meets the colliders it passed through since the last step too: its box is swept from
/// where that step saw it, so a fast runner cannot step over a thin trigger. A move longer than
/// <see cref="MaxSweepDistance"/> is a teleport (a respawn, a level start) and sweeps nothing.
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    public const float CellSize = 4f;
    private const float ContactSlop = 1e-4f;

    /// <summary>The longest move in one step that is swept: the fastest runner over the longest frame the clock allows.</summary>
    public const float MaxSweepDistance = 15f;

    private readonly List<Collider> _colliders = new(1024);
    private readonly List<Collider> _bodyColliders = new(16);
    private readonly List<Rigidbody> _rigidbodies = new(16);
    private readonly List<Collider> _candidates = new(64);
    private readonly List<Collider> _solids = new(64);
    private readonly ZGrid _grid = new(CellSize);
    private readonly TriggerPairs _pairs;
    private int _lastId;
    private long _step;
    private bool _shapesChanged;

    public PhysicsWorld(Runtime runtime) : base(runtime)
    {
        _pairs = new TriggerPairs(runtime.Log);
        // Moves listed under an earlier runtime belong to objects that no longer exist.
        foreach (var t in Transform.MovedWithColliders) t.TakenAsMoved();
        Transform.MovedWithColliders.Clear();
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public IReadOnlyList<Collider> Colliders => _colliders;

    public static PhysicsWorld Of(Runtime runtime) =>
        runtime.GetSystem<PhysicsWorld>() ?? throw new InvalidOperationException("The runtime has no physics world.");

    protected internal override void PhysicsStep(float dt)
    {
        for (int i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].Integrate(dt, Gravity);
        SyncBounds();
        _step++;
        for (int i = 0; i < _bodyColliders.Count; i++)
        {
            var body = _bodyColliders[i];
            if (!body.IsUsable) continue;
            var bounds = body.Bounds;
            bool swept = body.StepSeen == _step - 1 && Vector3.DistanceSquared(body.StepBounds.Center, bounds.Center) <= MaxSweepDistance * MaxSweepDistance;
            var from = body.StepBounds;
            body.StepBounds = bounds;
            body.StepSeen = _step;
            _grid.Query(swept ? bounds.Encapsulate(from) : bounds, _candidates);
            for (int j = 0; j < _candidates.Count; j++)
            {
                var other = _candidates[j];
                if (ReferenceEquals(other, body) || ReferenceEquals(other.Owner, body.Owner)) continue;
                if (!(body.IsTrigger || other.IsTrigger) || !other.IsUsable) continue;
                var target = other.Bounds;
                // A contact the last step already saw is not found again on the way out of it.
                if (bounds.Intersects(target) || (swept && !from.Intersects(target) && PassedThrough(from, bounds, target))) _pairs.Add(body, other);
            }
        }
        _pairs.Deliver();
    }

    /// <summary>
    /// Whether a box moving straight from <paramref name="from"/> to <paramref name="to"/> shared
    /// volume with <paramref name="target"/> on the way: the path of its centre against the target
    /// grown by the box's half size, open on every side as <see cref="Bounds.Intersects"/> is.
    /// </summary>
    internal static bool PassedThrough(Bounds from, Bounds to, Bounds target)
    {
        var half = Vector3.Max(from.Size, to.Size) * 0.5f;
        var min = target.Min - half;
        var max = target.Max + half;
        var start = from.Center;
        var path = to.Center - start;
        float enter = 0f, exit = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float s = Axis(start, axis), d = Axis(path, axis), lo = Axis(min, axis), hi = Axis(max, axis);
            if (MathF.Abs(d) < 1e-9f)
            {
                if (s <= lo || s >= hi) return false;
                continue;
            }
            float t0 = (lo - s) / d, t1 = (hi - s) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter >= exit) return false;
        }
        return true;
    }

    /// <summary>
    /// Brings every collider's bounds and broad-phase cells up to date when anything moved or
    /// changed shape since the last time, so a sweep sees a solid moved or grown this frame.
    /// </summary>
    private void SyncBounds()
    {
        var moved = Transform.MovedWithColliders;
        if (_shapesChanged)
        {
            _shapesChanged = false;
            for (int i = 0; i < _colliders.Count; i++) _colliders[i].RefreshBounds();
        }
        else
        {
            // Only what moved is looked at, so a long track of standing triggers costs nothing per step.
            for (int i = 0; i < moved.Count; i++) RefreshBelow(moved[i]);
        }
        for (int i = 0; i < moved.Count; i++) moved[i].TakenAsMoved();
        moved.Clear();
    }

    private void RefreshBelow(Transform t)
    {
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider c && ReferenceEquals(c.World, this)) c.RefreshBounds();
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.ColliderWatch > 0) RefreshBelow(child);
        }
    }

    internal void BoundsChanged(Collider c)
    {
        if (c.InGrid) _grid.Update(c);
    }

    internal void ShapeChanged() => _shapesChanged = true;

    /// <summary>
    /// How far a box can go along <paramref name="motion"/> before solid colliders stop it. Axes are
    /// resolved one at a time (height first, so a body settles before it slides), which makes a box
    /// that meets a wall keep the part of its motion along the wall.
    /// </summary>
    internal Vector3 Sweep(Behaviour mover, Bounds box, Vector3 motion, out CollisionFlags flags)
    {
        flags = CollisionFlags.None;
        SyncBounds();
        _grid.Query(box.Encapsulate(box.Offset(motion)), _solids);
        var moved = Vector3.Zero;
        moved.Y = SweepAxis(mover, ref box, 1, motion.Y, ref flags);
        moved.X = SweepAxis(mover, ref box, 0, motion.X, ref flags);
        moved.Z = SweepAxis(mover, ref box, 2, motion.Z, ref flags);
        return moved;
    }

    private float SweepAxis(Behaviour mover, ref Bounds box, int axis, float distance, ref CollisionFlags flags)
    {
        if (distance == 0f) return 0f;
        float allowed = distance;
        for (int i = 0; i < _solids.Count; i++)
        {
            var s = _solids[i];
            if (!BlocksMover(s, mover)) continue;
            var sb = s.Bounds;
            if (!OverlapsAcross(box, sb, axis)) continue;
            if (distance > 0f)
            {
                float gap = Axis(sb.Min, axis) - Axis(box.Max, axis);
                if (gap >= -ContactSlop && gap < allowed) allowed = MathF.Max(gap, 0f);
            }
            else
            {
                float gap = Axis(sb.Max, axis) - Axis(box.Min, axis);
                if (gap <= ContactSlop && gap > allowed) allowed = MathF.Min(gap, 0f);
            }
        }
        if (allowed != distance)
            flags |= axis != 1 ? CollisionFlags.Sides : distance > 0f ? CollisionFlags.Above : CollisionFlags.Below;
        var offset = axis switch { 0 => new Vector3(allowed, 0f, 0f), 1 => new Vector3(0f, allowed, 0f), _ => new Vector3(0f, 0f, allowed) };
        box = box.Offset(offset);
        return allowed;
    }

    private static bool BlocksMover(Collider s, Behaviour mover) =>
        !s.IsTrigger && s.IsUsable && !ReferenceEquals(s.Owner, mover) &&
        !(s.Owner is CharacterController k && !k.DetectCollisions);

    private static bool OverlapsAcross(Bounds a, Bounds b, int axis)
    {
        for (int i = 0; i < 3; i++)
        {
            if (i == axis) continue;
            if (Axis(a.Max, i) <= Axis(b.Min, i) + ContactSlop || Axis(b.Max, i) <= Axis(a.Min, i) + ContactSlop) return false;
        }
        return true;
    }

    private static float Axis(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    internal void Add(Collider c)
    {
        c.Transform.WatchCollider(+1);
        c.World = this;
        if (c.Id == 0) c.Id = ++_lastId;
        _colliders.Add(c);
        SetOwner(c, ResolveOwner(c));
        _grid.Insert(c);
        if (c is CharacterController) Reattach(c.GameObject);
    }

    internal void Remove(Collider c)
    {
        c.Transform.WatchCollider(-1);
        _grid.Remove(c);
        _colliders.Remove(c);
        SetOwner(c, null);
        c.World = null;
        if (c is CharacterController) Reattach(c.GameObject);
    }

    internal void Add(Rigidbody rb)
    {
        rb.World = this;
        _rigidbodies.Add(rb);
        Reattach(rb.GameObject);
    }

    internal void Remove(Rigidbody rb)
    {
        rb.World = null;
        _rigidbodies.Remove(rb);
        Reattach(rb.GameObject);
    }

    /// <summary>Re-resolves the body of every collider in a subtree after a body there came or went.</summary>
    private void Reattach(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider c && c.World == this) SetOwner(c, ResolveOwner(c));
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Reattach(children[i].GameObject);
    }

    private Behaviour? ResolveOwner(Collider c)
    {
        if (c is CharacterController self && self.World == this) return self;
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Rigidbody rb when rb.World == this: return rb;
                    case CharacterController k when k.World == this && !ReferenceEquals(k, c): return k;
                }
            }
        }
        return null;
    }

    private void SetOwner(Collider c, Behaviour? owner)
    {
        var old = c.Owner;
        if (ReferenceEquals(old, owner)) return;
        if (old is not null)
        {
            (old as Rigidbody)?.Colliders.Remove(c);
            _bodyColliders.Remove(c);
        }
        if (owner is not null)
        {
            (owner as Rigidbody)?.Colliders.Add(c);
            _bodyColliders.Add(c);
        }
        c.Owner = owner;
    }
}
