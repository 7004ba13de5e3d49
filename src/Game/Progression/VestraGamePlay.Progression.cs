using Vestra.Engine;

namespace Vestra.Game;

public sealed partial class VestraGamePlay
{
    /// <summary>Counts the win in the story, unsaved until the win's flush; false when the scene has no story.</summary>
    private static bool RecordStory()
    {
        if (VestraGameManager.instance?.progressionStages is not { } stages || !stages.IsLive()) return false;
        stages.RecordLevelComplete();
        return true;
    }

    /// <summary>Shows the story of the recorded win; false when it cannot, and then the complete panel follows at once.</summary>
    private static bool ShowStory()
    {
        if (VestraGameManager.instance?.progressionStages is not { } stages || !stages.IsLive()) return false;
        stages.progressionPanel?.SetActive(true);
        stages.LevelComplete();
        return true;
    }
}
