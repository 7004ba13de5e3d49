namespace Vestra.Game;

/// <summary>The end of the track, where the runner takes the final jump.</summary>
public sealed class Destination : RunnerTrigger
{
    protected override string? LogLine => "Destination Hit";

    protected override void Act(VestraPlayerController runner) => runner.FinalJump();
}
