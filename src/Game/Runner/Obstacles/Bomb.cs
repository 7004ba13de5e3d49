using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The one trigger that fails the level at once.</summary>
public sealed class Bomb : RunnerTrigger
{
    protected override void Act(VestraPlayerController runner)
    {
        if (runner.isDroneRide) return;
        runner.Loose();
        SoundController.instance?.OhNoSound();
        if (VestraGameManager.instance?.gameplay is { } gameplay && gameplay.IsLive()) gameplay.FailedGame();
        GameObject.SetActive(false);
    }
}
