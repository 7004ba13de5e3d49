/*
 * Touches pick-ups by calling their trigger handler directly with the runner's collider, and
 * checks what the runner gets and that the pick-up is gone. One test uses a bare manoeuvre rig,
 * the other a scene with a served video.
 */
using Vestra.Platform;

namespace Vestra.Game.Tests.Runner;

public class DronePickUpTests
{
    /// <summary>
    /// Reuses the runner's collider when it has one and adds a box only when it has none, since the
    /// handler needs a collider to identify the runner.
    /// </summary>
    private static Collider Body(VestraPlayerController runner) =>
        runner.GameObject.GetComponent<Collider>() ?? runner.GameObject.AddComponent<BoxCollider>();

    [Fact]
    public void A_power_pick_up_met_while_hanging_from_the_drone_gives_no_power()
    {
        using var rig = new ManeuverRig(0.3f);
        rig.Runner.isDroneRide = true;
        var pickUp = new GameObject("Power").AddComponent<VestraPowerUpCollecter>(p => p.iscashonly = true);

        pickUp.OnTriggerEnter(Body(rig.Runner));

        // The progress must still be the 0.3 the rig was built with, though the pick-up itself is
        // used up.
        Assert.Equal(0.3f, rig.Gameplay.LevelProgress, 4);
        Assert.False(pickUp.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(ViewerAction.Close, false)]
    [InlineData(ViewerAction.Watch, true)]
    public void A_spin_pick_up_spins_the_runner_only_for_a_watched_video_and_is_gone_either_way(ViewerAction viewer, bool spins)
    {
        VestraPlayerController? runner = null;
        VestraPowerUpCollecter? pickUp = null;
        // The pick-up grants its spin through a video, so the session, the runner and the pick-up
        // are built inside the scene that the ad layer serves.
        using var layer = AdLayer.Served(scene =>
        {
            VestraGamePlay.instance = new GameObject("Session", scene.Transform).AddComponent<VestraGamePlay>();
            runner = new GameObject("Runner", scene.Transform) { Tag = "Player" }.AddComponent<VestraPlayerController>();
            pickUp = new GameObject("Spin", scene.Transform).AddComponent<VestraPowerUpCollecter>(p =>
            {
                p.iscashonly = true;
                p.isRewarded = true;
                p.isSpin = true;
            });
        }, viewer);

        pickUp!.OnTriggerEnter(Body(runner!));
        // Leaves time for the video to be shown and then watched or closed before the outcome is
        // read.
        layer.Seconds(3);

        Assert.Equal(spins, runner!.isRotating);
        Assert.False(pickUp.GameObject.ActiveSelf);
    }
}
