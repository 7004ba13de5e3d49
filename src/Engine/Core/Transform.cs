/*
 * Keeps a tree of poses in which the local position, rotation and scale are stored, and world
 * values are worked out on demand by recursing up the parents, so moving a parent moves its
 * descendants without touching them. World setters convert back into the parent's space before
 * storing. Pose setters and parent changes end in Changed, which stamps the transform and, if
 * colliders sit on or below it, puts it in a static list for physics. Collider counts are kept on
 * each ancestor, so code that alters Parent must take its count off the old chain first and add it
 * to the new one after.
 */
namespace Vestra.Engine;

/// <summary>Position, rotation and scale of an object relative to its parent.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// Shared by all transforms, so a later change gets a higher stamp than any earlier one,
    /// whichever transform it hits.
    /// </summary>
    private static long _lastStamp;

    public Transform? Parent { get; private set; }

    /// <summary>Rises on every change of this transform's local pose or parent; physics uses it to skip unmoved colliders.</summary>
    internal long ChangeStamp { get; private set; }

    /// <summary>Colliders on this object and below it; only such transforms report their moves to physics.</summary>
    internal int ColliderWatch { get; private set; }

    /// <summary>Transforms with colliders below them that changed since physics last looked, each listed once.</summary>
    internal static readonly List<Transform> MovedWithColliders = new();
    /// <summary>
    /// True while this transform waits in MovedWithColliders; it keeps repeated moves from adding
    /// it twice.
    /// </summary>
    private bool _listedAsMoved;

    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Changed(); } }
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Changed(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Changed(); } }

    /// <summary>Sets the local position, rotation and scale as one change (bodies place their anchors each frame).</summary>
    internal void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        _localScale = scale;
        Changed();
    }

    public Vector3 LocalEulerAngles
    {
        get => Engine.Rotation.ToEuler(_localRotation);
        set { _localRotation = Engine.Rotation.Euler(value); Changed(); }
    }

    public Vector3 Position
    {
        // With a parent at (10,0,0), unrotated and scaled by 2, a local (3,0,0) gives 10 + 3 * 2 =
        // 16 on X; setting X to 16 stores (16 - 10) / 2 = 3.
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        set { _localPosition = Parent is null ? value : Parent.InverseTransformPoint(value); Changed(); }
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion acts first: the local turn, then the parent's.
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set { _localRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value); Changed(); }
    }

    public Vector3 EulerAngles
    {
        get => Engine.Rotation.ToEuler(Rotation);
        set => Rotation = Engine.Rotation.Euler(value);
    }

    /// <summary>Scale in world space, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// Scale, then rotation, then translation; InverseTransformPoint undoes them in the reverse
    /// order.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        var s = LossyScale;
        return new Vector3(SafeDiv(local.X, s.X), SafeDiv(local.Y, s.Y), SafeDiv(local.Z, s.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>
    /// Multiplying on the right turns the object about its own axes, not the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Engine.Rotation.Euler(eulerDegrees);

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation is left
        // as it was.
        if (dir.LengthSquared() > 1e-12f) Rotation = Engine.Rotation.LookRotation(dir, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept, else the local one.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Walks up from the new parent, itself included; meeting this transform there would close
        // a loop and make every upward walk endless. It runs before anything is modified, so a
        // throw leaves the tree intact.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");
        // World values depend on the parent chain, so they are read before Parent changes.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        var wasRoot = Parent is null;
        Watch(Parent, -ColliderWatch);
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Watch(Parent, ColliderWatch);
        Changed();
        var scene = GameObject.Scene;
        // A scene's root list holds only parentless objects. The scene was read beforehand because
        // SetSceneRecursive may replace it; going from root to root cannot get here, since equal
        // parents return early.
        if (wasRoot && parent is not null) scene.RemoveRoot(GameObject);
        if (parent is not null) SetSceneRecursive(parent.GameObject.Scene);
        else if (!wasRoot) scene.AddRoot(GameObject);
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scaled by 4 becomes a local 0.5; an axis on which
            // the parent's scale is zero gets 0.
            _localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        // Comes last, once hierarchy, scene and pose are all settled.
        Runtime.Current.Lifecycle.Sync(GameObject);
    }

    /// <summary>Finds a direct child by name, or a descendant by a slash-separated path.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first match in sibling order wins and there is no backtracking: if two children
            // are named A and only the second holds B, "A/B" returns null.
            foreach (var c in t._children)
                if (c.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Scene.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        // Root objects are left where they are; only children of a parent can be reordered here.
        if (Parent is null) return;
        Parent._children.Remove(this);
        // The clamp uses the count after removal: with three siblings two remain, so int.MaxValue
        // becomes 2 and appends.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Links without the cycle check, root list, scene or lifecycle steps of SetParent. The
    /// transform must have no parent yet, as it is not removed from an old one's children.
    /// </summary>
    internal void SetParentRaw(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
        Watch(Parent, ColliderWatch);
        Changed();
    }

    /// <summary>
    /// Leaves the scene and its root list untouched; the caller has to deal with those.
    /// </summary>
    internal void DetachFromParent()
    {
        Watch(Parent, -ColliderWatch);
        Parent?._children.Remove(this);
        Parent = null;
        Changed();
    }

    /// <summary>Counts a collider coming to (+1) or leaving (-1) this object, for it and its ancestors.</summary>
    internal void WatchCollider(int change)
    {
        Watch(this, change);
        // Runs after the count has risen, so a transform gaining its first collider passes the
        // check in Changed and gets listed.
        if (change > 0) Changed();
    }

    /// <summary>
    /// Must be called when physics takes this transform off the list, or its later moves would go
    /// unlisted.
    /// </summary>
    internal void TakenAsMoved() => _listedAsMoved = false;

    /// <summary>
    /// Adds to the given transform and each ancestor. Moving a subtree with two colliders passes -2
    /// for the old chain and +2 for the new; the subtree's own count stays.
    /// </summary>
    private static void Watch(Transform? from, int change)
    {
        if (change == 0) return;
        for (var t = from; t is not null; t = t.Parent) t.ColliderWatch += change;
    }

    private void SetSceneRecursive(Scene scene)
    {
        GameObject.Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    private void Changed()
    {
        // The stamp rises even without colliders; only the listing below depends on them.
        // Descendants keep their stamps although their world pose moves too.
        ChangeStamp = ++_lastStamp;
        if (ColliderWatch <= 0 || _listedAsMoved) return;
        _listedAsMoved = true;
        MovedWithColliders.Add(this);
    }

    /// <summary>
    /// Gives 0 for a near-zero divisor, so a flattened axis yields no infinity or NaN that would
    /// spread into stored poses.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;
}
