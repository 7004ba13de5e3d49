namespace Vestra.Engine;

/// <summary>
/// A volume for triggers and for blocking moves. It belongs to the nearest rigid body or character
/// controller on its own object or an ancestor (resolved when colliders or bodies are enabled);
/// without one it is static. Trigger callbacks need a trigger on one side and a body on at least one.
/// </summary>
public abstract class Collider : Behaviour, ITriggerVolume
{
    private Bounds _bounds;
    private long _boundsStamp = -1;

    public bool IsTrigger { get; set; }

    /// <summary>World-space box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshBounds();
            return _bounds;
        }
    }

    public Rigidbody? AttachedRigidbody => Owner as Rigidbody;

    /// <summary>The rigid body or character controller this collider moves with, or null when static.</summary>
    internal Behaviour? Owner { get; set; }
    internal int Id { get; set; }
    internal PhysicsWorld? World { get; set; }

    // Broad-phase bookkeeping owned by ZGrid.
    internal int CellMin;
    internal int CellMax;
    internal bool InGrid;
    internal int QueryMark;

    // Where a body collider was at the last physics step that saw it, for the swept trigger test.
    internal Bounds StepBounds;
    internal long StepSeen = -1;

    /// <summary>Usable for contacts: active, enabled and not about to be destroyed.</summary>
    internal bool IsUsable => IsActiveAndEnabled && !PendingDestroy;

    int ITriggerVolume.PairId => Id;
    bool ITriggerVolume.IsUsable => IsUsable;

    /// <summary>Recomputes the bounds if this transform or an ancestor changed; returns whether it did.</summary>
    internal bool RefreshBounds()
    {
        long stamp = 0;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.ChangeStamp > stamp) stamp = t.ChangeStamp;
        if (stamp == _boundsStamp) return false;
        _boundsStamp = stamp;
        _bounds = ComputeBounds();
        // Whoever reads the bounds first, the broad phase moves the collider to its new cells.
        World?.BoundsChanged(this);
        return true;
    }

    /// <summary>Forces the next bounds read to recompute, after a change of shape.</summary>
    private protected void InvalidateBounds()
    {
        _boundsStamp = -1;
        World?.ShapeChanged();
    }

    private protected abstract Bounds ComputeBounds();

    protected internal override void OnEnable() => PhysicsWorld.Of(Runtime.Current).Add(this);

    protected internal override void OnDisable() => World?.Remove(this);
}
