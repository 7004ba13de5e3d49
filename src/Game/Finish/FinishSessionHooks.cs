using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The finish's part in the level session: the comparison's rows before the run, the win dance on the stage, and the pose of a decision by percentage.</summary>
public static class FinishSessionHooks
{
    public static void Register(VestraGamePlay gameplay, VestraGameManager manager, ComaprisonController comparison)
    {
        var session = gameplay.Session;
        session.PrepareComparisonRows.Register(comparison.ItemsInstantiate);
        session.StartWinDance.Register(() => StartWinDance(gameplay, manager));
        session.ShowResultPose.Register(won => ShowResultPose(manager, won));
    }

    private static void StartWinDance(VestraGamePlay gameplay, VestraGameManager manager)
    {
        manager.PlayerDressUp("The win dance").setAnimatorValue("dance", true);
        // A win is celebrated on the stage: confetti falls over both podiums. Finishes without a stage have none.
        gameplay.finishPoint?.Transform.Parent?.Find(FinishSection.StageName)?.Find(Confetti.Name)?.GameObject.SetActive(true);
    }

    private static void ShowResultPose(VestraGameManager manager, bool won)
    {
        var animator = manager.PlayerDressUp("The decision's pose").animator;
        if (won)
        {
            animator?.SetTrigger("dance");
            return;
        }
        animator?.SetTrigger("loose");
        if (SoundController.instance.IsLive()) SoundController.instance!.CrySound();
    }
}
