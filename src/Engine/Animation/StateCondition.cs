namespace Vestra.Engine;

/// <summary>
/// One test of an animator parameter: a bool equal to <see cref="Bool"/>, a float above
/// <see cref="Above"/> and below <see cref="Below"/> (either may be open), or an int equal to <see cref="IntValue"/>.
/// </summary>
public sealed record StateCondition(ParameterKind Kind, string Parameter, bool Bool = true,
    float Above = float.NegativeInfinity, float Below = float.PositiveInfinity, int IntValue = 0)
{
    public bool Holds(Animator animator) => Kind switch
    {
        ParameterKind.Bool => animator.GetBool(Parameter) == Bool,
        ParameterKind.Float => animator.GetFloat(Parameter) is var f && f > Above && f < Below,
        ParameterKind.Int => animator.GetInteger(Parameter) == IntValue,
        _ => false,
    };
}
