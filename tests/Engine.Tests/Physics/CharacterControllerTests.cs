/*
 * Checks CharacterController.Move against solid boxes, triggers and other controllers. Setup
 * builds a floor, a wall, a trigger and a controller, and needs a running HeadlessHost. Move acts
 * at once and returns the sides that were hit, so most tests call it without running a frame and
 * read the position straight after.
 */
namespace Vestra.Engine.Tests.Physics;

using static PhysicsScene;

public class CharacterControllerTests
{
    // A 1 x 2 x 1 controller standing on a floor whose top is y = 0, beside a wall whose face is x = 1.5.
    private static CharacterController Setup()
    {
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
        Box("wall", new Vector3(2f, 1f, 0f), new Vector3(1f, 4f, 100f));
        // The pad lies in the way of the (-2, 0, -3) move, which must still end at full length
        // with no flags, since triggers do not block.
        Trigger("pad", new Vector3(-1f, 1f, 0f));
        var go = new GameObject("avatar");
        go.Transform.Position = new Vector3(0f, 1f, 0f);
        return go.AddComponent<CharacterController>(c => { c.Height = 2f; c.Radius = 0.5f; });
    }

    [Theory]
    [InlineData(3f, 0f, 1f, 1f, 1f, 1f, CollisionFlags.Sides)]
    [InlineData(3f, -9.8f, 2f, 1f, 1f, 2f, CollisionFlags.Sides | CollisionFlags.Below)]
    [InlineData(0f, -9.8f, 0f, 0f, 1f, 0f, CollisionFlags.Below)]
    [InlineData(-2f, 0f, -3f, -2f, 1f, -3f, CollisionFlags.None)]
    [InlineData(0.25f, 0.5f, 0f, 0.25f, 1.5f, 0f, CollisionFlags.None)]
    public void Move_stops_at_solid_colliders_and_keeps_the_motion_along_them(
        float mx, float my, float mz, float x, float y, float z, CollisionFlags flags)
    {
        using var host = new HeadlessHost();
        var controller = Setup();
        // The wall's face at 1.5 less the radius of 0.5 stops x at 1, while z keeps its full
        // motion: (3, 0, 1) ends at (1, 1, 1).
        var result = controller.Move(new Vector3(mx, my, mz));

        var p = controller.Transform.Position;
        Assert.Equal(new Vector3(x, y, z), new Vector3(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4)));
        Assert.Equal(flags, result);
        // IsGrounded follows the last Move, not the floor's nearness: the move (3, 0, 1) has no
        // downward part, so it reports not grounded although the controller stands on the floor.
        Assert.Equal((flags & CollisionFlags.Below) != 0, controller.IsGrounded);
    }

    [Fact]
    public void Walking_into_the_wall_at_an_angle_slides_along_it_frame_after_frame()
    {
        using var host = new HeadlessHost();
        var controller = Setup();
        // x reaches 1 after five moves and stays there, while z goes on to 20 * 0.2 = 4. The
        // downward part presses on the floor in each move and keeps the controller grounded.
        for (int i = 0; i < 20; i++) controller.Move(new Vector3(0.2f, -0.5f, 0.2f));
        var p = controller.Transform.Position;
        Assert.Equal(1f, p.X, 4);
        Assert.Equal(4f, p.Z, 3);
        Assert.True(controller.IsGrounded);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 3f)]
    public void DetectCollisions_decides_whether_other_bodies_are_stopped_by_the_controller(bool detect, float reachedZ)
    {
        using var host = new HeadlessHost();
        var avatar = new GameObject("avatar");
        avatar.Transform.Position = new Vector3(0f, 0f, 2f);
        avatar.AddComponent<CharacterController>(c => { c.Height = 1f; c.DetectCollisions = detect; });
        var other = new GameObject("other").AddComponent<CharacterController>(c => c.Height = 1f);

        // Starts at the origin and heads for the avatar at z = 2. When blocked it stops at 1, one
        // unit between the centres; otherwise it covers all 3 units.
        other.Move(new Vector3(0f, 0f, 3f));
        Assert.Equal(reachedZ, other.Transform.Position.Z, 4);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("grown")]
    [InlineData("moved after its bounds were read")]
    public void Move_is_stopped_by_a_solid_that_came_into_the_way_this_frame(string change)
    {
        using var host = new HeadlessHost();
        var controller = Setup();
        // A door far down the corridor, out of the controller's stretch of track until it changes.
        var door = Box("door", new Vector3(0f, 1f, 40f), new Vector3(2f, 2f, 1f));
        // Runs a frame with the door still far away, so Move has to notice the change below
        // without another frame in between.
        host.Frame();
        switch (change)
        {
            case "moved": door.Transform.Position = new Vector3(0f, 1f, 2f); break;
            // Grows about its centre at z = 40, so the near face comes to 40 - 38.5 = 1.5, the
            // same as for the moved door. The controller therefore stops at 1 in all three cases.
            case "grown": door.Size = new Vector3(2f, 2f, 77f); break;
            default:
                door.Transform.Position = new Vector3(0f, 1f, 2f);
                // Reading the bounds must not use up the change before Move has seen it.
                _ = door.Bounds;
                break;
        }
        controller.Move(new Vector3(0f, 0f, 3f));
        Assert.Equal(1f, controller.Transform.Position.Z, 4);
    }
}
