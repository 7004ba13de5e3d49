/*
 * Checks the motion of a Rigidbody under gravity, forces and contact. Frames last 0.02 s, so each
 * runs one physics step and the expected values follow from the number of frames. A force is added
 * before the frames run and takes effect in the next step.
 */
namespace Vestra.Engine.Tests.Physics;

public class RigidbodyTests
{
    // 50 steps of 0.02 s. Gravity integrates semi-implicitly: v = g t, y = g dt^2 n (n + 1) / 2.
    [Theory]
    [InlineData(false, true, 0f, -9.81f, -5.0031f, 0f)]
    [InlineData(false, false, 0f, 0f, 0f, 0f)]
    [InlineData(false, false, 4f, 0f, 0f, 2f)]
    [InlineData(false, true, 4f, -9.81f, -5.0031f, 2f)]
    [InlineData(true, true, 4f, 0f, 0f, 0f)]
    public void Bodies_integrate_gravity_and_impulses_unless_kinematic(bool kinematic, bool gravity, float impulseZ, float vy, float y, float vz)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var rb = new GameObject("brick").AddComponent<Rigidbody>(r =>
        {
            r.IsKinematic = kinematic;
            r.UseGravity = gravity;
            r.Mass = 2f;
        });
        // An impulse is divided by the mass: 4 / 2 gives 2 units per second. The kinematic row
        // ignores it.
        rb.AddForce(new Vector3(0f, 0f, impulseZ), ForceMode.Impulse);
        host.Frames(50);

        Assert.Equal(vy, rb.Velocity.Y, 3);
        Assert.Equal(vz, rb.Velocity.Z, 4);
        // With n = 50, y = -9.81 * 0.0004 * 1275 = -5.0031.
        Assert.Equal(y, rb.Transform.Position.Y, 3);
        // The 50 steps last one second, so the distance along z equals the velocity and vz serves
        // for both.
        Assert.Equal(vz, rb.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.5f)]
    [InlineData(ForceMode.Acceleration, 1f)]
    [InlineData(ForceMode.VelocityChange, 50f)]
    public void Force_modes_scale_by_mass_and_step_as_described(ForceMode mode, float expectedVelocity)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var rb = new GameObject("box").AddComponent<Rigidbody>(r => { r.UseGravity = false; r.Mass = 2f; });
        // With mass 2, Force gives 50 / 2 * 0.02 = 0.5, Acceleration leaves out the mass and gives
        // 50 * 0.02 = 1, and VelocityChange adds the full 50.
        rb.AddForce(new Vector3(50f, 0f, 0f), mode);
        host.Frame();
        Assert.Equal(expectedVelocity, rb.Velocity.X, 4);
        host.Frame();
        // Unchanged after a second step: a force acts for one step and is then cleared.
        Assert.Equal(expectedVelocity, rb.Velocity.X, 4);
    }

    [Fact]
    public void A_falling_body_with_a_collider_comes_to_rest_on_the_floor()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        PhysicsScene.Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var brick = new GameObject("brick");
        brick.Transform.Position = new Vector3(0f, 3f, 0f);
        var rb = brick.AddComponent<Rigidbody>();
        brick.AddComponent<BoxCollider>();
        host.Frames(100);

        // The floor's top is y = 0, so a unit box rests with its centre at 0.5. The fall of 2.5
        // takes about 0.7 s of the 2 s simulated.
        Assert.Equal(0.5f, brick.Transform.Position.Y, 4);
        // Resting has to clear the velocity, or gravity would keep building it up.
        Assert.Equal(0f, rb.Velocity.Y);
    }

    [Fact]
    public void Turning_a_kinematic_body_dynamic_hands_it_to_gravity()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var rb = new GameObject("brick").AddComponent<Rigidbody>(r => r.IsKinematic = true);
        host.Frames(10);
        Assert.Equal(0f, rb.Transform.Position.Y);
        rb.IsKinematic = false;
        host.Frames(10);
        // The factor 55 is 10 * 11 / 2, the sum for the ten steps after the switch; the ten
        // kinematic steps add nothing.
        Assert.Equal(-9.81f * 0.02f * 0.02f * 55f, rb.Transform.Position.Y, 4);
    }
}
