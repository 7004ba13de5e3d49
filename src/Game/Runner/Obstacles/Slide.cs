namespace Vestra.Game;

/// <summary>The top (<see cref="isSliding"/>) or foot of a slide; <see cref="animState"/> names the runner's slide pose.</summary>
public sealed class Slide : RunnerTrigger
{
    public bool isSliding;
    public string animState = "";

    protected override string? LogLine => "Sliding";

    protected override void Act(VestraPlayerController runner) => runner.StartStopSliding(isSliding, animState);
}
