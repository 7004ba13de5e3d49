namespace Vestra.Engine;

/// <summary>
/// A candidate camera pose. It sits at its <see cref="Follow"/> target plus <see cref="FollowOffset"/>
/// in world space (runners spin and tilt, so an offset in the target's own space would swing the
/// view) and aims at <see cref="LookAt"/>. Without targets it keeps its own transform's pose.
/// The active one with the highest priority is live; ties go to the one activated last.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private bool _hasState;

    public int Priority { get; set; } = 10;
    public Transform? Follow { get; set; }
    public Transform? LookAt { get; set; }
    public Vector3 FollowOffset { get; set; } = new(0f, 0f, -10f);

    /// <summary>
    /// Per world axis, the time constant in seconds with which the camera trails its follow point
    /// (63 % of the gap closed in that time); 0 keeps it rigidly on the point.
    /// </summary>
    public Vector3 Damping { get; set; }

    public Vector3 StatePosition { get; private set; }
    public Quaternion StateRotation { get; private set; } = Quaternion.Identity;

    internal long ActivationOrder { get; set; }

    /// <summary>Forgets the previous pose, so the next update lands on the target without damping.</summary>
    public void ResetState() => _hasState = false;

    internal void UpdateState(float dt)
    {
        var t = Transform;
        var position = t.Position;
        if (Follow.IsLive())
        {
            var desired = Follow!.Position + FollowOffset;
            position = _hasState ? Trail(StatePosition, desired, dt) : desired;
        }
        var rotation = t.Rotation;
        if (LookAt.IsLive())
        {
            var dir = LookAt!.Position - position;
            if (dir.LengthSquared() > 1e-12f) rotation = Engine.Rotation.LookRotation(dir);
        }
        StatePosition = position;
        StateRotation = rotation;
        _hasState = true;
        t.SetPositionAndRotation(position, rotation);
    }

    private Vector3 Trail(Vector3 from, Vector3 to, float dt) => new(
        TrailAxis(from.X, to.X, Damping.X, dt),
        TrailAxis(from.Y, to.Y, Damping.Y, dt),
        TrailAxis(from.Z, to.Z, Damping.Z, dt));

    private static float TrailAxis(float from, float to, float damping, float dt) =>
        damping <= 0f ? to : from + (to - from) * (1f - MathF.Exp(-dt / damping));

    protected internal override void OnEnable()
    {
        ResetState();
        CameraSystem.Of(Runtime.Current).Add(this);
    }

    protected internal override void OnDisable() => CameraSystem.Of(Runtime.Current).Remove(this);
}
