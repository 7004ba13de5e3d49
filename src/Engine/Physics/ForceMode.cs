namespace Vestra.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> changes a body's velocity.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the next physics step (mass counts).</summary>
    Force,
    /// <summary>Units per second squared over the next physics step (mass ignored).</summary>
    Acceleration,
    /// <summary>An instant kick in newton-seconds (mass counts).</summary>
    Impulse,
    /// <summary>An instant change of velocity (mass ignored).</summary>
    VelocityChange,
}
