/*
 * Sets display tables in front of the runner camera and steps a headless host at 60 frames a
 * second to read how TurnTable turns them. One test compares tables with the static
 * TurnTable.Angle, the other sets FacesRunner and tracks the extremes of the yaw over a whole
 * sway.
 */
namespace Vestra.Game.Tests.Finish;

public class TurnTableTests
{
    private static Transform Table(float z)
    {
        var go = new GameObject("Display");
        go.Transform.Position = new Vector3(0f, 1.6f, z);
        go.AddComponent<TurnTable>();
        return go.Transform;
    }

    [Fact]
    public void Tables_near_the_camera_show_the_shared_angle_and_a_far_one_holds_still_until_the_camera_comes_near()
    {
        using var host = new HeadlessHost(frameDelta: 1f / 60f);
        var camera = RunnerRig.BuildCamera().Transform;
        var near = Table(10f);
        var alsoNear = Table(40f);
        var far = Table(1000f);
        for (int i = 0; i < 20; i++) host.Frame();

        // The shared angle must have left zero, or the comparisons below would also pass for
        // tables that never turn.
        Assert.InRange(TurnTable.Angle, 1f, 359f);
        Assert.Equal(TurnTable.Angle, near.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(near.LocalEulerAngles.Y, alsoNear.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(0f, far.LocalEulerAngles.Y);

        // From z 990 the table at 1000 is ten units ahead, and a single frame must bring it to the
        // shared angle, not start it from zero.
        camera.Position = new Vector3(0f, 4.5f, 990f);
        host.Frame();
        Assert.Equal(TurnTable.Angle, far.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_runner_facing_table_keeps_its_front_to_the_runner_within_its_sway()
    {
        using var host = new HeadlessHost(frameDelta: 1f / 60f);
        RunnerRig.BuildCamera();
        var table = Table(10f);
        table.GetComponent<TurnTable>()!.FacesRunner = true;
        float least = float.MaxValue, most = float.MinValue;
        for (int i = 0; i < (int)(TurnTable.SwaySeconds * 60f) + 1; i++)
        {
            host.Frame();
            // The piece's front (+z) turned by the table must point back along the track, toward the runner.
            var front = Vector3.Transform(Vector3.UnitZ, table.LocalRotation);
            // A front along -z gives Atan2(0, 1), a yaw of 0; a lean toward +x counts as positive.
            float yaw = MathF.Atan2(front.X, -front.Z) * 180f / MathF.PI;
            least = MathF.Min(least, yaw);
            most = MathF.Max(most, yaw);
        }
        Assert.InRange(least, -TurnTable.SwayDegrees - 0.5f, -TurnTable.SwayDegrees + 3f);
        Assert.InRange(most, TurnTable.SwayDegrees - 3f, TurnTable.SwayDegrees + 0.5f);
    }
}
