using Vestra.Engine;

namespace Vestra.Game;

public sealed partial class VestraGamePlay
{
    public VestraFinishPoint? finishPoint;

    partial void PrepareComparisonRows() => ComaprisonController.instance?.ItemsInstantiate();

    partial void StartWinDance()
    {
        VestraGameManager.instance?.currentdressup?.setAnimatorValue("dance", true);
        // A win is celebrated on the stage: confetti falls over both podiums.
        finishPoint?.Transform.Parent?.Find(FinishSection.StageName)?.Find(Confetti.Name)?.GameObject.SetActive(true);
    }

    partial void SetUpLevelFinish() => finishPoint = currentLevelObject?.GetComponent<LevelDataHolder>()?.vestraFinishPoint;
}
