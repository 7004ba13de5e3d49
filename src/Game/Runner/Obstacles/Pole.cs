namespace Vestra.Game;

/// <summary>The start (<see cref="isPole"/>) or end of a pole stretch.</summary>
public sealed class Pole : RunnerTrigger
{
    public bool isPole;

    protected override string? LogLine => "Pole Walk";

    protected override void Act(VestraPlayerController runner) => runner.PoleWalk(isPole);
}
