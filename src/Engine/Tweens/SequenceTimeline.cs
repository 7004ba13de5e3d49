using System.Runtime.InteropServices;

namespace Vestra.Engine;

/// <summary>
/// The children of a sequence on one time line: tweens and callbacks ordered by start time, so
/// tweens that follow each other on the same property hand over in order within one frame.
/// </summary>
internal sealed class SequenceTimeline
{
    private readonly List<Entry> _entries = new();

    internal double Duration { get; private set; }

    /// <summary>Start of the tween added last; Join places the next one there.</summary>
    internal double LastTweenAt { get; private set; }

    internal void Clear()
    {
        _entries.Clear();
        Duration = 0;
        LastTweenAt = 0;
    }

    internal void Add(double at, TweenCore? tween, Action? callback)
    {
        int i = _entries.Count;
        while (i > 0 && _entries[i - 1].At > at) i--;
        _entries.Insert(i, new Entry { At = at, Tween = tween, Version = tween?.Version ?? 0, Callback = callback });
        if (tween is not null) LastTweenAt = at;
        Duration = Math.Max(Duration, at + (tween?.FullDuration ?? 0));
    }

    internal void Extend(double seconds) => Duration += seconds;

    internal void Shift(double seconds)
    {
        foreach (ref var entry in CollectionsMarshal.AsSpan(_entries)) entry.At += seconds;
        LastTweenAt += seconds;
        Duration += seconds;
    }

    /// <summary>Brings every child to the play head; callbacks fire only while playing forward.</summary>
    internal void Goto(TweenCore owner, double position, bool forward, double lag)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        bool safe = owner.System.Settings.SafeMode;
        if (forward)
        {
            for (int i = 0; i < entries.Length && owner.Alive; i++) Forward(owner, ref entries[i], position, safe, lag);
        }
        else
        {
            for (int i = entries.Length - 1; i >= 0; i--) Backward(ref entries[i], position);
        }
    }

    internal void Rewind()
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (int i = entries.Length - 1; i >= 0; i--)
        {
            entries[i].Fired = false;
            if (entries[i].Live is { } tween) tween.Rewind();
        }
    }

    internal void KillChildren()
    {
        foreach (var entry in CollectionsMarshal.AsSpan(_entries)) entry.Live?.Kill();
    }

    private static void Forward(TweenCore owner, ref Entry entry, double position, bool safe, double lag)
    {
        if (position < entry.At) return;
        if (entry.Live is not { } tween)
        {
            if (entry.Callback is null || entry.Fired) return;
            entry.Fired = true;
            owner.Invoke(entry.Callback, position - entry.At + lag);
            return;
        }
        if (tween.Completed) return;
        if (safe && tween.Target is not null && !EngineObject.IsLive(tween.Target))
        {
            tween.Kill();
            return;
        }
        tween.Goto(position - entry.At, lag);
    }

    private static void Backward(ref Entry entry, double position)
    {
        if (position < entry.At) entry.Fired = false;
        if (entry.Live is { } tween) tween.Seek(position - entry.At);
    }

    private struct Entry
    {
        public double At;
        public TweenCore? Tween;
        public int Version;
        public Action? Callback;
        public bool Fired;

        /// <summary>The child tween while it is still the one added; a killed and recycled child no longer counts.</summary>
        public readonly TweenCore? Live => Tween is { Alive: true } t && t.Version == Version ? t : null;
    }
}
