/*
 * Pins down the conventions of Transform and Rotation: y up, z forward, x right, angles in
 * degrees, and poses that combine through parents. Expected vectors are worked out by hand, except
 * in the random test, which takes System.Numerics as its reference. Tests that create game objects
 * open a HeadlessHost first, while the pure Rotation tests need none.
 */
namespace Vestra.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so rounding from the sines and cosines does not fail a test; a
    /// distance equal to the tolerance does fail.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]   // yaw right turns forward to +x
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]  // positive pitch looks down
    public void Euler_angles_follow_y_up_z_forward_x_right(float x, float y, float z, float fx, float fy, float fz)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 5f)]
    [InlineData(0f, 270f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Rotation.ToEuler(Rotation.Euler(x, y, z));
        // Compares the raw angles, so an equal rotation written differently fails: a pitch of 350
        // has to come back as 350, not as -10.
        Near(new Vector3(x, y, z), back, 1e-2f);
    }

    [Fact]
    public void Euler_angles_give_the_yaw_pitch_roll_quaternion_on_every_axis_order()
    {
        // The fixed seed repeats the same angles on each run, so a failure can be reproduced. They
        // span -720 to 720 degrees to cover several full turns.
        var random = new System.Random(12);
        for (int i = 0; i < 2000; i++)
        {
            float x = random.NextSingle() * 1440f - 720f, y = random.NextSingle() * 1440f - 720f, z = random.NextSingle() * 1440f - 720f;
            var expected = Quaternion.CreateFromYawPitchRoll(y * Rotation.Deg2Rad, x * Rotation.Deg2Rad, z * Rotation.Deg2Rad);
            var actual = Rotation.Euler(x, y, z);
            // Subtracting the quaternions checks the sign too: q and -q turn a vector alike, yet
            // would fail here.
            Assert.True((expected - actual).Length() < 1e-5f, $"({x}, {y}, {z}): expected {expected}, got {actual}");
        }
    }

    [Fact]
    public void Child_world_pose_follows_parent_position_rotation_and_scale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // The local (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2, 0, 0) and
        // moved by the parent's (10, 0, 0).
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        child.Position = new Vector3(10, 4, 0);
        // The way back: the offset from the parent is (0, 4, 0), the yaw leaves y alone, and the
        // scale of 2 halves it.
        Near(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_or_the_local_one(bool worldPositionStays)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(0, 0, 5);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);

        t.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(1, 2, 3), t.Position);
            Near(Vector3.UnitZ, t.Forward);
        }
        else
        {
            Near(new Vector3(1, 2, 3), t.LocalPosition);
            Near(Vector3.UnitX, t.Forward);
        }
        // Roots holds the object only while it has no parent, so it leaves the list here and
        // returns after SetParent(null).
        Assert.DoesNotContain(t.GameObject, host.Scenes.ActiveScene.Roots);
        t.SetParent(null);
        Assert.Contains(t.GameObject, host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_with_up_kept_up()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("cam").Transform;
        t.Position = new Vector3(0, 5, -10);
        t.LookAt(new Vector3(0, 5, 0));
        Near(Vector3.UnitZ, t.Forward);
        t.LookAt(new Vector3(10, 5, -10));
        Near(Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
        // Facing +x with up at +y puts right at -z, which a mirrored basis would get wrong.
        Near(-Vector3.UnitZ, t.Right);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b", a).Transform;
        // b is already a child of a, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
