namespace Vestra.Engine;

/// <summary>
/// Marks an interface object (and the colliders under it) as a moving body, so its 2D colliders
/// report trigger contacts. Bodies are moved by animation or tweens, never simulated.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public bool IsKinematic { get; set; } = true;
}
