using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// A finish without the comparison: the player's crossing ends the run, both outfits report what they
/// wear, and the finish completes the level at once, the game manager deciding by the share of right items.
/// </summary>
public sealed class DirectFinish : RunnerTrigger
{
    public VestraFinishPoint? finish;

    private bool _done;

    protected override void Act(VestraPlayerController runner)
    {
        if (_done || !finish.IsLive()) return;
        _done = true;
        Vestraconstant.isStartGame = false;
        runner.StopMovementInstantly();
        if (VestraGamePlay.instance?.droneBtn is { } drone && drone.IsLive()) drone.SetActive(false);
        if (VestraGameManager.instance is { } manager)
        {
            manager.currentdressup?.addlevelcoinspoints(false);
            manager.currentdressup_Enemy?.addlevelcoinspoints(true);
            // The decision reads the percentages, so the step each report schedules is settled now.
            manager.currentdressup?.CompletePercentageStep();
            manager.currentdressup_Enemy?.CompletePercentageStep();
        }
        finish!.LevelComplete();
    }
}
