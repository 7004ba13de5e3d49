/*
 * Flies the drone ride in real levels with an automatic runner that holds a straight line. Running
 * starts a level and waits for the run to begin; each test then starts the ride itself and looks
 * at the scene frame by frame while it lasts.
 */
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Runner;

/// <summary>The drone ride flies over what lies under it and lets go only on clear ground; the hanging runner's feet are off the ground.</summary>
public class DroneRideSafetyTests
{
    /// <summary>
    /// The caller owns the returned run and must dispose it, which both tests do with a using on
    /// the discard name.
    /// </summary>
    private static (GameSceneRun Run, VestraPlayerController Runner) Running(int level)
    {
        var run = new GameSceneRun(level);
        run.Host.Runtime.AddSystem(new Autoplayer(run.Host.Runtime, "straight", level));
        run.Until(() => Vestraconstant.isStartGame, "the run never started");
        return (run, run.Gameplay._playerObj!.GetComponent<VestraPlayerController>()!);
    }

    [Fact]
    public void A_ride_that_ends_over_a_bomb_flies_on_until_clear_and_never_sets_it_off()
    {
        // Level 8 has a bomb on the centre line at z 97, where a runner that does not steer passes.
        var (run, runner) = Running(8);
        using var _ = run;
        // The ride is started 1.5 before the bomb, and with only 0.2 s of ride time it would run
        // out close to it.
        run.Until(() => runner.Transform.Position.Z >= 95.5f, "the runner never reached z 95.5", 30);
        runner.droneRideTime = 0.2f;
        runner.DroneRide();
        run.Until(() => runner.isDroneRide, "the runner never took the drone", 5);
        while (runner.isDroneRide)
        {
            run.Frames(1);
            // Checked on every frame of the ride, so a bomb set off in flight is caught as well as
            // one at the landing.
            Assert.False(run.Gameplay.levelFailedPanel!.ActiveSelf, "the ride let go onto the bomb");
        }
        float landedAt = runner.Transform.Position.Z;
        // Three more seconds of running catch a fail that comes only after the landing.
        run.Seconds(3);

        Assert.True(landedAt > 97.5f, $"the runner let go at z {landedAt:0.0}, over the bomb");
        Assert.False(run.Gameplay.levelFailedPanel!.ActiveSelf);
        // The hanging pose shifts the character inside the runner, so after the landing its local
        // height has to be back at 0.
        Assert.Equal(0f, runner.m_ChildCharacter!.LocalPosition.Y);
    }

    [Fact]
    public void The_hanging_runner_keeps_its_feet_off_the_ground()
    {
        var (run, runner) = Running(1);
        using var _ = run;
        var body = runner.PlayersMesh!;
        runner.DroneRide();
        // Waits for the pose as well as for the ride, so feet still moving into the hanging pose
        // are not measured.
        run.Until(() => runner.isDroneRide && !runner.isPoseReset, "the runner never hung from the drone", 10);
        float lowest = float.MaxValue;
        for (int i = 0; i < 60 && runner.isDroneRide; i++)
        {
            run.Frames(1);
            // Keeps the lower foot of each frame, so one dip in up to 60 frames is enough to fail.
            lowest = MathF.Min(lowest, MathF.Min(body.GetJointPosition(Joint.LeftFoot).Y, body.GetJointPosition(Joint.RightFoot).Y));
        }
        Assert.True(lowest > 0.8f, $"the hanging runner's lowest foot was {lowest:0.00} above the ground");
    }
}
