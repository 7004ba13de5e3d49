namespace Vestra.Engine;

/// <summary>
/// The state of one tween, sequence or delayed call. Its value is a pure function of the time
/// elapsed on its own clock since it was created, so every frame rate gives the same value at the
/// same moment; callbacks fire for every start, loop end and completion the elapsed time passes.
/// </summary>
internal sealed class TweenCore
{
    // A frame longer than this many loops fires only the latest loop ends.
    private const long MaxLoopsPerStep = 1000;

    private double _clockStart;
    private double _pausedElapsed;
    private long _completedLoops;

    internal TweenCore(TweenSystem system) => System = system;

    internal TweenSystem System { get; }
    internal TweenTrack Track { get; } = new();
    internal SequenceTimeline? Timeline { get; private set; }
    internal bool IsSequence { get; private set; }

    /// <summary>Changes on every kill, so handles taken before it no longer reach this object.</summary>
    internal int Version { get; private set; }
    internal bool Alive { get; private set; }
    internal bool Started { get; private set; }
    internal bool Completed { get; private set; }
    internal bool Paused { get; private set; }
    internal TweenCore? Owner { get; set; }
    internal EngineObject? Target { get; set; }
    internal object? Id { get; set; }
    internal double Duration { get; set; }
    internal double Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal TweenEase Ease { get; set; }
    internal bool RealTime { get; private set; }
    internal bool AutoKill { get; set; } = true;
    internal Action? OnStart { get; set; }
    internal Action? OnUpdate { get; set; }
    internal Action? OnStepComplete { get; set; }
    internal Action? OnComplete { get; set; }
    internal Action? OnKill { get; set; }

    /// <summary>Delay plus every loop; an endless tween counts one loop.</summary>
    internal double FullDuration => Delay + Duration * Math.Max(Loops, 1);

    internal double Elapsed => Paused ? _pausedElapsed : Now - _clockStart;

    private double Now => System.Now(RealTime);

    /// <summary>Starts a fresh use; a tween made by a callback starts when that callback's moment was.</summary>
    internal void Begin(TweenSettings settings, bool sequence, double lag)
    {
        Alive = true;
        IsSequence = sequence;
        if (sequence) (Timeline ??= new SequenceTimeline()).Clear();
        Ease = sequence ? TweenEase.Linear : settings.DefaultEase;
        LoopType = settings.DefaultLoopType;
        Paused = !settings.AutoPlay;
        _clockStart = Now - lag;
    }

    /// <summary>Clears everything a recycled object must not carry into its next use.</summary>
    internal void Reset()
    {
        Track.Reset();
        Timeline?.Clear();
        Started = Completed = Paused = RealTime = IsSequence = false;
        AutoKill = true;
        Owner = null;
        Target = null;
        Id = null;
        Duration = Delay = 0;
        Loops = 1;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        _pausedElapsed = 0;
        _completedLoops = 0;
    }

    internal void Advance()
    {
        if (Paused) return;
        Goto(Now - _clockStart);
        if (Completed && AutoKill && Owner is null) Kill();
    }

    /// <summary>
    /// Moves forward to this elapsed time, firing the callbacks passed on the way. <paramref name="lag"/>
    /// is how long ago that elapsed time was; callbacks learn how late their moment was, so tweens
    /// they create start at that moment rather than at the frame that noticed it.
    /// </summary>
    internal void Goto(double elapsed, double lag = 0)
    {
        if (elapsed < Delay)
        {
            if (!Started) return;
            elapsed = Delay;
        }
        if (!Started)
        {
            Started = true;
            if (!IsSequence)
            {
                try { Track.Capture((float)Duration, System.Random); }
                catch (Exception ex) when (System.Settings.SafeMode) { Fault(ex); return; }
            }
            Invoke(OnStart, Late(elapsed, Delay, lag));
            if (!Alive) return;
        }
        Locate(elapsed - Delay, out long loop, out double u, out bool done);
        if (loop - _completedLoops > MaxLoopsPerStep) _completedLoops = loop - MaxLoopsPerStep;
        while (_completedLoops < loop)
        {
            double late = Late(elapsed, Delay + (_completedLoops + 1) * Duration, lag);
            Apply(_completedLoops, 1.0, true, late);
            _completedLoops++;
            Invoke(OnStepComplete, late);
            if (!Alive) return;
            if (IsSequence && LoopType != LoopType.Yoyo) Timeline!.Rewind();
        }
        Apply(loop, u, true, lag);
        if (!Alive) return;
        Invoke(OnUpdate, lag);
        if (!Alive || !done || Completed) return;
        Completed = true;
        _completedLoops = loop + 1;
        double endLate = Late(elapsed, Delay + (loop + 1) * Duration, lag);
        Invoke(OnStepComplete, endLate);
        if (Alive) Invoke(OnComplete, endLate);
    }

