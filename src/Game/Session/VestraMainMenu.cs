using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The main menu: four panels (main, character, level, loading) and the first-run defaults of the level and character keys.</summary>
public sealed class VestraMainMenu : Behaviour
{
    public GameObject? MainMenuPanel, CharcterPanel, LevelPanel, LoadingPanel;

    protected override void OnEnable()
    {
        setDefaultPrefs();
        if (Vestraconstant.isLevelSelectionFromGamePlay)
        {
            Vestraconstant.isLevelSelectionFromGamePlay = false;
            disableEnablePanel(LevelPanel);
        }
        else disableEnablePanel(MainMenuPanel);
    }

    public void setDefaultPrefs()
    {
        if (!Prefs.HasKey(PrefKeys.UnlockLevel)) Prefs.SetInt(PrefKeys.UnlockLevel, 1);
        var character = Vestraconstant.Key(Vestraconstant.unlockCharcter, 1);
        if (!Prefs.HasKey(character)) Prefs.SetInt(character, 1);
    }

    /// <summary>Shows each of the four panels exactly when its object's name is <paramref name="panelName"/>.</summary>
    public void disableEnablePanel(string panelName)
    {
        foreach (var panel in (ReadOnlySpan<GameObject?>)[MainMenuPanel, CharcterPanel, LevelPanel, LoadingPanel])
            panel?.SetActive(panel.Name == panelName);
    }

    private void disableEnablePanel(GameObject? panel)
    {
        if (panel is not null) disableEnablePanel(panel.Name);
    }

    public void PlaybtnPressed() => Go(CharcterPanel);

    public void backCharacterPressed() => Go(MainMenuPanel);

    public void CharcterPlaybtnPressed() => Go(LevelPanel);

    public void backLevelSelection() => Go(CharcterPanel);

    public void levelBtnPressed(int levelno)
    {
        UiClick.Play();
        Vestraconstant.currentLevel = levelno;
        disableEnablePanel(LoadingPanel);
    }

    /// <summary>Plays the saved level: the loading screen reloads it from "unlocklevel" before the game scene loads.</summary>
    public void continueSavedLevel()
    {
        UiClick.Play();
        if (LoadingPanel?.GetComponent<VestraLoading>() is { } loading) loading.isAssignpref = true;
        disableEnablePanel(LoadingPanel);
    }

    private void Go(GameObject? panel)
    {
        UiClick.Play();
        disableEnablePanel(panel);
    }
}
