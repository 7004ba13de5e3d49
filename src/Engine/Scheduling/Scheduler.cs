/*
 * Turns delayed calls and sequence steps into ScheduledEntry objects, filed by due time, for the
 * next frame or under a condition. Run collects the ready ones into _due, sorts them by Order and
 * hands them to Execute, which invokes a delayed action or resumes a sequence. Step advances a
 * sequence's iterator and files its single entry again according to what was yielded. Delayed
 * entries come from a pool and return to it through Retire, while a sequence's entry stays with
 * its handle and must not be pooled.
 */
using System.Collections;

namespace Vestra.Engine;

/// <summary>
/// Delayed calls and timed sequences on the main thread. Each frame runs what was due when its
/// scheduling phase began, in the order it was scheduled; whatever those callbacks schedule waits
/// for a later frame, so a callback that schedules another cannot stall a frame. The game's
/// callbacks follow the game scenes' clocks and wait while the game is suspended; those of
/// services follow the device's clocks and run on.
/// </summary>
public sealed class Scheduler
{
    private readonly Runtime _runtime;
    /// <summary>
    /// The priority is (Due, Order); Drain compares the first part with the queue's own clock, so
    /// an entry must sit in the queue matching its RealTime and Service flags.
    /// </summary>
    private readonly PriorityQueue<ScheduledEntry, (double, long)> _game = new();
    private readonly PriorityQueue<ScheduledEntry, (double, long)> _real = new();
    private readonly PriorityQueue<ScheduledEntry, (double, long)> _serviceGame = new();
    private readonly PriorityQueue<ScheduledEntry, (double, long)> _serviceReal = new();
    // Game callbacks that came due while the game was suspended: they run first when it resumes.
    private readonly List<ScheduledEntry> _held = new();
    private List<ScheduledEntry> _nextFrame = new();
    /// <summary>
    /// Swapped with _nextFrame in Run, so entries can be carried over to one list while the other
    /// is enumerated.
    /// </summary>
    private List<ScheduledEntry> _nextFrameBack = new();
    private readonly List<ScheduledEntry> _conditions = new();
    private readonly List<ScheduledEntry> _due = new();
    private readonly Dictionary<Behaviour, List<SequenceHandle>> _sequences = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Behaviour, List<ScheduledEntry>> _delayed = new(ReferenceEqualityComparer.Instance);
    // Delayed calls happen many times a second during play; their entries and owner lists are reused.
    private readonly Stack<ScheduledEntry> _freeEntries = new();
    private readonly Stack<List<ScheduledEntry>> _freeLists = new();
    private static readonly Comparison<ScheduledEntry> ByOrder = static (a, b) => a.Order.CompareTo(b.Order);
    /// <summary>
    /// One counter serves the queues and lists alike, which makes Order comparable between entries
    /// from different ones.
    /// </summary>
    private long _order;

    internal Scheduler(Runtime runtime) => _runtime = runtime;

    /// <summary>Number of callbacks waiting (cancelled ones may still count until their time comes).</summary>
    public int PendingCount => _game.Count + _real.Count + _serviceGame.Count + _serviceReal.Count + _nextFrame.Count + _conditions.Count + _held.Count;

    public DelayedCall Delay(Behaviour? owner, Action action, float seconds, bool realTime) =>
        Delay(owner, action, seconds, realTime, owner is not null && owner.GameObject.InServiceTree);

    /// <summary>Runs an action after a delay with no owner, for a service: it runs on while the game is suspended.</summary>
    public DelayedCall Delay(Action action, float seconds, bool realTime) => Delay(null, action, seconds, realTime, service: true);

    internal DelayedCall Delay(Behaviour? owner, Action action, float seconds, bool realTime, bool service)
    {
        var entry = _freeEntries.Count > 0 ? _freeEntries.Pop() : new ScheduledEntry();
        entry.Owner = owner;
        entry.HasOwner = owner is not null;
        entry.Action = action;
        entry.RealTime = realTime;
        entry.Service = service;
        // RealTime and Service must be set before this, because Enqueue picks the clock and the
        // queue from them.
        Enqueue(entry, seconds);
        if (owner is not null)
        {
            if (!_delayed.TryGetValue(owner, out var list))
                _delayed[owner] = list = _freeLists.Count > 0 ? _freeLists.Pop() : new List<ScheduledEntry>(2);
            list.Add(entry);
        }
        return new DelayedCall(entry);
    }

