namespace Vestra.Engine;

/// <summary>The four kinds of animator parameter.</summary>
public enum ParameterKind
{
    Bool,
    Float,
    Int,
    Trigger,
}
