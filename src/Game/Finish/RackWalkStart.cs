using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Sends the player who crosses the finish along the finish's racks; the line itself ends the run and opens the comparison.</summary>
public sealed class RackWalkStart : RunnerTrigger
{
    public VestraFinishPoint? finish;

    private bool _started;

    protected override void Act(VestraPlayerController runner)
    {
        if (_started || !finish.IsLive()) return;
        _started = true;
        finish!.player = runner.Transform;
        finish.moveTowardsRacks();
    }
}
