using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Finish;

/// <summary>A win on the stage throws confetti; a loss does not.</summary>
public class WinCelebrationTests
{
    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(0.5f, false)]
    public void Confetti_falls_over_the_stage_only_on_a_win(float power, bool confetti)
    {
        using var run = new GameSceneRun(1);
        // The dance needs the player's outfit, which registers once the runner is placed.
        run.Until(() => VestraGameManager.instance!.currentdressup is not null, "the player's dress-up registered");
        var stage = run.Gameplay.finishPoint!.Transform.Parent!.Find(FinishSection.StageName)!;
        var burst = stage.Find(Confetti.Name)!;
        Assert.False(burst.GameObject.ActiveSelf);
        run.Gameplay.LevelProgress = power;
        ComaprisonController.instance!.CheckWinFail();
        run.Frames(10);
        Assert.Equal(confetti, burst.GameObject.ActiveSelf);
        if (confetti) Assert.Contains(burst.GameObject.GetComponentsInChildren<ParticleSystem>(), p => p.ParticleCount > 0);
    }
}
