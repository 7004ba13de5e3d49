using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Starts a run at a chosen level (--level N): the game scene plays it, and when the main menu
/// first opens it goes to that level the way its level button does. With the autoplayer on and
/// the level open in the menu, the autoplayer presses that button itself.
/// </summary>
public sealed class StartAtLevel : EngineSystem
{
    private readonly int _level;
    private readonly bool _autoplayPresses;
    private bool _done;

    public StartAtLevel(Runtime runtime, int level, bool autoplay) : base(runtime)
    {
        _level = level;
        _autoplayPresses = autoplay && level <= VestraLevelSelection.OpenLevels;
        Vestraconstant.currentLevel = level;
    }

    protected override void EndOfFrame()
    {
        if (_done || Runtime.Scenes.ActiveScene.BuildIndex != GameScenes.MainMenuIndex) return;
        if (GameObject.FindObjectOfType<VestraMainMenu>() is not { } menu) return;
        _done = true;
        if (!_autoplayPresses) menu.levelBtnPressed(_level);
    }
}
