namespace Vestra.Engine;

/// <summary>
/// The 3D physics of a runtime. Each physics step integrates the non-kinematic rigid bodies,
/// refreshes the bounds of colliders whose transforms changed, pairs every body collider with
/// the colliders near it, and delivers trigger enter, stay and exit callbacks.
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    public const float CellSize = 4f;
    private const float ContactSlop = 1e-4f;

    private readonly List<Collider> _colliders = new(1024);
    private readonly List<Collider> _bodyColliders = new(16);
    private readonly List<Rigidbody> _rigidbodies = new(16);
    private readonly List<Collider> _candidates = new(64);
    private readonly List<Collider> _solids = new(64);
    private readonly ZGrid _grid = new(CellSize);
    private readonly TriggerPairs _pairs;
    private int _lastId;

    public PhysicsWorld(Runtime runtime) : base(runtime) => _pairs = new TriggerPairs(runtime.Log);

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public IReadOnlyList<Collider> Colliders => _colliders;

    public static PhysicsWorld Of(Runtime runtime) =>
        runtime.GetSystem<PhysicsWorld>() ?? throw new InvalidOperationException("The runtime has no physics world.");

    protected internal override void PhysicsStep(float dt)
    {
        for (int i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].Integrate(dt, Gravity);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.RefreshBounds()) _grid.Update(c);
        }
        for (int i = 0; i < _bodyColliders.Count; i++)
        {
            var body = _bodyColliders[i];
            if (!body.IsUsable) continue;
            var bounds = body.Bounds;
            _grid.Query(bounds, _candidates);
            for (int j = 0; j < _candidates.Count; j++)
            {
                var other = _candidates[j];
                if (ReferenceEquals(other, body) || ReferenceEquals(other.Owner, body.Owner)) continue;
                if (!(body.IsTrigger || other.IsTrigger) || !other.IsUsable) continue;
                if (bounds.Intersects(other.Bounds)) _pairs.Add(body, other);
            }
        }
        _pairs.Deliver();
    }

    /// <summary>
    /// How far a box can go along <paramref name="motion"/> before solid colliders stop it. Axes are
    /// resolved one at a time (height first, so a body settles before it slides), which makes a box
    /// that meets a wall keep the part of its motion along the wall.
    /// </summary>
    internal Vector3 Sweep(Behaviour mover, Bounds box, Vector3 motion, out CollisionFlags flags)
    {
        flags = CollisionFlags.None;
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
        c.World = this;
        if (c.Id == 0) c.Id = ++_lastId;
        _colliders.Add(c);
        SetOwner(c, ResolveOwner(c));
        _grid.Insert(c);
        if (c is CharacterController) Reattach(c.GameObject);
    }

    internal void Remove(Collider c)
    {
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
