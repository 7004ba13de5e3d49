namespace Vestra.Game;

/// <summary>A spinning blade: the runner is knocked back and the level fails.</summary>
public sealed class Cutter : RunnerTrigger
{
    protected override string? LogLine => "Cutter Hit";

    protected override void Act(VestraPlayerController runner)
    {
        if (!runner.isDroneRide) runner.FallBackToFail();
    }
}
