using System.Collections;

namespace Vestra.Engine;

/// <summary>A running timed sequence (a C# iterator owned by a behaviour).</summary>
public sealed class SequenceHandle
{
    internal readonly Stack<IEnumerator> Stack = new(2);

    internal SequenceHandle(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
        Step = new ScheduledEntry { Sequence = this, Owner = owner, HasOwner = true, Service = owner.GameObject.InServiceTree };
    }

    /// <summary>The queue entry of the next step, reused for every step: a step leaves every queue before the next is queued.</summary>
    internal ScheduledEntry Step { get; }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;
    internal ScheduledEntry? Pending { get; set; }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        if (Pending is not null) Pending.Cancelled = true;
        Pending = null;
        Stack.Clear();
    }
}
