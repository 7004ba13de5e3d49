namespace Vestra.Engine;

/// <summary>
/// The tween library's entry point: value tweens on any getter and setter, jumps, shakes, paths,
/// sequences, delayed calls and the global switches. A tween starts on the time of the frame it is
/// created in; the target given is the object whose destruction kills the tween in safe mode.
/// </summary>
public static class Tween
{
    private static TweenSystem System =>
        Runtime.Current.GetSystem<TweenSystem>() ?? throw new InvalidOperationException("The running engine has no tween system.");

    public static TweenSettings Settings => System.Settings;

    /// <summary>Live top-level tweens, sequences and delayed calls.</summary>
    public static int ActiveCount => System.ActiveCount;

    /// <summary>Sets the three global switches; chain <see cref="TweenSettings.SetDefaults"/> for the defaults.</summary>
    public static TweenSettings Init(bool recycle, bool safeMode, TweenLogLevel logLevel)
    {
        var settings = System.Settings;
        settings.Recycle = recycle;
        settings.SafeMode = safeMode;
        settings.LogLevel = logLevel;
        return settings;
    }

    public static TweenHandle To(EngineObject? target, Func<float> getter, Action<float> setter, float end, float duration)
    {
        var core = Create(target, duration);
        core.Track.Bind(getter, setter);
        core.Track.Target = new Vector4(end, 0f, 0f, 0f);
        return new TweenHandle(core);
    }

