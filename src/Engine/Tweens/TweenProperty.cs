namespace Vestra.Engine;

/// <summary>
/// A known property of a known component that a tween reads and writes directly, so the built-in
/// tweens need no getter and setter closures. <see cref="Custom"/> goes through the delegates given.
/// </summary>
internal enum TweenProperty : byte
{
    Custom,
    Position,
    LocalPosition,
    PositionAxis,
    LocalPositionAxis,
    Rotation,
    LocalRotation,
    LocalScale,
    LocalEulerAngles,
    AnchoredPosition,
    AnchoredPositionX,
    AnchoredPositionY,
    GraphicAlpha,
    GraphicColor,
    CanvasGroupAlpha,
    ImageFill,
}
