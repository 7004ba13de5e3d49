namespace Vestra.Engine;

/// <summary>One finger in one frame, in screen pixels with the origin at the bottom-left corner.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    /// <summary>Down this frame: began, moved or held still.</summary>
    public bool IsActive => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