    private static double Late(double elapsed, double moment, double lag) => Math.Max(0, elapsed - moment) + lag;

    /// <summary>Shows the value at this elapsed time without callbacks; used when a sequence plays backwards.</summary>
    internal void Seek(double elapsed)
    {
        if (!Started) return;
        Locate(Math.Max(elapsed - Delay, 0), out long loop, out double u, out bool done);
        Completed = false;
        _completedLoops = done ? loop : Math.Min(_completedLoops, loop);
        Apply(loop, u, false, 0);
    }

    /// <summary>Back to the start value, ready to play again; the captured start and OnStart are kept.</summary>
    internal void Rewind()
    {
        if (Started)
        {
            if (IsSequence) Timeline!.Rewind();
            else Apply(0, 0, false, 0);
        }
        Completed = false;
        _completedLoops = 0;
    }

    internal void Pause()
    {
        if (Paused) return;
        _pausedElapsed = Now - _clockStart;
        Paused = true;
    }

    internal void Play()
    {
        if (!Paused) return;
        _clockStart = Now - _pausedElapsed;
        Paused = false;
    }

    internal void Restart()
    {
        Rewind();
        _clockStart = Now;
        _pausedElapsed = 0;
        Paused = false;
    }

    internal void SetRealTime(bool realTime)
    {
        double elapsed = Elapsed;
        RealTime = realTime;
        _clockStart = Now - elapsed;
    }

    /// <summary>Jumps to the end (the end of the current loop for an endless tween) and fires what that passes.</summary>
    internal void Complete()
    {
        if (!Alive || Completed) return;
        if (Loops < 0) Loops = (int)Math.Min(int.MaxValue, _completedLoops + 1);
        Goto(FullDuration);
        if (Completed && AutoKill && Owner is null) Kill();
    }

    internal void Kill()
    {
        if (!Alive) return;
        Alive = false;
        Version++;
        Timeline?.KillChildren();
        Invoke(OnKill, 0);
        System.Release(this);
    }

    /// <summary>Runs a callback whose moment was <paramref name="lag"/> seconds ago; in safe mode a throw is logged.</summary>
    internal void Invoke(Action? action, double lag)
    {
        if (action is null) return;
        double outer = System.CallbackLag;
        System.CallbackLag = lag;
        try { action(); }
        catch (Exception ex) when (System.Settings.SafeMode) { System.LogError($"A tween callback threw {ex.GetType().Name}: {ex.Message}"); }
        finally { System.CallbackLag = outer; }
    }

    private void Locate(double t, out long loop, out double u, out bool done)
    {
        if (Duration <= 0)
        {
            loop = Math.Max(Loops, 1) - 1;
            u = 1;
            done = true;
            return;
        }
        double q = t / Duration;
        if (Loops >= 0 && q >= Loops)
        {
            loop = Loops - 1;
            u = 1;
            done = true;
            return;
        }
        loop = (long)Math.Floor(q);
        u = q - loop;
        done = false;
    }

    private void Apply(long loop, double u, bool forward, double lag)
    {
        bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        double e = Engine.Ease.Evaluate(Ease, backwards ? 1 - u : u);
        if (IsSequence)
        {
            Timeline!.Goto(this, e * Duration, forward && !backwards, lag);
            return;
        }
        try { Track.Apply(e, loop, LoopType == LoopType.Incremental); }
        catch (Exception ex) when (System.Settings.SafeMode) { Fault(ex); }
    }

    /// <summary>In safe mode a target that throws is logged and its tween killed.</summary>
    private void Fault(Exception ex)
    {
        System.LogError($"A tween on {Target?.ToString() ?? "no target"} threw {ex.GetType().Name} and was killed: {ex.Message}");
        Kill();
    }
}
