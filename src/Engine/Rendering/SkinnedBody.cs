namespace Vestra.Engine;

/// <summary>
/// A character body with blend-shape weights (nominally 0..100, in percent) that set its
/// proportions. Weights are stored as given, beyond that range too, because game rules compare
/// against values such as 200 and -100. Each frame the body takes the pose of its animator (the one
/// assigned, else the nearest on its object or a parent; the rest pose without one), solves its
/// joints, moves its anchors and prepares the shapes the renderer draws.
/// </summary>
public sealed class SkinnedBody : Behaviour
{
    public const int BlendShapeCount = 4;
    public const int AnchorCount = (int)BodyAnchor.RightFoot + 1;
    private const int PartCount = (int)BodyPart.Shoes + 1;
    private const float MinProportion = 0.5f;
    private const float MaxProportion = 2f;

    private static readonly Color[] DefaultColors =
    {
        new(0.96f, 0.8f, 0.69f),
        new(0.32f, 0.2f, 0.14f),
        new(0.93f, 0.94f, 0.97f),
        new(0.36f, 0.42f, 0.6f),
        new(0.98f, 0.98f, 0.98f),
    };

    private readonly float[] _weights = new float[BlendShapeCount];
    private readonly Color[] _partColors = (Color[])DefaultColors.Clone();
    private readonly bool[] _partHidden = new bool[PartCount];
    private readonly Vector3[] _positions = new Vector3[Pose.JointCount];
    private readonly Quaternion[] _rotations = new Quaternion[Pose.JointCount];
    private readonly BodyPrimitive[] _primitives = new BodyPrimitive[BodyGeometry.MaxPrimitives];
    private static Vector3[]? _plainRest;
    private Transform[]? _anchors;
    private Animator? _animator;
    private int _primitiveCount;
    private bool _primitivesStale = true;
    private bool _shapeDirty = true;

    public Skeleton Skeleton { get; } = new();

    public Color SkinColor
    {
        get => GetPartColor(BodyPart.Skin);
        set => SetPartColor(BodyPart.Skin, value);
    }

    /// <summary>The animator whose pose this body takes; found on the object or its parents when not set.</summary>
    public Animator? Animator
    {
        get
        {
            if (!IsLive(_animator)) _animator = GetComponent<Animator>() ?? GetComponentInParent<Animator>(includeInactive: true);
            return _animator;
        }
        set => _animator = value;
    }

    /// <summary>The shapes to draw this frame, in body space (see <see cref="Transform"/> for world space).</summary>
    public ReadOnlySpan<BodyPrimitive> Primitives
    {
        get
        {
            // Built when read, so a run with no one drawing (headless) never builds them.
            if (_primitivesStale)
            {
                _primitiveCount = BodyGeometry.Build(this, _positions, _rotations, _primitives);
                _primitivesStale = false;
            }
            return _primitives.AsSpan(0, _primitiveCount);
        }
    }

    public float GetBlendShapeWeight(int index) => _weights[CheckIndex(index)];

    public void SetBlendShapeWeight(int index, float weight)
    {
        _weights[CheckIndex(index)] = weight;
        _shapeDirty = true;
    }

    /// <summary>Width factor of a body part: 1 at weight 0, 1.5 at 100, kept within 0.5..2.</summary>
    public float Proportion(BodyShape part) =>
        Math.Clamp(1f + _weights[(int)part] / 200f, MinProportion, MaxProportion);

    public bool IsPartVisible(BodyPart part) => !_partHidden[(int)part];
    public void SetPartVisible(BodyPart part, bool visible) => _partHidden[(int)part] = !visible;
    public Color GetPartColor(BodyPart part) => _partColors[(int)part];
    public void SetPartColor(BodyPart part, Color color) => _partColors[(int)part] = color;

    /// <summary>A joint's position in body space, as last solved.</summary>
    public Vector3 GetJointLocalPosition(Joint joint) => _positions[(int)joint];

    public Vector3 GetJointPosition(Joint joint) => Transform.TransformPoint(_positions[(int)joint]);

    public Quaternion GetJointRotation(Joint joint) => Transform.Rotation * _rotations[(int)joint];

    /// <summary>The anchor transform; a clothing piece parented to it moves with that part of the body.</summary>
    public Transform GetAnchor(BodyAnchor anchor)
    {
        if (_anchors is null) CreateAnchors();
        return _anchors![(int)anchor];
    }

    /// <summary>Solves the current pose: joints, anchors and drawn shapes.</summary>
    public void Refresh()
    {
        if (_shapeDirty)
        {
            Skeleton.Build(Proportion(BodyShape.Belly), Proportion(BodyShape.Chest), Proportion(BodyShape.Arms), Proportion(BodyShape.Legs));
            _shapeDirty = false;
        }
        Skeleton.Solve(Animator?.Pose, _positions, _rotations);
        if (_anchors is not null) PlaceAnchors();
        _primitivesStale = true;
    }

    internal static Vector3 HeadCentre(ReadOnlySpan<Vector3> p, ReadOnlySpan<Quaternion> r) =>
        p[(int)Joint.Head] + Vector3.Transform(new Vector3(0f, 0.13f, 0f), r[(int)Joint.Head]);

    protected internal override void Awake()
    {
        if (_anchors is null) CreateAnchors();
    }

    protected internal override void OnEnable()
    {
        Refresh();
        RenderWorld.Of(Runtime.Current).Add(this);
    }

    protected internal override void OnDisable() => RenderWorld.Of(Runtime.Current).Remove(this);

    private void CreateAnchors()
    {
        _anchors = new Transform[AnchorCount];
        for (int i = 0; i < AnchorCount; i++) _anchors[i] = new GameObject("Anchor " + (BodyAnchor)i, Transform).Transform;
        Refresh();
    }

