/*
 * Holds the progression stages that VestraGamePlay.ShowProgression opens, or null without them.
 */
namespace Vestra.Game;

public sealed partial class VestraGameManager
{
    public ProgressionStages? progressionStages;
}