    /// <summary>
    /// The entries stay in their queues, marked, until Drain or Execute meets and retires them.
    /// Clearing Action at once releases whatever the callback captured, without waiting for the due
    /// time.
    /// </summary>
    public void CancelDelayed(Behaviour owner)
    {
        if (!_delayed.Remove(owner, out var list)) return;
        foreach (var e in list) { e.Cancelled = true; e.Action = null; }
        list.Clear();
        _freeLists.Push(list);
    }

    /// <summary>
    /// Runs the routine up to its first wait before returning, so the handle may already be
    /// finished. A refused start still returns a handle, but a stopped one.
    /// </summary>
    internal SequenceHandle StartSequence(Behaviour owner, IEnumerator routine)
    {
        var handle = new SequenceHandle(owner, routine);
        if (!owner.IsLive() || !owner.GameObject.ActiveInHierarchy || owner.PendingDestroy)
        {
            _runtime.Log.Warning($"Sequence on '{owner.Name}' not started: its object is inactive or destroyed.");
            handle.Stop();
            return handle;
        }
        var running = ListFor(_sequences, owner);
        // Calling Stop on a handle does not remove it from this list, so stopped ones are swept
        // out here.
        running.RemoveAll(static h => !h.IsRunning);
        running.Add(handle);
        // The handle is listed first so that StopAll called from inside this first step reaches
        // it, and Finish can remove it.
        Step(handle);
        return handle;
    }

    public void StopAll(Behaviour owner)
    {
        if (!_sequences.Remove(owner, out var list)) return;
        foreach (var h in list) h.Stop();
    }

