namespace Vestra.Game;

/// <summary>The entry (<see cref="isPool"/>) or exit of a pool.</summary>
public sealed class Pool : RunnerTrigger
{
    public bool isPool;

    protected override string? LogLine => "Pool";

    protected override void Act(VestraPlayerController runner) => runner.StartStopSwim(isPool);
}
