namespace Vestra.Engine;

/// <summary>
/// A handle to one tween, sequence or delayed call. Settings chain (<c>t.SetEase(..).OnComplete(..)</c>).
/// A tween's callbacks fire in the order OnStart, OnUpdate, OnStepComplete, OnComplete, OnKill.
/// Once the tween is killed or completed (with auto-kill on) the handle is dead for good: every
/// call on it does nothing, even after recycling has reused the tween object.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal TweenHandle(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>Not yet killed, nor completed with auto-kill on.</summary>
    public bool IsActive => Core is not null;

    /// <summary>Alive and running (its delay counts as running); false while paused.</summary>
    public bool IsPlaying => Core is { Paused: false, Completed: false };

    public bool IsSequence => Core is { IsSequence: true };

    /// <summary>Seconds on its own clock since it was created or restarted, delay included.</summary>
    public double Elapsed => Core?.Elapsed ?? 0;

    /// <summary>Delay plus every loop (one loop when endless).</summary>
    public double FullDuration => Core?.FullDuration ?? 0;

    private TweenCore? Core => _core is not null && _core.Alive && _core.Version == _version ? _core : null;

    public TweenHandle SetEase(TweenEase ease)
    {
        if (Core is { } c) c.Ease = ease;
        return this;
    }

    public TweenHandle SetDelay(float seconds)
    {
        if (Core is { } c) c.Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Number of loops, -1 for endless; the loop type stays the default one unless given.</summary>
    public TweenHandle SetLoops(int loops, LoopType? type = null)
    {
        if (Core is not { } c) return this;
        c.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        if (type is { } t) c.LoopType = t;
        return this;
    }

    /// <summary>Reads the end as an offset from the start value.</summary>
    public TweenHandle SetRelative(bool relative = true)
    {
        if (Core is { } c) c.Track.Relative = relative;
        return this;
    }

    /// <summary>Runs from the given end value (an offset when relative) to the current value instead.</summary>
    public TweenHandle From(bool relative = false)
    {
        if (Core is not { } c) return this;
        c.Track.From = true;
        c.Track.Relative = relative;
        return this;
    }

    /// <summary>Real time ignores the time scale and runs on while the game is paused.</summary>
    public TweenHandle SetUpdate(bool realTime)
    {
        Core?.SetRealTime(realTime);
        return this;
    }

    public TweenHandle SetTarget(EngineObject? target)
    {
        if (Core is { } c) c.Target = target;
        return this;
    }

    public TweenHandle SetId(object? id)
    {
        if (Core is { } c) c.Id = id;
        return this;
    }

    /// <summary>With auto-kill off a completed tween stays alive and can be restarted.</summary>
    public TweenHandle SetAutoKill(bool autoKill)
    {
        if (Core is { } c) c.AutoKill = autoKill;
        return this;
    }

    public TweenHandle OnStart(Action action)
    {
        if (Core is { } c) c.OnStart = action;
        return this;
    }

    public TweenHandle OnUpdate(Action action)
    {
        if (Core is { } c) c.OnUpdate = action;
        return this;
    }

    public TweenHandle OnStepComplete(Action action)
    {
        if (Core is { } c) c.OnStepComplete = action;
        return this;
    }

    public TweenHandle OnComplete(Action action)
    {
        if (Core is { } c) c.OnComplete = action;
        return this;
    }

    public TweenHandle OnKill(Action action)
    {
        if (Core is { } c) c.OnKill = action;
        return this;
    }

    public void Pause() => Core?.Pause();
    public void Play() => Core?.Play();
    public void Restart() => Core?.Restart();

    /// <summary>Jumps to the end, firing the callbacks on the way.</summary>
    public void Complete() => Core?.Complete();

    public void Kill(bool complete = false)
    {
        if (Core is not { } core) return;
        if (complete) core.Complete();
        core.Kill();
    }

    /// <summary>Adds a tween after everything already in this sequence.</summary>
    public TweenHandle Append(TweenHandle tween) => Build(tween, static (s, child) => s.Timeline!.Add(s.Timeline.Duration, child, null));

    /// <summary>Adds a tween starting with the tween added last.</summary>
    public TweenHandle Join(TweenHandle tween) => Build(tween, static (s, child) => s.Timeline!.Add(s.Timeline.LastTweenAt, child, null));

    public TweenHandle Insert(float at, TweenHandle tween) => Build(tween, (s, child) => s.Timeline!.Add(Math.Max(0f, at), child, null));
    public TweenHandle AppendCallback(Action callback) => Build(default, (s, _) => s.Timeline!.Add(s.Timeline.Duration, null, callback));
    public TweenHandle InsertCallback(float at, Action callback) => Build(default, (s, _) => s.Timeline!.Add(Math.Max(0f, at), null, callback));
    public TweenHandle AppendInterval(float seconds) => Build(default, (s, _) => s.Timeline!.Extend(Math.Max(0f, seconds)));
    public TweenHandle PrependInterval(float seconds) => Build(default, (s, _) => s.Timeline!.Shift(Math.Max(0f, seconds)));

    public bool Equals(TweenHandle other) => ReferenceEquals(_core, other._core) && _version == other._version;
    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(_core, _version);
    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);
    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);

    /// <summary>Sequence edits: only on a sequence that has not started, with a free live child when one is given.</summary>
    private TweenHandle Build(TweenHandle child, Action<TweenCore, TweenCore?> edit)
    {
        if (Core is not { } sequence) return this;
        if (!sequence.IsSequence || sequence.Started)
        {
            sequence.System.LogWarning(sequence.IsSequence ? "A sequence cannot change once it has started." : "Only a sequence can hold other tweens.");
            return this;
        }
        var core = child.Core;
        if (child._core is not null)
        {
            if (core is null || core.Owner is not null || core == sequence || core.Started)
            {
                sequence.System.LogWarning("A tween joins a sequence only while it is alive, not yet started and in no other sequence.");
                return this;
            }
            core.Owner = sequence;
            core.Play();
            if (core.Loops < 0)
            {
                sequence.System.LogWarning("An endless tween inside a sequence plays one loop.");
                core.Loops = 1;
            }
        }
        edit(sequence, core);
        sequence.Duration = sequence.Timeline!.Duration;
        return this;
    }
}
