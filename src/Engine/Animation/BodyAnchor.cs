namespace Vestra.Engine;

/// <summary>
/// Places on a body where clothing pieces attach. Each is a child transform of the body that
/// follows the pose; limb anchors sit halfway along their segment with y pointing down the limb,
/// and are scaled by the limb's proportions so a piece made for the plain body fits any shape.
/// </summary>
public enum BodyAnchor
{
    HeadTop,
    Face,
    Ears,
    Neck,
    Torso,
    Waist,
    Hips,
    Back,
    LeftArm,
    RightArm,
    LeftForearm,
    RightForearm,
    LeftHand,
    RightHand,
    LeftLeg,
    RightLeg,
    LeftShin,
    RightShin,
    LeftFoot,
    RightFoot,
}
