namespace Vestra.Engine;

/// <summary>
/// The named joints of a body skeleton, parents before children. A joint's rotation turns the
/// segments below it; in a joint's frame a positive x rotation swings a hanging limb backwards
/// and leans an upright one forwards, a positive z rotation swings a hanging limb towards +x.
/// </summary>
public enum Joint
{
    Root,
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    LeftShoulder,
    LeftElbow,
    LeftHand,
    RightShoulder,
    RightElbow,
    RightHand,
    LeftHip,
    LeftKnee,
    LeftFoot,
    RightHip,
    RightKnee,
    RightFoot,
}
