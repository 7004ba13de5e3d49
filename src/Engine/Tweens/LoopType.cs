namespace Vestra.Engine;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Odd loops run backwards, from the end value to the start value.</summary>
    Yoyo,

    /// <summary>Each loop continues from where the last ended, adding the change once more.</summary>
    Incremental,
}
