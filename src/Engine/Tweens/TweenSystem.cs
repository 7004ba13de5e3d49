namespace Vestra.Engine;

/// <summary>
/// Runs every tween once a frame after the scheduler. Tweens advance in the order they were
/// created, so callbacks due in the same frame fire in that order. Killed tweens leave the list at
/// the end of the pass and only then go back to the pool, so no live tween's storage is ever reused.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<TweenCore> _active = new(256);
    private readonly List<TweenCore> _released = new();
    private readonly Stack<TweenCore> _pool = new();
    private bool _updating;

    public TweenSystem(Runtime runtime) : base(runtime) { }

    public TweenSettings Settings { get; private set; } = new();

    /// <summary>Tweens and sequences alive at the top level (children of sequences are not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _active)
                if (t.Alive && t.Owner is null) n++;
            return n;
        }
    }

    internal GameRandom Random => Runtime.Random;

    /// <summary>While a tween callback runs: how many seconds ago its moment was.</summary>
    internal double CallbackLag { get; set; }

    /// <summary>Tweens are the game's: they follow the game scenes' clocks, so under a full-screen ad they stand still.</summary>
    internal double Now(bool realTime) => realTime ? Runtime.Clock.SceneRealTime : Runtime.Clock.SceneGameTime;

    protected internal override void AfterSequences()
    {
        // Tweens made by callbacks in this pass first run next frame, so a chain cannot stall a frame.
        _updating = true;
        try
        {
            int count = _active.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = _active[i];
                if (!tween.Alive || tween.Owner is not null) continue;
                if (Settings.SafeMode && tween.Target is not null && !EngineObject.IsLive(tween.Target))
                {
                    if (Settings.LogLevel >= TweenLogLevel.Verbose) Runtime.Log.Debug($"Tween target {tween.Target} is gone; tween killed.");
                    tween.Kill();
                    continue;
                }
                tween.Advance();
            }
        }
        finally { _updating = false; }
        Sweep();
    }

    internal TweenCore Create(bool sequence)
    {
        var core = _pool.Count > 0 ? _pool.Pop() : new TweenCore(this);
        core.Begin(Settings, sequence, CallbackLag);
        _active.Add(core);
        return core;
    }

    internal void Release(TweenCore core) => _released.Add(core);

    /// <summary>Calls the action on each live top-level tween whose target or id is the key (every tween when null); counts the trues.</summary>
    internal int ForEach(object? key, Func<TweenCore, bool> action)
    {
        int n = 0;
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (!tween.Alive || tween.Owner is not null) continue;
            if (key is not null && !ReferenceEquals(tween.Target, key) && !Equals(tween.Id, key)) continue;
            if (action(tween)) n++;
        }
        return n;
    }

    /// <summary>Kills every tween, empties the pool and restores the default settings.</summary>
    internal void Clear()
    {
        ForEach(null, Tween.KillOnly);
        if (!_updating) Sweep();
        _pool.Clear();
        Settings = new TweenSettings();
    }

    internal void LogError(string message)
    {
        if (Settings.LogLevel >= TweenLogLevel.ErrorsOnly) Runtime.Log.Error(message);
    }

    internal void LogWarning(string message)
    {
        if (Settings.LogLevel >= TweenLogLevel.Warnings) Runtime.Log.Warning(message);
    }

    private void Sweep()
    {
        _active.RemoveAll(static t => !t.Alive || t.Owner is not null);
        foreach (var core in _released)
        {
            core.Reset();
            _pool.Push(core);
        }
        _released.Clear();
    }
}
