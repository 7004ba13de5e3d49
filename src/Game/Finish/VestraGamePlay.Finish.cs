/*
 * Fills in the gameplay's finish steps: creating the comparison rows, starting the win dance, and
 * taking the finish point from the current level's LevelDataHolder.
 */
using Vestra.Engine;

namespace Vestra.Game;

public sealed partial class VestraGamePlay
{
    public VestraFinishPoint? finishPoint;

    partial void PrepareComparisonRows() => ComaprisonController.instance?.ItemsInstantiate();

    partial void StartWinDance() => VestraGameManager.instance?.currentdressup?.setAnimatorValue("dance", true);

    partial void SetUpLevelFinish() => finishPoint = currentLevelObject?.GetComponent<LevelDataHolder>()?.vestraFinishPoint;
}
