namespace Vestra.Engine;

/// <summary>
/// Joint layout of a body, about 1.8 units tall, standing on its origin and facing +z, with +x on
/// its right. The four blend-shape proportions set segment lengths and widths: legs and arms grow
/// longer and thicker, the chest widens the shoulders, the belly widens the waist and hips.
/// <see cref="Solve"/> turns a pose into joint positions and rotations in body space.
/// </summary>
public sealed class Skeleton
{
    private const float AnkleHeight = 0.09f;
    private const float ThighLength = 0.38f;
    private const float ShinLength = 0.38f;
    private const float UpperArmLength = 0.25f;
    private const float ForearmLength = 0.23f;

    private static readonly int[] ParentOf = BuildParents();
    private readonly Vector3[] _offsets = new Vector3[Pose.JointCount];

    public Skeleton() => Build(1f, 1f, 1f, 1f);

    public float Belly { get; private set; }
    public float Chest { get; private set; }
    public float Arms { get; private set; }
    public float Legs { get; private set; }
    /// <summary>How much longer than plain the legs and arms are.</summary>
    public float LegLength { get; private set; }
    public float ArmLength { get; private set; }
    public float LegRadius => 0.075f * Legs;
    public float ArmRadius => 0.05f * Arms;
    public float TorsoWidth => 0.34f * Chest;
    public float TorsoDepth => 0.22f * MathF.Sqrt(Chest * Belly);
    public float HeadRadius => 0.15f;

    /// <summary>Lays the joints out for the proportions (1 is the plain body).</summary>
    public void Build(float belly, float chest, float arms, float legs)
    {
        Belly = belly;
        Chest = chest;
        Arms = arms;
        Legs = legs;
        LegLength = 1f + (legs - 1f) * 0.2f;
        ArmLength = 1f + (arms - 1f) * 0.15f;
        float torso = 1f + (chest - 1f) * 0.1f;
        float thigh = ThighLength * LegLength, shin = ShinLength * LegLength;
        float hipX = 0.09f + 0.03f * belly;
        float shoulderX = 0.17f * chest + 0.04f;
        float upper = UpperArmLength * ArmLength, fore = ForearmLength * ArmLength;

        Set(Joint.Root, Vector3.Zero);
        Set(Joint.Hips, new Vector3(0f, AnkleHeight + shin + thigh + 0.05f, 0f));
        Set(Joint.Spine, new Vector3(0f, 0.12f, 0f));
        Set(Joint.Chest, new Vector3(0f, 0.2f * torso, 0f));
        Set(Joint.Neck, new Vector3(0f, 0.16f * torso, 0f));
        Set(Joint.Head, new Vector3(0f, 0.1f, 0f));
        for (int side = -1; side <= 1; side += 2)
        {
            bool right = side > 0;
            Set(right ? Joint.RightShoulder : Joint.LeftShoulder, new Vector3(side * shoulderX, 0.11f * torso, 0f));
            Set(right ? Joint.RightElbow : Joint.LeftElbow, new Vector3(side * 0.02f, -upper, 0f));
            Set(right ? Joint.RightHand : Joint.LeftHand, new Vector3(side * 0.01f, -fore, 0.02f));
            Set(right ? Joint.RightHip : Joint.LeftHip, new Vector3(side * hipX, -0.05f, 0f));
            Set(right ? Joint.RightKnee : Joint.LeftKnee, new Vector3(0f, -thigh, 0f));
            Set(right ? Joint.RightFoot : Joint.LeftFoot, new Vector3(0f, -shin, 0f));
        }
    }

    /// <summary>
    /// Joint positions and rotations in body space for <paramref name="pose"/> (the rest pose when
    /// null). Each joint's rotation is its parent's times its own; its position is the parent's
    /// plus the parent's rotation applied to its rest offset.
    /// </summary>
    public void Solve(Pose? pose, Span<Vector3> positions, Span<Quaternion> rotations)
    {
        positions[0] = pose?.RootOffset ?? Vector3.Zero;
        rotations[0] = pose?[Joint.Root] ?? Quaternion.Identity;
        for (int i = 1; i < Pose.JointCount; i++)
        {
            int p = ParentOf[i];
            positions[i] = positions[p] + Vector3.Transform(_offsets[i], rotations[p]);
            rotations[i] = pose is null ? rotations[p] : rotations[p] * pose.Rotations[i];
        }
    }

    private void Set(Joint joint, Vector3 offset) => _offsets[(int)joint] = offset;

    private static int[] BuildParents()
    {
        var p = new int[Pose.JointCount];
        p[(int)Joint.Root] = -1;
        p[(int)Joint.Hips] = (int)Joint.Root;
        p[(int)Joint.Spine] = (int)Joint.Hips;
        p[(int)Joint.Chest] = (int)Joint.Spine;
        p[(int)Joint.Neck] = (int)Joint.Chest;
        p[(int)Joint.Head] = (int)Joint.Neck;
        p[(int)Joint.LeftShoulder] = p[(int)Joint.RightShoulder] = (int)Joint.Chest;
        p[(int)Joint.LeftElbow] = (int)Joint.LeftShoulder;
        p[(int)Joint.LeftHand] = (int)Joint.LeftElbow;
        p[(int)Joint.RightElbow] = (int)Joint.RightShoulder;
        p[(int)Joint.RightHand] = (int)Joint.RightElbow;
        p[(int)Joint.LeftHip] = p[(int)Joint.RightHip] = (int)Joint.Hips;
        p[(int)Joint.LeftKnee] = (int)Joint.LeftHip;
        p[(int)Joint.LeftFoot] = (int)Joint.LeftKnee;
        p[(int)Joint.RightKnee] = (int)Joint.RightHip;
        p[(int)Joint.RightFoot] = (int)Joint.RightKnee;
        return p;
    }
}
