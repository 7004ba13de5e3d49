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
        HeldStates = Enumerable.Range(0, StateArray.Length).Where(i => !StateArray[i].IsCued).ToArray();
        ConditionSlots = new int[StateArray.Length][];
        for (int i = 0; i < StateArray.Length; i++)
        {
            var when = StateArray[i].WhenArray;
            var slots = ConditionSlots[i] = new int[when.Length];
            for (int j = 0; j < when.Length; j++) slots[j] = SlotOf(when[j]);
        }
    }

    public string Name { get; }
    public AnimatorState Default { get; }
    public IReadOnlyList<AnimatorState> States => StateArray;
    internal AnimatorState[] StateArray { get; }
    /// <summary>Indices of the states without a cue, in list order.</summary>
    internal int[] HeldStates { get; }
    public float CrossFade { get; }

    /// <summary>
    /// Each parameter the conditions test gets a slot per kind, and each condition the slot it reads:
    /// an animator mirrors those parameters into arrays, so choosing a state reads no dictionary.
    /// </summary>
    internal Dictionary<string, int> BoolSlots { get; } = new(StringComparer.Ordinal);
    internal Dictionary<string, int> FloatSlots { get; } = new(StringComparer.Ordinal);
    internal Dictionary<string, int> IntSlots { get; } = new(StringComparer.Ordinal);
    internal int[][] ConditionSlots { get; }

    private int SlotOf(StateCondition c)
    {
        var slots = c.Kind switch
        {
            ParameterKind.Bool => BoolSlots,
            ParameterKind.Float => FloatSlots,
            ParameterKind.Int => IntSlots,
            _ => null,
        };
        if (slots is null) return -1;
        if (!slots.TryGetValue(c.Parameter, out int slot)) slots[c.Parameter] = slot = slots.Count;
        return slot;
    }

    /// <summary>A table that always plays one clip, for objects such as a swinging needle.</summary>
    public static AnimatorTable Single(AnimationClip clip) => new(clip.Name, new AnimatorState(clip), Array.Empty<AnimatorState>(), 0f);
}
