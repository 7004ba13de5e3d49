namespace Vestra.Engine;

/// <summary>The type of value a tween track reads and writes.</summary>
internal enum TrackKind : byte
{
    None,
    Float,
    Vector2,
    Vector3,
    Color,
    Rotation,
}
