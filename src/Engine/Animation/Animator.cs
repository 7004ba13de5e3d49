namespace Vestra.Engine;

/// <summary>
/// Named animation parameters and playback time that the renderer turns into poses. Bools, floats,
/// ints and triggers are separate sets, so one name may be both a bool and a trigger. A trigger stays
/// set until it is reset or a reader consumes it, as a state transition would. Named events let
/// scene code stand in for the event frames of clips.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DampedFloat> _floats = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action?> _events = new(StringComparer.Ordinal);

    /// <summary>Playback rate; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;
    public bool IsPlaying { get; private set; } = true;
    /// <summary>Seconds of animation played (game time times <see cref="Speed"/>); drives cycles such as running.</summary>
    public float PlaybackTime { get; private set; }
    /// <summary>The trigger fired last and the playback time it fired at, for one-shot poses.</summary>
    public string? LastTrigger { get; private set; }
    public float LastTriggerTime { get; private set; }

    public void Play() => IsPlaying = true;

    /// <summary>Freezes playback; parameters can still be set.</summary>
    public void Stop() => IsPlaying = false;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
    public void SetBool(string name, bool value) => _bools[name] = value;

    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;
    public void SetInteger(string name, int value) => _ints[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v.Value : 0f;

    public void SetFloat(string name, float value) => _floats[name] = new DampedFloat(value, 0f);

    /// <summary>Moves the float toward <paramref name="value"/> as a critically damped spring with the given damping time.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f)
        {
            SetFloat(name, value);
            return;
        }
        _floats.TryGetValue(name, out var current);
        _floats[name] = current.Toward(value, dampTime, deltaTime);
    }

    public void SetTrigger(string name)
    {
        _triggers.Add(name);
        LastTrigger = name;
        LastTriggerTime = PlaybackTime;
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>True once for a set trigger, which it clears.</summary>
    public bool ConsumeTrigger(string name) => _triggers.Remove(name);

    public void AddEventListener(string name, Action listener)
    {
        _events.TryGetValue(name, out var existing);
        _events[name] = existing + listener;
    }

    public void RemoveEventListener(string name, Action listener)
    {
        if (_events.TryGetValue(name, out var existing)) _events[name] = existing - listener;
    }

    /// <summary>Calls the listeners of a named event; a failing listener is logged.</summary>
    public void RaiseEvent(string name)
    {
        if (!_events.TryGetValue(name, out var listeners) || listeners is null) return;
        try { listeners(); }
        catch (Exception ex) { Log.Error($"Animation event '{name}' on '{Name}' threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
    }

    protected internal override void Update()
    {
        if (IsPlaying) PlaybackTime += Time.DeltaTime * Speed;
    }
}
