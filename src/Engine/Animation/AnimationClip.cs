namespace Vestra.Engine;

/// <summary>
/// A named, keyframed motion of a duration, looping or played once. A body clip turns joints
/// (Euler degrees) and offsets the root; an object clip moves, turns and scales the animator's own
/// object relative to where it stood when the clip began. Events are kept in time order.
/// </summary>
public sealed class AnimationClip
{
    private readonly KeyTrack?[] _joints;

    public AnimationClip(string name, float duration, bool loop, KeyTrack?[] joints, KeyTrack? root,
        KeyTrack? position, KeyTrack? rotation, KeyTrack? scale, ClipEvent[] events, bool restoreOnDisable)
    {
        if (joints.Length != Pose.JointCount) throw new ArgumentException($"A clip has one track slot per joint ({Pose.JointCount}).", nameof(joints));
        Name = name;
        Duration = duration;
        Loop = loop;
        _joints = joints;
        Root = root;
        Position = position;
        Rotation = rotation;
        Scale = scale;
        EventArray = events.OrderBy(e => e.Time).ToArray();
        RestoreOnDisable = restoreOnDisable;
        foreach (var t in joints) HasBody |= t is not null;
        HasBody |= root is not null;
        HasObject = position is not null || rotation is not null || scale is not null;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }
    public KeyTrack? Root { get; }
    public KeyTrack? Position { get; }
    public KeyTrack? Rotation { get; }
    public KeyTrack? Scale { get; }
    public IReadOnlyList<ClipEvent> Events => EventArray;
    internal ClipEvent[] EventArray { get; }
    /// <summary>An object clip that puts its object back where it stood when its animator is disabled.</summary>
    public bool RestoreOnDisable { get; }
    public bool HasBody { get; }
    public bool HasObject { get; }

    /// <summary>The body pose at clip time <paramref name="t"/>; joints without a track keep their rest rotation.</summary>
    public void SampleInto(float t, Pose pose)
    {
        for (int i = 0; i < Pose.JointCount; i++)
        {
            var track = _joints[i];
            pose.Rotations[i] = track is null ? Quaternion.Identity : Engine.Rotation.Euler(track.Sample(t));
        }
        pose.RootOffset = Root?.Sample(t) ?? Vector3.Zero;
    }
}