    private void PlaceAnchors()
    {
        Span<(Vector3 Position, Quaternion Rotation, Vector3 Scale)> frames = stackalloc (Vector3, Quaternion, Vector3)[AnchorCount];
        AnchorFrames(Skeleton, _positions, _rotations, frames);
        for (int i = 0; i < AnchorCount; i++) _anchors![i].SetLocalPose(frames[i].Position, frames[i].Rotation, frames[i].Scale);
    }

    /// <summary>Where an anchor sits on the plain body (all weights 0) standing at rest, in body space.</summary>
    public static Vector3 PlainRestPosition(BodyAnchor anchor)
    {
        if (_plainRest is null)
        {
            var skeleton = new Skeleton();
            Span<Vector3> p = stackalloc Vector3[Pose.JointCount];
            Span<Quaternion> r = stackalloc Quaternion[Pose.JointCount];
            skeleton.Solve(null, p, r);
            Span<(Vector3 Position, Quaternion Rotation, Vector3 Scale)> frames = stackalloc (Vector3, Quaternion, Vector3)[AnchorCount];
            AnchorFrames(skeleton, p, r, frames);
            var rest = new Vector3[AnchorCount];
            for (int i = 0; i < AnchorCount; i++) rest[i] = frames[i].Position;
            _plainRest = rest;
        }
        return _plainRest[(int)anchor];
    }

    /// <summary>Every anchor's place, turn and scale for a solved pose, the shared points computed once.</summary>
    private static void AnchorFrames(Skeleton s, ReadOnlySpan<Vector3> p, ReadOnlySpan<Quaternion> r,
        Span<(Vector3 Position, Quaternion Rotation, Vector3 Scale)> into)
    {
        var head = HeadCentre(p, r);
        var headTurn = r[(int)Joint.Head];
        var torso = (p[(int)Joint.Spine] + p[(int)Joint.Neck]) / 2f;
        var chestTurn = r[(int)Joint.Chest];
        var waist = new Vector3(s.Belly, 1f, s.Belly);
        var arm = new Vector3(s.Arms, s.ArmLength, s.Arms);
        var leg = new Vector3(s.Legs, s.LegLength, s.Legs);
        into[(int)BodyAnchor.HeadTop] = (head + Vector3.Transform(new Vector3(0f, 0.15f, 0f), headTurn), headTurn, Vector3.One);
        into[(int)BodyAnchor.Face] = (head + Vector3.Transform(new Vector3(0f, 0.01f, 0.14f), headTurn), headTurn, Vector3.One);
        into[(int)BodyAnchor.Ears] = (head, headTurn, Vector3.One);
        into[(int)BodyAnchor.Neck] = (p[(int)Joint.Neck], r[(int)Joint.Neck], Vector3.One);
        into[(int)BodyAnchor.Torso] = (torso, chestTurn, new Vector3(s.Chest, 1f, s.TorsoDepth / 0.22f));
        into[(int)BodyAnchor.Waist] = (p[(int)Joint.Spine], r[(int)Joint.Spine], waist);
        into[(int)BodyAnchor.Hips] = (p[(int)Joint.Hips], r[(int)Joint.Hips], waist);
        into[(int)BodyAnchor.Back] = (torso + Vector3.Transform(new Vector3(0f, 0.04f, -s.TorsoDepth / 2f), chestTurn), chestTurn, Vector3.One);
        into[(int)BodyAnchor.LeftArm] = (Mid(p, Joint.LeftShoulder, Joint.LeftElbow), r[(int)Joint.LeftShoulder], arm);
        into[(int)BodyAnchor.RightArm] = (Mid(p, Joint.RightShoulder, Joint.RightElbow), r[(int)Joint.RightShoulder], arm);
        into[(int)BodyAnchor.LeftForearm] = (Mid(p, Joint.LeftElbow, Joint.LeftHand), r[(int)Joint.LeftElbow], arm);
        into[(int)BodyAnchor.RightForearm] = (Mid(p, Joint.RightElbow, Joint.RightHand), r[(int)Joint.RightElbow], arm);
        into[(int)BodyAnchor.LeftHand] = (p[(int)Joint.LeftHand], r[(int)Joint.LeftHand], Vector3.One);
        into[(int)BodyAnchor.RightHand] = (p[(int)Joint.RightHand], r[(int)Joint.RightHand], Vector3.One);
        into[(int)BodyAnchor.LeftLeg] = (Mid(p, Joint.LeftHip, Joint.LeftKnee), r[(int)Joint.LeftHip], leg);
        into[(int)BodyAnchor.RightLeg] = (Mid(p, Joint.RightHip, Joint.RightKnee), r[(int)Joint.RightHip], leg);
        into[(int)BodyAnchor.LeftShin] = (Mid(p, Joint.LeftKnee, Joint.LeftFoot), r[(int)Joint.LeftKnee], leg);
        into[(int)BodyAnchor.RightShin] = (Mid(p, Joint.RightKnee, Joint.RightFoot), r[(int)Joint.RightKnee], leg);
        into[(int)BodyAnchor.LeftFoot] = (p[(int)Joint.LeftFoot], r[(int)Joint.LeftFoot], Vector3.One);
        into[(int)BodyAnchor.RightFoot] = (p[(int)Joint.RightFoot], r[(int)Joint.RightFoot], Vector3.One);
    }

    private static Vector3 Mid(ReadOnlySpan<Vector3> p, Joint from, Joint to) => (p[(int)from] + p[(int)to]) / 2f;

    private static int CheckIndex(int index) =>
        (uint)index < BlendShapeCount
            ? index
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"A body has blend shapes 0 to {BlendShapeCount - 1}.");
}
