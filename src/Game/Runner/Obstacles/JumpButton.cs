/*
 * Makes the runner jump when the inherited trigger calls Act.
 */
namespace Vestra.Game;

/// <summary>A jump pad.</summary>
public sealed class JumpButton : RunnerTrigger
{
    protected override void Act(VestraPlayerController runner) => runner.Jump();
}
