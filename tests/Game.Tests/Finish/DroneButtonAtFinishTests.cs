/*
 * Plays level 1 in the full game scene to check that the drone button, shown once the run starts,
 * is hidden at the finish and stays hidden when a late spin ends.
 */
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Finish;

public class DroneButtonAtFinishTests
{
    [Fact]
    public void The_drone_button_shown_for_the_run_is_gone_once_the_player_crosses_the_finish()
    {
        using var run = new GameSceneRun(level: 1);
        var g = run.Gameplay;
        g.startbtnPressed();
        g.waitToStart();
        Assert.True(g.droneBtn!.ActiveSelf, "the run shows the drone button");

        // Vestraconstant.isStartGame turning false is the sign that the player has crossed.
        run.Until(() => !Vestraconstant.isStartGame, "the player reaches the finish", 60);
        Assert.False(g.droneBtn.ActiveSelf);

        // A maneuver finishing after the line (the spin's timer) does not bring it back.
        g._playerObj!.GetComponent<VestraPlayerController>()!.SpinPlayer();
        run.Seconds(11);
        Assert.False(g.droneBtn.ActiveSelf);
    }
}
