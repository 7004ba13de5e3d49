/*
 * Activates the progression panel and calls LevelComplete; without live stages it leaves shown
 * untouched for the caller.
 */
using Vestra.Engine;

namespace Vestra.Game;

public sealed partial class VestraGamePlay
{
    partial void ShowProgression(ref bool shown)
    {
        if (VestraGameManager.instance?.progressionStages is not { } stages || !stages.IsLive()) return;
        stages.progressionPanel?.SetActive(true);
        stages.LevelComplete();
        shown = true;
    }
}
