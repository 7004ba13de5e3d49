/*
 * Makes a virtual camera follow and aim at one target, returning it for chaining.
 */
namespace Vestra.Engine.Tests.Cameras;

internal static class VirtualCameraSetup
{
    public static VirtualCamera AddFollow(this VirtualCamera vcam, Transform target, Vector3 offset)
    {
        vcam.Follow = target;
        vcam.LookAt = target;
        vcam.FollowOffset = offset;
        return vcam;
    }
}
