using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The two drones of a runner's ride: the one it hangs from, and the one left behind when it lets go,
/// which flies off by its own clip while its animator is enabled. Both start hidden above the runner.
/// </summary>
public static class DroneRig
{
    public const string FlyOffClip = "drone-fly-off";
    /// <summary>How high the hanging body is lifted, so its feet clear the ground; the drone flies as much higher.</summary>
    public const float HangLift = 0.7f;
    public static readonly Vector3 HangOffset = new(0f, 2.7f + HangLift, 0f);

    private static readonly PaletteColor Shell = new("droneShell");
    private static readonly PaletteColor Trim = new("pad");
    private static readonly PaletteColor Rotor = new("droneRotor");
    private static readonly PaletteColor Light = new("mint");

    public static void Attach(VestraPlayerController runner, AnimationLibrary animation)
    {
        var root = runner.Transform;
        runner.droneToHang = Drone(root, "DroneToHang");
        runner.droneToHang.SetActive(false);
        var holder = new GameObject("DummyDroneHolder", root);
        holder.Transform.LocalPosition = HangOffset;
        var dummy = Drone(holder.Transform, "DummyDrone");
        dummy.Transform.LocalPosition = Vector3.Zero;
        dummy.AddComponent<Animator>(a =>
        {
            a.Table = AnimatorTable.Single(animation.Clip(FlyOffClip));
            a.Enabled = false;
        });
        dummy.SetActive(false);
        runner.dummyDrone = dummy;
    }

    private static GameObject Drone(Transform parent, string name)
    {
        var drone = new GameObject(name, parent);
        drone.Transform.LocalPosition = HangOffset;
        var t = drone.Transform;
        SceneShapes.Add(t, "Body", Shape.Capsule, Vector3.Zero, new Vector3(0.7f, 0.3f, 0.7f), Shell);
        SceneShapes.Add(t, "Eye", Shape.Sphere, new Vector3(0f, 0f, 0.34f), new Vector3(0.14f, 0.14f, 0.08f), Light);
        SceneShapes.Add(t, "Handle", Shape.Cylinder, new Vector3(0f, -0.35f, 0f), new Vector3(0.05f, 0.4f, 0.05f), Trim);
        var bar = SceneShapes.Add(t, "Bar", Shape.Cylinder, new Vector3(0f, -0.55f, 0f), new Vector3(0.06f, 0.6f, 0.06f), Trim);
        bar.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        for (int i = 0; i < 4; i++)
        {
            // The arms stand at 45, 135, 225 and 315 degrees. At 45 both sine and cosine are about
            // 0.707, which puts the arm's centre at x and z 0.32 and the rotor's at 0.53.
            float angle = 45f + i * 90f, rad = angle * MathF.PI / 180f;
            var arm = SceneShapes.Add(t, "Arm", Shape.Box, new Vector3(MathF.Sin(rad) * 0.45f, 0.05f, MathF.Cos(rad) * 0.45f), new Vector3(0.08f, 0.06f, 0.6f), Shell);
            arm.Transform.LocalRotation = Rotation.Euler(0f, angle, 0f);
            var rotor = SceneShapes.Add(t, "Rotor", Shape.Disc, new Vector3(MathF.Sin(rad) * 0.75f, 0.14f, MathF.Cos(rad) * 0.75f), new Vector3(0.55f, 1f, 0.55f), Rotor);
            SceneShapes.Add(rotor.Transform, "Blade", Shape.Box, Vector3.Zero, new Vector3(1f, 0.02f, 0.12f), Shell);
            // Four turns a second about the vertical; the blade is a child of the rotor and turns
            // with it.
            rotor.AddComponent<Spinner>(s => { s.axis = Vector3.UnitY; s.degreesPerSecond = 1440f; });
        }
        return drone;
    }
}
