/*
 * Each time the component is enabled, it hands the body to physics, gives it one impulse against
 * its facing and raises the EnemyHit flag until dropDelay has passed. Awake finds the body and
 * animator that this relies on, and OnEnable clears isHit so that a later enabling strikes again.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Knocks the opponent back once each time it is enabled: physics takes the body and pushes it backward.</summary>
public sealed class EnemyHitManager : Behaviour
{
    public Rigidbody? rb;
    public Animator? am;
    public float backwardForce = 10f;
    public Vector3 forceDirection;
    public float dropDelay = 2f;
    public bool isHit;

    private Action? _drop;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        am = GetComponentInChildren<Animator>(includeInactive: true);
        _drop = () => am?.SetBool("EnemyHit", false);
    }

    protected override void OnEnable()
    {
        isHit = false;
        Hit();
    }

    public void Hit()
    {
        if (isHit) return;
        isHit = true;
        // A kinematic body does not respond to forces, so this has to come before the impulse.
        if (rb is not null) rb.IsKinematic = false;
        ApplyBackwardForce();
        Invoke(_drop!, dropDelay);
    }

    private void ApplyBackwardForce()
    {
        am?.SetBool("EnemyHit", true);
        forceDirection = -Transform.Forward;
        rb?.AddForce(Vector3.Normalize(forceDirection) * backwardForce, ForceMode.Impulse);
    }
}
