using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Drives the story's progression panel from a level counter of its own: a won level opens the
/// panel and records the win, and moving on to the next level closes the story and counts it.
/// </summary>
public sealed class LevelControllerTemp : Behaviour
{
    public ProgressionStages? progressionStages;
    public Text? levelText;
    public int levelNum;

    protected override void Start()
    {
        levelNum = Prefs.GetInt(PrefKeys.LevelNum, levelNum);
        UpdateLevelNum();
    }

    public void UpdateLevelNum()
    {
        if (levelText is not null) levelText.Value = levelNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void NextLevel()
    {
        var stages = Stages(nameof(NextLevel));
        stages.progressionPanel?.SetActive(false);
        stages.chatPanel?.SetActive(false);
        levelNum++;
        Prefs.SetInt(PrefKeys.LevelNum, levelNum);
        UpdateLevelNum();
    }

    public void LevelComplete()
    {
        var stages = Stages(nameof(LevelComplete));
        stages.progressionPanel?.SetActive(true);
        stages.LevelComplete();
    }

    /// <summary>Without its progression the controller has nothing to drive, which is a fault of the scene.</summary>
    private ProgressionStages Stages(string step) =>
        progressionStages ?? throw new InvalidOperationException($"LevelControllerTemp.{step} needs its progressionStages, and none is set.");
}
