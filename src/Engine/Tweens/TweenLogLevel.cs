namespace Vestra.Engine;

/// <summary>How much the tween library writes to the log.</summary>
public enum TweenLogLevel
{
    None,
    ErrorsOnly,
    Warnings,
    Verbose,
}