    public static TweenHandle To(EngineObject? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    {
        var core = Create(target, duration);
        core.Track.Bind(getter, setter);
        core.Track.Target = new Vector4(end, 0f, 0f);
        return new TweenHandle(core);
    }

    public static TweenHandle To(EngineObject? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(Create(target, getter, setter, end, duration));

    public static TweenHandle To(EngineObject? target, Func<Color> getter, Action<Color> setter, Color end, float duration)
    {
        var core = Create(target, duration);
        core.Track.Bind(getter, setter);
        core.Track.Target = TweenTrack.FromColor(end);
        return new TweenHandle(core);
    }

    /// <summary>A rotation the shortest way round; relative ends turn on from the start rotation.</summary>
    public static TweenHandle To(EngineObject? target, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
    {
        var core = Create(target, duration);
        core.Track.Bind(getter, setter);
        core.Track.Target = TweenTrack.FromRotation(Quaternion.Normalize(end));
        return new TweenHandle(core);
    }

    /// <summary>Hops to the end point: <paramref name="jumps"/> arcs of <paramref name="power"/> height on the y axis.</summary>
    public static TweenHandle Jump(EngineObject? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration) =>
        Jump(Create(target, getter, setter, end, duration), power, jumps);

    internal static TweenHandle Jump(Transform target, TweenProperty property, Vector3 end, float power, int jumps, float duration) =>
        Jump(Create(target, property, new Vector4(end, 0f), duration), power, jumps);

    /// <summary>
    /// Shakes around the start value and comes back to it. <paramref name="vibrato"/> is direction
    /// changes per second; each new direction strays up to <paramref name="randomness"/> degrees from
    /// the reverse of the last; a strength with z = 0 shakes in the xy plane only.
    /// </summary>
    public static TweenHandle Shake(EngineObject? target, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(Create(target, getter, setter, Vector3.Zero, duration), strength, vibrato, randomness, fadeOut);

    internal static TweenHandle Shake(Transform target, TweenProperty property, float duration,
        Vector3 strength, int vibrato, float randomness, bool fadeOut) =>
        Shake(Create(target, property, Vector4.Zero, duration), strength, vibrato, randomness, fadeOut);

    /// <summary>A Catmull-Rom curve from the start value through the points, at constant speed, ending on the last point.</summary>
    public static TweenHandle Path(EngineObject? target, Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> points,
        float duration, int pointsPerSegment = 10) =>
        Path(Create(target, getter, setter, Vector3.Zero, duration), points, pointsPerSegment);

    internal static TweenHandle Path(Transform target, TweenProperty property, ReadOnlySpan<Vector3> points, float duration, int pointsPerSegment) =>
        Path(Create(target, property, Vector4.Zero, duration), points, pointsPerSegment);

    /// <summary>A tween of a known property of <paramref name="target"/>; the end travels as a Vector4 of the property's kind.</summary>
    internal static TweenHandle To(EngineObject target, TweenProperty property, Vector4 end, float duration, int axis = 0) =>
        new(Create(target, property, end, duration, axis));

    private static TweenHandle Jump(TweenCore core, float power, int jumps)
    {
        core.Track.Shape = TrackShape.Jump;
        core.Track.JumpPower = power;
        core.Track.JumpCount = Math.Max(1, jumps);
        return new TweenHandle(core);
    }

    private static TweenHandle Shake(TweenCore core, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var shake = core.Track.ShakeData;
        core.Track.Shape = TrackShape.Shake;
        shake.Strength = strength;
        shake.Vibrato = Math.Max(1, vibrato);
        shake.Randomness = Math.Clamp(randomness, 0f, 180f);
        shake.FadeOut = fadeOut;
        core.Ease = TweenEase.Linear;
        return new TweenHandle(core);
    }

    private static TweenHandle Path(TweenCore core, ReadOnlySpan<Vector3> points, int pointsPerSegment)
    {
        core.Track.Shape = TrackShape.Path;
        core.Track.PathData.SetWayPoints(points);
        core.Track.PathData.PointsPerSegment = Math.Max(1, pointsPerSegment);
        return new TweenHandle(core);
    }

    /// <summary>An empty sequence; fill it with Append, Join, Insert and the callback and interval calls before it starts.</summary>
    public static TweenHandle Sequence()
    {
        var core = System.Create(sequence: true);
        return new TweenHandle(core);
    }

    /// <summary>Runs the action after the delay in game time, or in real time.</summary>
    public static TweenHandle DelayedCall(float delay, Action action, bool realTime = false)
    {
        var core = Create(null, 0f);
        core.Delay = Math.Max(0f, delay);
        core.OnComplete = action;
        return new TweenHandle(core).SetUpdate(realTime);
    }

    /// <summary>Plays every paused tween; returns how many.</summary>
    public static int PlayAll() => System.ForEach(null, static t =>
    {
        bool paused = t.Paused;
        t.Play();
        return paused;
    });

    public static int KillAll(bool complete = false) => System.ForEach(null, complete ? CompleteAndKill : KillOnly);

    /// <summary>Kills the tweens whose target or id is the key.</summary>
    public static int Kill(object key, bool complete = false) => System.ForEach(key, complete ? CompleteAndKill : KillOnly);

    public static int Complete(object key) => System.ForEach(key, static t =>
    {
        t.Complete();
        return true;
    });

    /// <summary>Kills every tween and forgets pooled tweens and settings, as if the library had just started.</summary>
    public static void Clear() => System.Clear();

    internal static readonly Func<TweenCore, bool> KillOnly = static t =>
    {
        t.Kill();
        return true;
    };

    private static readonly Func<TweenCore, bool> CompleteAndKill = static t =>
    {
        t.Complete();
        t.Kill();
        return true;
    };

    private static TweenCore Create(EngineObject? target, float duration)
    {
        var core = System.Create(sequence: false);
        core.Target = target;
        core.Duration = Math.Max(0f, duration);
        return core;
    }

    private static TweenCore Create(EngineObject target, TweenProperty property, Vector4 end, float duration, int axis = 0)
    {
        var core = Create(target, duration);
        core.Track.Bind(property, target, axis);
        core.Track.Target = end;
        return core;
    }

    private static TweenCore Create(EngineObject? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    {
        var core = Create(target, duration);
        core.Track.Bind(getter, setter);
        core.Track.Target = new Vector4(end, 0f);
        return core;
    }
}
