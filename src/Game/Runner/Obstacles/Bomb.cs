using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The one trigger that fails the level at once.</summary>
public sealed class Bomb : RunnerTrigger
{
    protected override void Act(VestraPlayerController runner)
    {
        runner.Loose();
        Sounds?.OhNoSound();
        var manager = VestraGameManager.instance;
        if (manager.IsLive() && manager!.gameplay.IsLive()) manager.gameplay!.FailedGame();
        GameObject.SetActive(false);
    }
}
