/*
 * Checks how the apartment camera follows the avatar: it eases toward the avatar's position plus a
 * configured offset, and stays aimed at the avatar on the way. Both tests teleport the avatar and
 * then step frames, so the camera starts well away from its new place.
 */
using System.Numerics;
using Vestra.Game;

namespace Vestra.Game.Tests.Apartment;

public class ApartmentCameraTests
{
    private static readonly Vector3 Moved = new(-2f, 0.05f, -2f);

    [Fact]
    public void The_main_camera_trails_the_avatar_at_the_apartment_offset()
    {
        using var run = new ApartmentRun(coins: 0);
        var camera = Camera.Main!.Transform;
        var offset = ShippedContent.Set.Apartment.CameraOffset;
        Assert.True(Vector3.Distance(camera.Position, run.Avatar.Transform.Position + offset) < 0.01f, $"camera at {camera.Position} before the avatar moves");
        run.Avatar.Transform.Position = Moved;
        run.Frame();
        // A camera that snapped into place would give a distance near 0 here, so more than 0.5
        // must be left after one frame.
        var first = Vector3.Distance(camera.Position, Moved + offset);
        Assert.True(first > 0.5f, $"the camera jumped {first} short of its place in one frame instead of trailing");
        run.Seconds(2);
        // Taken from the avatar's position now, not from Moved, in case the avatar shifted during
        // the two seconds.
        var wanted = run.Avatar.Transform.Position + offset;
        Assert.True(Vector3.Distance(camera.Position, wanted) < 0.01f, $"camera at {camera.Position}, wanted {wanted}");
    }

    [Fact]
    public void The_main_camera_keeps_aiming_at_the_avatar_while_it_trails()
    {
        using var run = new ApartmentRun(coins: 0);
        var camera = Camera.Main!.Transform;
        run.Avatar.Transform.Position = Moved;
        for (int i = 0; i < 10; i++)
        {
            run.Frame();
            var toAvatar = Vector3.Normalize(run.Avatar.Transform.Position - camera.Position);
            // A dot product of 0.999 between unit vectors allows an aim about 2.6 degrees off.
            Assert.True(Vector3.Dot(camera.Forward, toAvatar) > 0.999f, $"frame {i}: camera looks along {camera.Forward}, the avatar lies along {toAvatar}");
        }
    }
}
