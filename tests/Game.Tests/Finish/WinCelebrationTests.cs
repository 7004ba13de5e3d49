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
