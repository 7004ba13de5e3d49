/*
 * Rides the drone in the loaded game scene by tapping the buttons a player would tap, with an ad
 * layer supplying the video. Each stage is awaited by its visible state, since the video and the
 * ride take time.
 */
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Runner;

public class DroneRideSceneTests
{
    [Fact]
    public void The_drone_button_in_a_run_hangs_the_runner_from_a_drone_after_a_video_and_sets_it_down_again()
    {
        using var run = new GameSceneRun(withAdLayer: true);
        var g = run.Gameplay;
        run.Seconds(0.2);
        run.Tap(g.playButton!);
        run.Tap(g.tapToPlaybutton!);
        run.Until(() => Vestraconstant.isStartGame && g.droneBtn!.ActiveInHierarchy, "the run to start with the drone button shown");
        var runner = g._playerObj!.GetComponent<VestraPlayerController>()!;

        run.Tap(g.droneBtn!);
        run.Until(() => runner.isDroneRide, "the runner to hang from the drone");

        Assert.True(runner.droneToHang!.ActiveSelf);
        Assert.False(g.droneBtn!.ActiveSelf);
        // The runner must keep moving forward while it hangs.
        Assert.True(runner.m_TargetSpeed > 0f);
        run.Until(() => !runner.isDroneRide, "the drone ride to end", maxSeconds: 12);
        // When the ride ends, a second drone object is left flying with its animator on; it hides
        // itself within 4 seconds, and the button is back.
        Assert.True(runner.dummyDrone!.ActiveSelf);
        Assert.True(runner.dummyDrone.GetComponent<Animator>()!.Enabled);
        run.Until(() => !runner.dummyDrone.ActiveSelf, "the left drone to fly off", maxSeconds: 4);
        Assert.True(g.droneBtn.ActiveSelf);
    }
}
