namespace Vestra.Engine;

/// <summary>
/// Which clip an animator plays for its parameters: the first state of the list whose cue has
/// come or whose conditions hold, else the default. Changes cross-fade over <see cref="CrossFade"/>.
/// </summary>
public sealed class AnimatorTable
{
    public AnimatorTable(string name, AnimatorState defaultState, IReadOnlyList<AnimatorState> states, float crossFade)
    {
        Name = name;
        Default = defaultState;
        // An array, not the caller's list: every animator walks it each frame.
        StateArray = states.ToArray();
        CrossFade = crossFade;
    }

    public string Name { get; }
    public AnimatorState Default { get; }
    public IReadOnlyList<AnimatorState> States => StateArray;
    internal AnimatorState[] StateArray { get; }
    public float CrossFade { get; }

    /// <summary>A table that always plays one clip, for objects such as a swinging needle.</summary>
    public static AnimatorTable Single(AnimationClip clip) => new(clip.Name, new AnimatorState(clip), Array.Empty<AnimatorState>(), 0f);
}
