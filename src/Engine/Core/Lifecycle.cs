namespace Vestra.Engine;

/// <summary>
/// Delivers lifecycle callbacks and runs the per-frame loops. Objects built inside a construction
/// scope (scene builders, templates) get Awake/OnEnable only when the scope closes, so siblings
/// can find each other and configuration set after AddComponent is seen by Awake.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly List<Behaviour?> _update = new(1024);
    private readonly CullCells<Behaviour> _culledUpdate = new(DistanceCulling.CellSize);
    private readonly List<Behaviour?> _nearUpdate = new(256);
    private DistanceCulling? _culling;
    private readonly List<Behaviour?> _lateUpdate = new(256);
    private readonly List<Behaviour?> _fixedUpdate = new(256);
    private readonly List<Behaviour> _pendingStart = new(256);
    private readonly List<Behaviour> _startBatch = new(256);
    private readonly List<GameObject> _pendingSync = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<Behaviour> _scratch = new();
    private readonly Stack<List<Component>> _componentLists = new();
    private readonly Stack<List<Transform>> _childLists = new();
    private int _constructionDepth;
    private const int MinSlotsToCompact = 16;
    private int _removedSlots;

    public Lifecycle(Runtime runtime) => _runtime = runtime;

    public void BeginConstruction() => _constructionDepth++;

    public void EndConstruction()
    {
        // Only the outermost scope syncs: with two nested scopes the depth goes 2, 1, 0 and the
        // list runs at 0. Each BeginConstruction needs its EndConstruction, or syncs stay queued.
        if (--_constructionDepth > 0) return;
        // Index loop: syncing may construct more objects, which append here.
        for (int i = 0; i < _pendingSync.Count; i++)
        {
            // A callback that closes a scope of its own re-enters this method, runs the full list
            // and clears it, which ends this loop. An object synced twice gets no second Awake, as
            // SyncOne acts only on changed flags.
            var go = _pendingSync[i];
            if (!go.Destroyed) SyncTree(go);
        }
        _pendingSync.Clear();
    }

    public void Added(Component component)
    {
        if (component is Behaviour b) Sync(b);
    }

    public void Sync(GameObject go)
    {
        if (_constructionDepth > 0) { _pendingSync.Add(go); return; }
        SyncTree(go);
    }

    public void Sync(Behaviour b)
    {
        // Queues the object rather than the behaviour, so the later walk covers its other
        // components and children too.
        if (_constructionDepth > 0) { _pendingSync.Add(b.GameObject); return; }
        SyncOne(b);
    }

    /// <summary>
    /// Parents come before children, and a behaviour due both Awake and OnEnable gets them
    /// together, before the next one's Awake.
    /// </summary>
    private void SyncTree(GameObject go)
    {
        // Walk copies: a callback may add, remove or reparent components and children, which shifts the live lists.
        var components = Rent(_componentLists, go.Components);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) SyncOne(b);
        Return(_componentLists, components);
        var children = Rent(_childLists, go.Transform.Children);
        for (int i = 0; i < children.Count; i++) SyncTree(children[i].GameObject);
        Return(_childLists, children);
    }

    /// <summary>A pooled copy of a list; walks nest (a callback may sync another tree), so each depth has its own.</summary>
    private static List<T> Rent<T>(Stack<List<T>> pool, IReadOnlyList<T> source)
    {
        var copy = pool.Count > 0 ? pool.Pop() : new List<T>();
        for (int i = 0; i < source.Count; i++) copy.Add(source[i]);
        return copy;
    }

    private static void Return<T>(Stack<List<T>> pool, List<T> copy)
    {
        copy.Clear();
        pool.Push(copy);
    }

    private void SyncOne(Behaviour b)
    {
        if (b.Destroyed) return;
        var go = b.GameObject;
        bool active = go.ActiveInHierarchy && !go.DestroyPending;
        if (active && !b.Awoken)
        {
            // Set before the call, so a sync from inside Awake cannot deliver it twice. Enabled is
            // not asked here: a disabled behaviour on an active object still gets Awake.
            b.Awoken = true;
            Register(b);
            Call(b, static x => x.Awake(), "Awake");
            if (b.Destroyed) return;
            // Awake may have deactivated its object or asked for its destruction, so the state is
            // read again.
            active = go.ActiveInHierarchy && !go.DestroyPending;
        }
        bool on = active && b.Enabled && !b.PendingDestroy;
        if (on && !b.IsOn)
        {
            // Flipped first, so an OnEnable that disables its own behaviour re-enters SyncOne and
            // gets its OnDisable.
            b.IsOn = true;
            Call(b, static x => x.OnEnable(), "OnEnable");
            // StartPending keeps a behaviour switched off and on again before its Start from being
            // queued twice.
            if (!b.Started && !b.StartPending)
            {
                b.StartPending = true;
                _pendingStart.Add(b);
            }
        }
        else if (!on && b.IsOn)
        {
            b.IsOn = false;
            Call(b, static x => x.OnDisable(), "OnDisable");
        }
        // An inactive object stops its sequences, while clearing Enabled alone leaves them
        // running. Delayed calls are not cancelled in either case.
        if (!go.ActiveInHierarchy) _runtime.Scheduler.StopAll(b);
    }

    private void Register(Behaviour b)
    {
        if (b.Hooks.Update)
        {
            if (b.CulledByDistance) _culledUpdate.Add(b, b.Transform.Position.Z);
            else _update.Add(b);
        }
        if (b.Hooks.LateUpdate) _lateUpdate.Add(b);
        if (b.Hooks.FixedUpdate) _fixedUpdate.Add(b);
    }

    /// <summary>Starts what became active; while the game is suspended only services' behaviours start, the game's wait.</summary>
    public void RunPendingStarts(bool gameSuspended)
    {
        if (_pendingStart.Count == 0) return;
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var b in _startBatch)
        {
            if (gameSuspended && !b.Destroyed && !b.GameObject.InServiceTree)
            {
                _pendingStart.Add(b);
                continue;
            }
            b.StartPending = false;
            if (b.Destroyed || b.Started || !b.IsOn) continue;
            b.Started = true;
            Call(b, static x => x.Start(), "Start");
        }
        _startBatch.Clear();
    }

    /// <summary>Slots the Update loop steps over, emptied ones included.</summary>
    internal int UpdateSlots => _update.Count;

    /// <summary>Every Update behaviour, then the culled ones near this frame's focus.</summary>
    public void RunUpdate(bool gameSuspended)
    {
        RunLoop(_update, 0, gameSuspended);
        (_culling ??= DistanceCulling.Of(_runtime)).CollectRunning(_culledUpdate, _nearUpdate);
        RunLoop(_nearUpdate, 0, gameSuspended);
        _nearUpdate.Clear();
    }

    public void RunLateUpdate(bool gameSuspended) => RunLoop(_lateUpdate, 1, gameSuspended);
    public void RunFixedUpdate(bool gameSuspended) => RunLoop(_fixedUpdate, 2, gameSuspended);

    /// <summary>One per-frame loop; while the game is suspended only the behaviours of service trees take part.</summary>
    private void RunLoop(List<Behaviour?> list, int kind, bool gameSuspended)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.IsOn || !b.Started || b.PendingDestroy) continue;
            if (gameSuspended && !b.GameObject.InServiceTree) continue;
            try
            {
                switch (kind)
                {
                    case 0: b.Update(); break;
                    case 1: b.LateUpdate(); break;
                    default: b.FixedUpdate(); break;
                }
            }
            catch (Exception ex)
            {
                Report(b, kind == 0 ? "Update" : kind == 1 ? "LateUpdate" : "FixedUpdate", ex);
            }
        }
    }

    /// <summary>Delivers focus or pause notifications to every active behaviour.</summary>
    public void Broadcast(Action<Behaviour> action, string callback)
    {
        _scratch.Clear();
        _runtime.Scenes.CollectBehaviours(_scratch);
        // IsOn is tested at each turn, so a behaviour switched off by an earlier callback is
        // passed over.
        foreach (var b in _scratch)
            if (b.IsOn) Call(b, action, callback);
        _scratch.Clear();
    }

    /// <summary>
    /// Updates cease with the pending mark, while OnDisable and OnDestroy normally wait for the
    /// flush. The same mark drops repeated requests.
    /// </summary>
    public void Destroy(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                if (go.DestroyPending) return;
                MarkPending(go);
                break;
            case Transform t:
                throw new InvalidOperationException($"Cannot destroy the transform of '{t.Name}'; destroy its object instead.");
            case Component c:
                if (c.PendingDestroy) return;
                c.PendingDestroy = true;
                break;
        }
        _destroyQueue.Add(obj);
    }

    private static void MarkPending(GameObject go)
    {
        go.DestroyPending = true;
        foreach (var c in go.Components) c.PendingDestroy = true;
        foreach (var child in go.Transform.Children) MarkPending(child.GameObject);
    }

    /// <summary>Applies the destroys requested during the frame.</summary>
    public void FlushDestroys()
    {
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject go when !go.Destroyed: DestroyNow(go); break;
                case Component c when !c.Destroyed: DestroyComponentNow(c); break;
            }
        }
        _destroyQueue.Clear();
        // Emptied slots cost every loop a step; squeeze them out once they are a fair share of the
        // lists, so a scene's worth of them never lingers while compaction stays rare per removal.
        if (_removedSlots >= MinSlotsToCompact && _removedSlots * 4 >= _update.Count + _lateUpdate.Count + _fixedUpdate.Count) Compact();
    }

    /// <summary>Destroys an object tree at once (scene unloads and the end-of-frame flush).</summary>
    public void DestroyNow(GameObject go)
    {
        go.DestroyPending = true;
        TearDown(go);
        // Unlinked last, so callbacks during the teardown can still reach the parent and the
        // scene.
        if (go.Transform.Parent is null) go.Scene.RemoveRoot(go);
        else go.Transform.DetachFromParent();
    }

    /// <summary>
    /// Goes children first, then own components, both from last to first, so a child's OnDestroy
    /// finds its parent object not yet marked Destroyed.
    /// </summary>
    private void TearDown(GameObject go)
    {
        var children = Rent(_childLists, go.Transform.Children);
        for (int i = children.Count - 1; i >= 0; i--) TearDown(children[i].GameObject);
        Return(_childLists, children);
        var components = Rent(_componentLists, go.Components);
        for (int i = components.Count - 1; i >= 0; i--) Finish(components[i]);
        Return(_componentLists, components);
        go.Destroyed = true;
    }

    private void DestroyComponentNow(Component c)
    {
        var go = c.GameObject;
        Finish(c);
        go.RemoveComponent(c);
    }

    private void Finish(Component c)
    {
        if (c.Destroyed) return;
        // Stops a sync made from inside the callbacks from switching the component on again.
        c.PendingDestroy = true;
        if (c is Behaviour b)
        {
            if (b.IsOn)
            {
                b.IsOn = false;
                Call(b, static x => x.OnDisable(), "OnDisable");
            }
            // Comes after OnDisable, so sequences and delayed calls started there are dropped as
            // well.
            _runtime.Scheduler.StopAll(b);
            _runtime.Scheduler.CancelDelayed(b);
            // A behaviour whose object was never active had no Awake, so it gets no OnDestroy.
            if (b.Awoken) Call(b, static x => x.OnDestroy(), "OnDestroy");
            Unregister(b);
        }
        c.OnComponentDestroyed();
        // Marked last, so IsLive still holds for the component inside its own OnDestroy.
        c.Destroyed = true;
    }

    private void Unregister(Behaviour b)
    {
        if (b.Hooks.Update)
        {
            if (b.CulledByDistance) _culledUpdate.Remove(b);
            else Clear(_update, b);
        }
        if (b.Hooks.LateUpdate) Clear(_lateUpdate, b);
        if (b.Hooks.FixedUpdate) Clear(_fixedUpdate, b);
    }

    private void Clear(List<Behaviour?> list, Behaviour b)
    {
        // Search from the end: recently created objects are destroyed most often (coins, effects).
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], b)) continue;
            list[i] = null;
            _removedSlots++;
            return;
        }
    }

    private void Compact()
    {
        // RemoveAll keeps the order of what remains, so behaviours go on updating in the order
        // they were registered.
        _update.RemoveAll(static b => b is null);
        _lateUpdate.RemoveAll(static b => b is null);
        _fixedUpdate.RemoveAll(static b => b is null);
        _removedSlots = 0;
    }

    /// <summary>
    /// Lifecycle flags are already set by this point, so an Awake or Start that throws counts as
    /// delivered and is not repeated.
    /// </summary>
    private void Call(Behaviour b, Action<Behaviour> callback, string name)
    {
        try { callback(b); }
        catch (Exception ex) { Report(b, name, ex); }
    }

    private void Report(Behaviour b, string callback, Exception ex) =>
        _runtime.Log.Error($"{b.GetType().Name}.{callback} on '{b.GameObject.Name}' threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
}
