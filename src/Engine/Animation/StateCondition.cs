namespace Vestra.Engine;

/// <summary>
/// One test of an animator parameter: a bool equal to <see cref="Bool"/>, a float above
/// <see cref="Above"/> and below <see cref="Below"/> (either may be open), or an int equal to <see cref="IntValue"/>.
/// </summary>
public sealed record StateCondition(ParameterKind Kind, string Parameter, bool Bool = true,
    float Above = float.NegativeInfinity, float Below = float.PositiveInfinity, int IntValue = 0)
{
    /// <summary>Tests the parameter's value in the animator's slot for it (see <see cref="AnimatorTable.ConditionSlots"/>).</summary>
    internal bool Holds(Animator animator, int slot) => Kind switch
    {
        ParameterKind.Bool => animator.BoolSlot(slot) == Bool,
        ParameterKind.Float => animator.FloatSlot(slot) is var f && f > Above && f < Below,
        ParameterKind.Int => animator.IntSlot(slot) == IntValue,
        _ => false,
    };
}
