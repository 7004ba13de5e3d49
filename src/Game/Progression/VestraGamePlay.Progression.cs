using Vestra.Engine;

namespace Vestra.Game;

public sealed partial class VestraGamePlay
{
    private bool _storyShown;

    /// <summary>Counts the win in the story, unsaved until the win's flush; false when the scene has no story.</summary>
    private static bool RecordStory()
    {
        if (Story() is not { } stages) return false;
        stages.RecordLevelComplete();
        return true;
    }

    /// <summary>Shows the story of the recorded win through its level controller; false when the scene has no story, and then the complete panel follows at once.</summary>
    private bool ShowStory()
    {
        if (Story() is not { } stages) return false;
        StoryLevel(stages).LevelComplete();
        _storyShown = true;
        return true;
    }

    /// <summary>The complete panel opens once the story has been told: the story closes and counts its level.</summary>
    private void EndStory()
    {
        if (!_storyShown || Story() is not { } stages) return;
        _storyShown = false;
        StoryLevel(stages).NextLevel();
    }

    private static ProgressionStages? Story() =>
        VestraGameManager.instance?.progressionStages is { } stages && stages.IsLive() ? stages : null;

    private static LevelControllerTemp StoryLevel(ProgressionStages stages) =>
        stages.GetComponent<LevelControllerTemp>()
        ?? throw new InvalidOperationException("The story's progression has no LevelControllerTemp beside it to drive its panel.");
}
