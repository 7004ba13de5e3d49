namespace Vestra.Engine;

/// <summary>
/// Named animation parameters and the clip playback they drive. Bools, floats, ints and triggers
/// are separate sets, so one name may be both a bool and a trigger. A trigger stays set until it is
/// reset or a reader consumes it, as a state transition would; the state table consumes the
/// triggers it lists. With a <see cref="Table"/> the animator picks a clip each frame, cross-fades
/// changes, produces the <see cref="Pose"/> its body takes or moves its own object, and raises the
/// clip's events through <see cref="RaiseEvent"/> once per pass while it plays and is enabled.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>A long frame over a looping clip raises each event once per pass, up to this many passes.</summary>
    private const int MaxPassesPerFrame = 16;

    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _boolSets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DampedFloat> _floats = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action?> _events = new(StringComparer.Ordinal);
    private readonly Pose _pose = new();
    private readonly Pose _fadeFrom = new();
    private readonly Pose _sample = new();
    private AnimatorTable? _table;
    // The table's condition parameters, mirrored from the dictionaries by every set.
    private bool[] _boolSlots = Array.Empty<bool>();
    private float[] _floatSlots = Array.Empty<float>();
    private int[] _intSlots = Array.Empty<int>();
    private int[] _seenBoolSets = Array.Empty<int>();
    // Bool cues can only have come when a bool was set true since the last choice.
    private int _boolSetCount;
    private int _seenBoolSetCount;
    private AnimatorState? _state;
    private int _stateIndex;
    private float _clipTime;
    private bool _finished;
    private bool _ended;
    private bool _atEntry;
    private float _fadeElapsed;
    private float _fadeDuration;
    private bool _hasRest;
    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private Vector3 _restScale;

    /// <summary>Playback rate; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;
    public bool IsPlaying { get; private set; } = true;
    /// <summary>Seconds of animation played (game time times <see cref="Speed"/>) while playing and enabled.</summary>
    public float PlaybackTime { get; private set; }
    /// <summary>The trigger fired last and the playback time it fired at, for one-shot poses.</summary>
    public string? LastTrigger { get; private set; }
    public float LastTriggerTime { get; private set; }

    /// <summary>The state table; setting one starts over from its choice for the current parameters.</summary>
    public AnimatorTable? Table
    {
        get => _table;
        set
        {
            _table = value;
            _boolSlots = Mirror(value?.BoolSlots, GetBool);
            _floatSlots = Mirror(value?.FloatSlots, GetFloat);
            _intSlots = Mirror(value?.IntSlots, GetInteger);
            _seenBoolSets = value is null ? Array.Empty<int>() : new int[value.States.Count];
            for (int i = 0; i < _seenBoolSets.Length; i++) _seenBoolSets[i] = BoolSets(value!.States[i]);
            _seenBoolSetCount = _boolSetCount;
            Restart();
        }
    }

    /// <summary>The body pose of the playing clips, or null without a table (the body then rests).</summary>
    public Pose? Pose => _table is null ? null : _pose;

    /// <summary>The clip playing now, and how far into it (seconds of clip time).</summary>
    public AnimationClip? CurrentClip => _state?.Clip;
    public float ClipTime => _clipTime;

    public void Play() => IsPlaying = true;

    /// <summary>Freezes playback, pose and events; parameters can still be set.</summary>
    public void Stop() => IsPlaying = false;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Sets a bool; setting it to true cues the states that start on it, even if it already was true.</summary>
    public void SetBool(string name, bool value)
    {
        _bools[name] = value;
        if (_table is { } table && table.BoolSlots.TryGetValue(name, out int slot)) _boolSlots[slot] = value;
        if (!value) return;
        _boolSets[name] = (_boolSets.TryGetValue(name, out var n) ? n : 0) + 1;
        _boolSetCount++;
    }

    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;
    public void SetInteger(string name, int value)
    {
        _ints[name] = value;
        if (_table is { } table && table.IntSlots.TryGetValue(name, out int slot)) _intSlots[slot] = value;
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v.Value : 0f;

    public void SetFloat(string name, float value) => StoreFloat(name, new DampedFloat(value, 0f));

    /// <summary>Moves the float toward <paramref name="value"/> as a critically damped spring with the given damping time.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f)
        {
            SetFloat(name, value);
            return;
        }
        _floats.TryGetValue(name, out var current);
        StoreFloat(name, current.Toward(value, dampTime, deltaTime));
    }

    private void StoreFloat(string name, DampedFloat value)
    {
        _floats[name] = value;
        if (_table is { } table && table.FloatSlots.TryGetValue(name, out int slot)) _floatSlots[slot] = value.Value;
    }

    internal bool BoolSlot(int slot) => _boolSlots[slot];
    internal float FloatSlot(int slot) => _floatSlots[slot];
    internal int IntSlot(int slot) => _intSlots[slot];

    private static T[] Mirror<T>(Dictionary<string, int>? slots, Func<string, T> read)
    {
        if (slots is null || slots.Count == 0) return Array.Empty<T>();
        var values = new T[slots.Count];
        foreach (var (name, slot) in slots) values[slot] = read(name);
        return values;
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

    protected internal override void OnEnable()
    {
        Restart();
        AnimationSystem.Of(Runtime.Current).Add(this);
    }

    protected internal override void OnDisable()
    {
        AnimationSystem.Of(Runtime.Current).Remove(this);
        if (_hasRest && _state is { Clip.RestoreOnDisable: true })
        {
            Transform.LocalPosition = _restPosition;
            Transform.LocalRotation = _restRotation;
            Transform.LocalScale = _restScale;
            _hasRest = false;
        }
    }

    /// <summary>One frame of playback: choose the state, advance its clip, queue crossed events, sample.</summary>
    internal void Step(float deltaTime, List<AnimationSystem.QueuedEvent> events)
    {
        if (!IsPlaying) return;
        float advance = deltaTime * Speed;
        PlaybackTime += advance;
        if (_table is null) return;
        Choose();
        var state = _state!;
        Advance(advance * RateOf(state), events);
        if (state.Clip.HasBody)
        {
            if (_fadeElapsed < _fadeDuration)
            {
                _fadeElapsed += MathF.Abs(advance);
                state.Clip.SampleInto(_clipTime, _sample);
                _pose.Blend(_fadeFrom, _sample, _fadeElapsed / _fadeDuration);
            }
            else state.Clip.SampleInto(_clipTime, _pose);
        }
        if (state.Clip.HasObject) MoveObject(state.Clip);
    }

    private void Restart()
    {
        _state = null;
        _stateIndex = -2;
        _fadeElapsed = _fadeDuration = 0f;
    }

    private void Choose()
    {
        var table = _table!;
        if (_state is { Hold: true, ExitTrigger: { } exit } && _stateIndex >= 0 && _triggers.Remove(exit)) _ended = true;
        if (_triggers.Count == 0 && _boolSetCount == _seenBoolSetCount)
        {
            ChooseWithoutCues(table);
            return;
        }
        var states = table.StateArray;
        int chosen = -1;
        bool cued = false, running = false;
        for (int i = 0; i < states.Length; i++)
        {
            var s = states[i];
            if (s.IsCued && CueCame(i, s))
            {
                // A fresh cue beats the cued state still playing, wherever either stands in the list.
                chosen = i;
                cued = true;
                break;
            }
            if (running) continue;
            if (s.IsCued)
            {
                if (i != _stateIndex || _ended) continue;
                chosen = i;
                running = true;
            }
            else if (s.ConditionsHold(this, table.ConditionSlots[i]))
            {
                chosen = i;
                break;
            }
        }
        bool boolsSet = _boolSetCount != _seenBoolSetCount;
        if (_triggers.Count > 0 || boolsSet)
        {
            for (int i = 0; i < states.Length; i++)
            {
                var s = states[i];
                if (s.CueKind == ParameterKind.Trigger) _triggers.Remove(s.Cue!);
                else if (boolsSet && s.CueKind == ParameterKind.Bool) _seenBoolSets[i] = BoolSets(s);
            }
            _seenBoolSetCount = _boolSetCount;
        }
        if (chosen != _stateIndex || cued || _state is null) Enter(chosen);
    }

    /// <summary>
    /// The choice when no trigger is set and no bool was set true since the last one, as in most
    /// frames: no cue can come, so only the held states and the cued state still playing compete,
    /// the first of them in the list winning.
    /// </summary>
    private void ChooseWithoutCues(AnimatorTable table)
    {
        var states = table.StateArray;
        int running = _stateIndex >= 0 && states[_stateIndex].IsCued && !_ended ? _stateIndex : int.MaxValue;
        int chosen = running == int.MaxValue ? -1 : running;
        foreach (int i in table.HeldStates)
        {
            if (i > running) break;
            if (states[i].ConditionsHold(this, table.ConditionSlots[i]))
            {
                chosen = i;
                break;
            }
        }
        if (chosen != _stateIndex || _state is null) Enter(chosen);
    }

    private bool CueCame(int index, AnimatorState s) => s.CueKind == ParameterKind.Trigger
        ? _triggers.Count > 0 && _triggers.Contains(s.Cue!)
        : _boolSetCount != _seenBoolSetCount && BoolSets(s) != _seenBoolSets[index];

    private int BoolSets(AnimatorState s) =>
        s.CueKind == ParameterKind.Bool && _boolSets.TryGetValue(s.Cue!, out var n) ? n : 0;

    private void Enter(int index)
    {
        var table = _table!;
        bool first = _state is null;
        if (!first) _fadeFrom.CopyFrom(_pose);
        _stateIndex = index;
        _state = index < 0 ? table.Default : table.StateArray[index];
        _clipTime = 0f;
        _finished = _ended = false;
        _atEntry = true;
        _fadeElapsed = 0f;
        _fadeDuration = first ? 0f : _state.Fade ?? table.CrossFade;
    }

    private float RateOf(AnimatorState s) =>
        s.RateParameter is null ? 1f : Math.Clamp(GetFloat(s.RateParameter) / s.RatePer, s.RateMin, s.RateMax);

    private void Advance(float d, List<AnimationSystem.QueuedEvent> events)
    {
        var clip = _state!.Clip;
        float duration = clip.Duration;
        if (d < 0f)
        {
            // Played backwards (walking back): the pose follows, events stay for forward play.
            _clipTime = clip.Loop ? Wrap(_clipTime + d, duration) : MathF.Max(0f, _clipTime + d);
            return;
        }
        if (d == 0f) return;
        if (clip.Loop)
        {
            // Events fire when the playhead reaches them: (from, to], with time 0 included when the
            // state has just begun or a pass has just wrapped.
            float from = _clipTime, to = _clipTime + d;
            bool fromIncluded = _atEntry;
            for (int pass = 0; to >= duration; pass++)
            {
                // A cued loop that does not hold returns after one pass.
                if (_state.IsCued && !_state.Hold) _ended = true;
                if (pass < MaxPassesPerFrame) Queue(clip, from, duration, fromIncluded, events);
                from = 0f;
                fromIncluded = true;
                to -= duration;
                if (pass >= MaxPassesPerFrame) to = Wrap(to, duration);
            }
            Queue(clip, from, to, fromIncluded, events);
            _clipTime = to;
            _atEntry = false;
            return;
        }
        if (_finished) return;
        float end = MathF.Min(_clipTime + d, duration);
        Queue(clip, _clipTime, end, _atEntry, events);
        _clipTime = end;
        _atEntry = false;
        if (end < duration) return;
        _finished = true;
        if (_state.IsCued && !_state.Hold) _ended = true;
    }

    private void Queue(AnimationClip clip, float from, float to, bool fromIncluded, List<AnimationSystem.QueuedEvent> events)
    {
        var list = clip.EventArray;
        for (int i = 0; i < list.Length; i++)
        {
            float t = list[i].Time;
            if ((t > from || fromIncluded && t == from) && t <= to) events.Add(new AnimationSystem.QueuedEvent(this, list[i].Name));
        }
    }

    private void MoveObject(AnimationClip clip)
    {
        var t = Transform;
        if (!_hasRest)
        {
            _restPosition = t.LocalPosition;
            _restRotation = t.LocalRotation;
            _restScale = t.LocalScale;
            _hasRest = true;
        }
        if (clip.Position is { } p) t.LocalPosition = _restPosition + p.Sample(_clipTime);
        if (clip.Rotation is { } r) t.LocalRotation = _restRotation * Engine.Rotation.Euler(r.Sample(_clipTime));
        if (clip.Scale is { } s) t.LocalScale = _restScale * s.Sample(_clipTime);
    }

    private static float Wrap(float t, float duration)
    {
        float w = t % duration;
        return w < 0f ? w + duration : w;
    }
}
