/*
 * Changes a setting, a panel or a text and checks the dependent view straight away, so a view that
 * refreshed only on its next frame would fail. Views can be inactive when the change comes, and
 * these must read the current state when they are shown again. The last test counts the listeners
 * on the preference store across scene loads, since a listener that outlives its scene would go on
 * being called.
 */
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Scenes;

/// <summary>Views that follow state by being told of each change: they are right the moment it changes, with no frame run between.</summary>
public class NotifiedViewsTests
{
    /// <summary>
    /// Inactive children are included because an Off mark is hidden while its switch is on. With
    /// equal names the first match wins.
    /// </summary>
    private static GameObject Child(GameObject root, string name) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.Name == name).GameObject;

    private static GameObject OffMark(GameObject panel, string @switch) => Child(panel, @switch + "Switch").Transform.Find("Off")!.GameObject;

    [Fact]
    public void The_start_screen_settings_show_each_switch_as_saved_the_moment_it_is_switched_from_either_panel()
    {
        using var run = new GameSceneRun();
        var g = run.Gameplay;
        var sound = SoundController.instance!;
        // Passing false opens the start screen's panel and true closes it.
        g.SettingsButton(false);
        run.Frames(1);
        var menu = g.settingMainMenu!;
        Assert.False(OffMark(menu, "Music").ActiveSelf);

        // The switch is changed through the controller and not by a tap in this menu, so the mark
        // can only follow from being told.
        sound.setMusic();
        Assert.True(OffMark(menu, "Music").ActiveSelf);
        run.Tap(Child(menu, "VibrationSwitch"));
        Assert.True(sound.vibrationOFF!.ActiveSelf && OffMark(menu, "Vibration").ActiveSelf);

        // Switched while the start screen's panel is closed: it shows the saved switch when it opens.
        g.SettingsButton(true);
        // Sound is switched once and so ends off; music is switched for the second time and so is
        // on again. The menu has to show both correctly on opening.
        sound.setSound();
        sound.setMusic();
        g.SettingsButton(false);
        Assert.True(OffMark(menu, "Sound").ActiveSelf);
        Assert.False(OffMark(menu, "Music").ActiveSelf);
        Assert.Equal(sound.soundOFF!.ActiveSelf, OffMark(menu, "Sound").ActiveSelf);
    }

    [Fact]
    public void The_comparison_card_goes_the_moment_a_later_panel_opens_and_cannot_come_back_over_it()
    {
        using var run = new GameSceneRun();
        var g = run.Gameplay;
        g.comparisonScreen!.SetActive(true);

        g.levelFailedPanel!.SetActive(true);
        Assert.False(g.comparisonScreen.ActiveSelf);
        // Showing the card again under an open panel has to be undone within the same call. Once
        // the panel is closed the card may return.
        g.comparisonScreen.SetActive(true);
        Assert.False(g.comparisonScreen.ActiveSelf);

        g.levelFailedPanel.SetActive(false);
        g.comparisonScreen.SetActive(true);
        Assert.True(g.comparisonScreen.ActiveSelf);
    }

    [Fact]
    public void The_target_model_and_its_camera_run_exactly_while_their_picture_is_shown()
    {
        using var run = new GameSceneRun();
        var picture = run.Gameplay.rawImagematchModel!;
        var modelSwitch = GameObject.FindObjectOfType<TargetModelSwitch>()!;
        Assert.True(picture.ActiveInHierarchy);
        Assert.True(modelSwitch.model!.ActiveSelf && modelSwitch.lens!.ActiveSelf);

        // Only the picture's parent is hidden and its own active flag stays set, so the switch has
        // to follow whether the picture is really visible in the hierarchy.
        picture.Transform.Parent!.GameObject.SetActive(false);
        Assert.False(modelSwitch.model.ActiveSelf || modelSwitch.lens.ActiveSelf);
        picture.Transform.Parent.GameObject.SetActive(true);
        Assert.True(modelSwitch.model.ActiveSelf && modelSwitch.lens.ActiveSelf);
    }

    [Fact]
    public void The_next_level_note_takes_the_place_of_the_claim_once_the_claim_is_gone()
    {
        using var run = new GameSceneRun();
        var g = run.Gameplay;
        g.levelCompletePanel!.SetActive(true);
        var note = Child(g.levelCompletePanel, "NextLevelNote");
        Assert.False(note.ActiveSelf);

        g.Reward2xButtonLvlCmplt!.SetActive(false);
        Assert.True(note.ActiveSelf);
        // Bringing the claim back must hide the note again, so the note follows both directions of
        // the change.
        g.Reward2xButtonLvlCmplt.SetActive(true);
        Assert.False(note.ActiveSelf);
    }

    [Fact]
    public void A_backing_shows_exactly_while_its_text_says_something()
    {
        using var host = new HeadlessHost();
        var bubble = new GameObject("Bubble");
        var shape = bubble.AddComponent<Image>();
        var text = new GameObject("Text", bubble.Transform).AddComponent<Text>();
        bubble.AddComponent<TextBacking>(b => b.text = text);
        Assert.False(shape.Enabled);

        text.Value = "H";
        Assert.True(shape.Enabled);
        bubble.SetActive(false);
        // The text is emptied while the bubble is inactive, so the backing has to look at it again
        // when it is enabled.
        text.Value = "";
        bubble.SetActive(true);
        Assert.False(shape.Enabled);
    }

    [Fact]
    public void A_scene_left_behind_leaves_no_view_listening_to_the_store()
    {
        string[] keys = [PrefKeys.Coins, SoundController.SoundKey, SoundController.MusicKey, SoundController.VibrationKey];
        using var run = new GameSceneRun();
        var g = run.Gameplay;
        // Every panel with a listening view opened once.
        g.SettingsButton(false);
        g.SettingsButton(true);
        run.Frames(1);
        // The counts after the first load are the baseline. The settings panel has been opened and
        // closed by then, so that its views have had their chance to register.
        var first = keys.Select(run.Host.Prefs.WatcherCount).ToArray();
        // Without at least one listener the comparisons below would hold for a store that nobody
        // watches.
        Assert.True(first[0] > 0, "the cash bar's balance listens to \"Coins\"");

        run.Host.Scenes.LoadScene(GameScenes.GameIndex);
        run.Frames(3);
        g = run.Gameplay;
        g.SettingsButton(false);
        g.SettingsButton(true);
        run.Frames(1);
        // The same scene after the same steps must give the same counts; listeners left from the
        // first load would add to them.
        Assert.Equal(first, keys.Select(run.Host.Prefs.WatcherCount));

        // An empty scene has no views of its own, so any count above zero belongs to the scene
        // just left.
        run.Host.Scenes.Register(GameScenes.MainMenuIndex, "Empty", _ => { });
        run.Host.Scenes.LoadScene(GameScenes.MainMenuIndex);
        run.Frames(2);
        Assert.All(keys, key => Assert.Equal(0, run.Host.Prefs.WatcherCount(key)));
    }
}
