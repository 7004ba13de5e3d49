namespace Vestra.Engine;

/// <summary>
/// A row of an animator's state table. A held state plays while all its conditions hold. A cued
/// state starts each time its cue comes (a trigger fired, or a bool set to true even if it already
/// was), plays its clip and returns, unless it holds: then it stays (looping, or on its last
/// frame) until another cue, a state above it, or its exit trigger takes over. The playback rate
/// may follow a float parameter: value ÷ <see cref="RatePer"/>, kept within the rate limits.
/// </summary>
public sealed record AnimatorState(AnimationClip Clip)
{
    private readonly StateCondition[] _when = Array.Empty<StateCondition>();

    public IReadOnlyList<StateCondition> When { get => _when; init => _when = value.ToArray(); }
    public ParameterKind? CueKind { get; init; }
    public string? Cue { get; init; }
    public bool Hold { get; init; }
    public string? ExitTrigger { get; init; }
    public string? RateParameter { get; init; }
    public float RatePer { get; init; } = 1f;
    public float RateMin { get; init; } = 0f;
    public float RateMax { get; init; } = float.PositiveInfinity;
    /// <summary>Cross-fade into this state in seconds; the table's when not set.</summary>
    public float? Fade { get; init; }

    public bool IsCued => Cue is not null;

    internal StateCondition[] WhenArray => _when;

    /// <summary>Whether every condition holds, each reading the animator's slot its table gave it.</summary>
    internal bool ConditionsHold(Animator animator, int[] slots)
    {
        var when = _when;
        for (int i = 0; i < when.Length; i++)
            if (!when[i].Holds(animator, slots[i])) return false;
        return true;
    }
}