    internal void Run()
    {
        var clock = _runtime.Clock;
        bool suspended = _runtime.GameSuspended;
        if (!suspended)
        {
            _due.AddRange(_held);
            _held.Clear();
            Drain(_game, clock.SceneGameTime);
            Drain(_real, clock.SceneRealTime);
        }
        Drain(_serviceGame, clock.GameTime);
        Drain(_serviceReal, clock.RealTime);
        (_nextFrame, _nextFrameBack) = (_nextFrameBack, _nextFrame);
        // This list now holds what was filed before the pass. Suspended game entries move to the
        // new _nextFrame and keep their Order.
        foreach (var e in _nextFrameBack)
        {
            if (suspended && !e.Service) _nextFrame.Add(e);
            else _due.Add(e);
        }
        _nextFrameBack.Clear();
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = _conditions.Count - 1; i >= 0; i--)
        {
            var e = _conditions[i];
            if (e.Cancelled) { _conditions.RemoveAt(i); continue; }
            if (suspended && !e.Service) continue;
            bool met;
            // Step sets either Condition or AwaitedSequence on an entry filed here, so without a
            // condition there is a sequence to wait for.
            try { met = e.Condition is not null ? e.Condition.IsMet() : !e.AwaitedSequence!.IsRunning; }
            catch (Exception ex)
            {
                _runtime.Log.Error($"Wait condition of a sequence on '{e.Sequence?.Owner.Name}' threw {ex.GetType().Name}: {ex.Message}");
                e.Sequence?.Stop();
                _conditions.RemoveAt(i);
                continue;
            }
            if (!met) continue;
            _conditions.RemoveAt(i);
            _due.Add(e);
        }
        // Scheduling order wins over due time within a pass: if Order 3 was due at 5.02 and Order
        // 7 at 5.01, and both are found at 5.03, Order 3 runs first.
        if (_due.Count > 1) _due.Sort(ByOrder);
        for (int i = 0; i < _due.Count; i++)
        {
            // A callback of this pass may have covered the game (a full-screen ad opened): the game's rest waits.
            var e = _due[i];
            if (!e.Service && _runtime.GameSuspended) _held.Add(e);
            else Execute(e);
        }
        _due.Clear();
    }

    /// <summary>
    /// An entry due exactly at now is taken. Cancelled delayed calls are recycled here; a cancelled
    /// sequence entry is just dropped, as its handle owns it.
    /// </summary>
    private void Drain(PriorityQueue<ScheduledEntry, (double, long)> queue, double now)
    {
        while (queue.TryPeek(out var e, out var key) && key.Item1 <= now)
        {
            queue.Dequeue();
            if (!e.Cancelled) _due.Add(e);
            else if (e.Sequence is null) Retire(e);
        }
    }

    private void Execute(ScheduledEntry e)
    {
        if (e.Sequence is { } seq)
        {
            // An earlier callback of the same pass may have stopped the sequence or ended its
            // owner after this entry was collected.
            if (e.Cancelled || !e.Owner.IsLive()) return;
            seq.Pending = null;
            if (seq.IsRunning) Step(seq);
            return;
        }
        // HasOwner separates a call made without an owner, which runs, from one whose owner is no
        // longer live, which is dropped.
        var action = e.Cancelled || (e.HasOwner && !e.Owner.IsLive()) ? null : e.Action;
        var owner = e.Owner;
        // Action and owner are copied beforehand because Retire clears them. Retiring before the
        // call lets the callback's own Delay reuse this entry, and keeps a CancelDelayed inside it
        // from touching the entry.
        Retire(e);
        try { action?.Invoke(); }
        catch (Exception ex)
        {
            _runtime.Log.Error($"Delayed call{(owner is null ? "" : $" on '{owner.Name}'")} threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
        }
    }

    /// <summary>A delayed call has left its queue: off its owner's list, its handles made stale, its storage free again.</summary>
    private void Retire(ScheduledEntry e)
    {
        // After CancelDelayed the owner has no list, or a newer one without this entry; Remove
        // then changes nothing.
        if (e.Owner is { } owner && _delayed.TryGetValue(owner, out var list))
        {
            list.Remove(e);
            if (list.Count == 0)
            {
                _delayed.Remove(owner);
                _freeLists.Push(list);
            }
        }
        e.Version++;
        e.Owner = null;
        e.HasOwner = false;
        e.Action = null;
        e.Cancelled = false;
        _freeEntries.Push(e);
    }

    /// <summary>
    /// Loops until the sequence has something to wait for or ends. A nested iterator starts in the
    /// same call, and when it ends the outer one resumes at once, with no frame between.
    /// </summary>
    private void Step(SequenceHandle seq)
    {
        while (seq.IsRunning)
        {
            var top = seq.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception ex)
            {
                _runtime.Log.Error($"Sequence on '{seq.Owner.Name}' threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
                Finish(seq);
                return;
            }
            // Stop has emptied the stack, so popping it would throw, and filing the entry would
            // queue a finished sequence.
            if (!seq.IsRunning) return; // stopped from inside its own step
            if (!more)
            {
                seq.Stack.Pop();
                if (seq.Stack.Count == 0) { Finish(seq); return; }
                continue;
            }
            // The entry still carries the previous wait's settings; a leftover Condition would be
            // tested instead of a newly awaited sequence.
            var entry = seq.Step;
            entry.RealTime = false;
            entry.Condition = null;
            entry.AwaitedSequence = null;
            switch (top.Current)
            {
                case IEnumerator nested:
                    seq.Stack.Push(nested);
                    continue;
                // A duration of zero or less fails this guard and is not queued by time.
                case Wait.WaitSeconds w when w.Duration > 0f:
                    entry.RealTime = w.RealTime;
                    Enqueue(entry, w.Duration);
                    break;
                case Wait.WaitCondition c:
                    entry.Condition = c;
                    entry.Order = ++_order;
                    _conditions.Add(entry);
                    break;
                case SequenceHandle other:
                    entry.AwaitedSequence = other;
                    entry.Order = ++_order;
                    _conditions.Add(entry);
                    break;
                default:
                    // Takes a plain yield return null. Filed during Run's callbacks, the entry
                    // lands in the list that the next pass reads.
                    entry.Order = ++_order;
                    _nextFrame.Add(entry);
                    break;
            }
            // Lets Stop cancel the entry wherever it was filed.
            seq.Pending = entry;
            return;
        }
    }

    private void Finish(SequenceHandle seq)
    {
        seq.Stop();
        if (_sequences.TryGetValue(seq.Owner, out var list))
        {
            list.Remove(seq);
            if (list.Count == 0) _sequences.Remove(seq.Owner);
        }
    }

    /// <summary>
    /// Negative delays count as zero. At clock time 10.0 a delay of 2.5 gives Due 12.5, and the
    /// first pass whose clock reads at least 12.5 collects it. A zero delay requested by a callback
    /// waits for the next pass, since this one has already drained its queues.
    /// </summary>
    private void Enqueue(ScheduledEntry entry, float seconds)
    {
        entry.Order = ++_order;
        var clock = _runtime.Clock;
        double now = entry.Service
            ? entry.RealTime ? clock.RealTime : clock.GameTime
            : entry.RealTime ? clock.SceneRealTime : clock.SceneGameTime;
        entry.Due = now + Math.Max(0f, seconds);
        var queue = entry.Service ? entry.RealTime ? _serviceReal : _serviceGame : entry.RealTime ? _real : _game;
        queue.Enqueue(entry, (entry.Due, entry.Order));
    }

    private static List<T> ListFor<T>(Dictionary<Behaviour, List<T>> map, Behaviour owner)
    {
        if (!map.TryGetValue(owner, out var list)) map[owner] = list = new List<T>(2);
        return list;
    }
}
