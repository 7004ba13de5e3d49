using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A small progression test controller with its own saved level counter.</summary>
public sealed partial class LevelControllerTemp : Behaviour
{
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
        HideProgressionPanels();
        levelNum++;
        Prefs.SetInt(PrefKeys.LevelNum, levelNum);
        UpdateLevelNum();
    }

    public void LevelComplete() => ShowProgressionLevelComplete();

    /// <summary>The progression's panel and chat panel are hidden.</summary>
    partial void HideProgressionPanels();

    /// <summary>The progression panel is shown and records a completed level.</summary>
    partial void ShowProgressionLevelComplete();
}
