using Vestra.Engine;
using Vestra.Game;
using Vestra.Services;

namespace Vestra.Desktop.Rules;

/// <summary>The game as the rules see it at the end of a frame: scene, level, the level session and its panels.</summary>
public sealed class RuleState(Runtime runtime)
{
    public Runtime Runtime { get; } = runtime;
    public string SceneName { get; private set; } = "";
    public int SceneIndex { get; private set; } = -1;

    /// <summary>The level being played, or the level the next play starts.</summary>
    public int Level { get; private set; }

    /// <summary>The live level session of the game scene, or null.</summary>
    public VestraGamePlay? GamePlay { get; private set; }

    public bool CompletePanel { get; private set; }

    /// <summary>The player sees the level won: the story after the win or the complete panel is up.</summary>
    public bool WinShown { get; private set; }
    public bool FailedPanel { get; private set; }

    /// <summary>The pause or the start screen's settings panel is open over the game scene.</summary>
    public bool SettingsOpen { get; private set; }

    /// <summary>A full-screen ad is on screen.</summary>
    public bool AdShowing { get; private set; }

    /// <summary>The player's runner is meant to move: a run is on, time flows and no ad covers it.</summary>
    public bool Running { get; private set; }

    public double RealTime => Runtime.Clock.RealTime;
    public double GameTime => Runtime.Clock.GameTime;

    internal void Refresh()
    {
        var scene = Runtime.Scenes.ActiveScene;
        SceneName = scene.Name;
        SceneIndex = scene.BuildIndex;
        var gameplay = VestraGamePlay.instance;
        GamePlay = gameplay is not null && gameplay.IsLive() ? gameplay : null;
        Level = GamePlay?.levelNo ?? Vestraconstant.currentLevel;
        CompletePanel = GamePlay?.levelCompletePanel is { ActiveInHierarchy: true };
        FailedPanel = GamePlay?.levelFailedPanel is { ActiveInHierarchy: true };
        SettingsOpen = GamePlay?.settingsPanel is { ActiveInHierarchy: true } || GamePlay?.settingMainMenu is { ActiveInHierarchy: true };
        var story = VestraGameManager.instance?.progressionStages;
        WinShown = CompletePanel || (GamePlay is not null && story is not null && story.IsLive()
            && (story.progressionPanel is { ActiveInHierarchy: true } || story.chatPanel is { ActiveInHierarchy: true }));
        AdShowing = Revora.Instance is { AdShowingAtTheMoment: true };
        Running = GamePlay is not null && Vestraconstant.isStartGame && Time.TimeScale > 0f && !AdShowing && !FailedPanel;
    }
}
