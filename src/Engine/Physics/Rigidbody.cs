namespace Vestra.Engine;

/// <summary>
/// Makes an object a body: its colliders (on the object and its children) take part in trigger
/// callbacks. A non-kinematic body is integrated every physics step under gravity and forces and
/// stops against solid colliders; a kinematic one only moves when its transform is set.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private Vector3 _pendingAcceleration;

    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;
    public float Mass { get; set; } = 1f;
    public Vector3 Velocity { get; set; }

    internal List<Collider> Colliders { get; } = new(2);
    internal PhysicsWorld? World { get; set; }

    /// <summary>Adds a force; kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        float inverseMass = Mass > 0f ? 1f / Mass : 0f;
        switch (mode)
        {
            case ForceMode.Force: _pendingAcceleration += force * inverseMass; break;
            case ForceMode.Acceleration: _pendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force * inverseMass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>One step of explicit Euler integration; forces added since the last step act over it.</summary>
    internal void Integrate(float dt, Vector3 gravity)
    {
        var acceleration = _pendingAcceleration;
        _pendingAcceleration = Vector3.Zero;
        if (IsKinematic) return;
        if (UseGravity) acceleration += gravity;
        var velocity = Velocity + acceleration * dt;
        var wanted = velocity * dt;
        var moved = SolidBounds(out var box) ? World!.Sweep(this, box, wanted, out _) : wanted;
        // An axis cut short hit something: the body stops along it.
        if (MathF.Abs(moved.X - wanted.X) > 1e-6f) velocity.X = 0f;
        if (MathF.Abs(moved.Y - wanted.Y) > 1e-6f) velocity.Y = 0f;
        if (MathF.Abs(moved.Z - wanted.Z) > 1e-6f) velocity.Z = 0f;
        Velocity = velocity;
        if (moved != Vector3.Zero) Transform.Position += moved;
    }

    private bool SolidBounds(out Bounds box)
    {
        box = default;
        bool any = false;
        foreach (var c in Colliders)
        {
            if (c.IsTrigger || !c.IsUsable) continue;
            box = any ? box.Encapsulate(c.Bounds) : c.Bounds;
            any = true;
        }
        return any;
    }

    protected internal override void OnEnable() => PhysicsWorld.Of(Runtime.Current).Add(this);

    protected internal override void OnDisable() => World?.Remove(this);
}
