namespace Vestra.Engine;

/// <summary>
/// A body pose: one local rotation per <see cref="Joint"/> plus an offset of the root, in body
/// units. The rest pose (all identity, no offset) stands straight with the arms down.
/// </summary>
public sealed class Pose
{
    public const int JointCount = (int)Joint.RightFoot + 1;

    private readonly Quaternion[] _rotations = new Quaternion[JointCount];

    public Pose() => Reset();

    public Vector3 RootOffset { get; set; }

    public Quaternion this[Joint joint]
    {
        get => _rotations[(int)joint];
        set => _rotations[(int)joint] = value;
    }

    internal Quaternion[] Rotations => _rotations;

    public void Reset()
    {
        Array.Fill(_rotations, Quaternion.Identity);
        RootOffset = Vector3.Zero;
    }

    public void CopyFrom(Pose other)
    {
        Array.Copy(other._rotations, _rotations, JointCount);
        RootOffset = other.RootOffset;
    }

    /// <summary>This pose becomes <paramref name="from"/> blended towards <paramref name="to"/> by <paramref name="t"/> (0..1).</summary>
    public void Blend(Pose from, Pose to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        for (int i = 0; i < JointCount; i++) _rotations[i] = Quaternion.Slerp(from._rotations[i], to._rotations[i], t);
        RootOffset = Vector3.Lerp(from.RootOffset, to.RootOffset, t);
    }
}
