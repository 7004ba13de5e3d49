/*
 * Checks the panels around the game scene: advertisement placeholders, pause and settings, the
 * notification prompt, the outside links and the sound switches. Most tests start a GameSceneRun
 * and call the gameplay component's button handlers directly, then let time pass and look at which
 * panels are active. The settings panel closes by an animation on game time, so the pause tests
 * depend on whether Time.TimeScale is 0 or 1 while they wait. The relaunch test runs two games one
 * after the other on the same data folder.
 */
using Vestra.Testing;
namespace Vestra.Game.Tests.Session;

public class PanelsAndSettingsTests
{
    [Fact]
    public void Each_native_ad_switch_logs_the_request_and_whether_its_own_placeholder_is_there()
    {
        using var run = new GameSceneRun(withAdLayer: true);
        var g = run.Gameplay;
        g.EnableMainMenuNativeAd(false);
        // With its placeholder gone the switch must still log the request, reporting the status as
        // False, and must not throw.
        g.ComparisonNativeAdd = null;
        g.EnableComparisonNativeAdd(true);
        g.EnableGamePlayIconNativeAdd(true);
        var lines = run.Host.Log.Entries().Select(e => e.Message).ToList();
        Assert.Contains("Revora: MainMenu Native Ad Value is False and NativeAd Status is True", lines);
        Assert.Contains("Revora: Comparison Native Ad Value is True and NativeAd Status is False", lines);
        Assert.Contains("Revora: GamePlay Icon Native Ad Value is True and NativeAd Status is True", lines);
        Assert.False(g.MainMenuNativeAdd!.ActiveSelf);
        Assert.True(g.GamePlayIconNativeAdd!.ActiveSelf);
    }

    [Fact]
    public void Pause_stops_time_under_the_settings_panel_and_resume_closes_it_once_time_runs()
    {
        using var run = Paused();
        var g = run.Gameplay;
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(g.settingsPanel!.ActiveSelf);
        // The pause opens settingsPanel; settingMainMenu is a separate panel, which
        // SettingsButton(false) opens.
        Assert.False(g.settingMainMenu!.ActiveSelf);
        Assert.False(g.MainMenuNativeAdd!.ActiveSelf);
        run.Seconds(0.5);
        // Closing on game time: nothing moves while paused.
        g.SettingsPanelCloseButton();
        // Longer than the close takes once time runs, so a panel still open here shows that the
        // close is held by the pause.
        run.Seconds(1.5);
        Assert.True(g.settingsPanel.ActiveSelf);
        g.ResumeBtnPressed();
        Assert.Equal(1f, Time.TimeScale);
        run.Seconds(1.1);
        Assert.False(g.settingsPanel.ActiveSelf);
        // The inner panel rests at -1607 when closed and at 0 when open, compared to one decimal
        // place.
        Assert.Equal(-1607f, g.settingsInsidePanel!.Transform.LocalPosition.Y, 1);
        g.PausebtnPressed();
        run.Seconds(0.5);
        Assert.Equal(0f, g.settingsInsidePanel.Transform.LocalPosition.Y, 1);
        Assert.True(g.settingsBG!.Alpha > 0.5f);
    }

    [Fact]
    public void A_failure_while_the_settings_panel_closes_takes_the_panel_away_so_the_failed_panel_can_be_answered()
    {
        using var run = Paused();
        var g = run.Gameplay;
        run.Seconds(0.5);
        g.ResumeBtnPressed();
        // Long enough to begin the close but not to finish it, so the failure arrives with the
        // panel halfway.
        run.Seconds(0.2);
        // The close runs on game time, which the failure stops.
        g.FailedGame();
        // Time is stopped by the failure, so waiting cannot finish the animation; the panel has to
        // be taken away by the failure itself.
        run.Seconds(2);
        Assert.False(g.settingsPanel!.ActiveSelf);
        Assert.True(g.levelFailedPanel!.ActiveSelf);
        g.FailToContinue();
        // Continuing lets time run again. A leftover close would now hide the freshly opened panel
        // or leave it off its resting place at 0.
        g.PausebtnPressed();
        run.Seconds(2);
        Assert.True(g.settingsPanel.ActiveSelf, "the close begun before the failure hid the next pause's panel");
        Assert.Equal(0f, g.settingsInsidePanel!.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void The_notification_prompt_saves_the_answer_and_brings_the_start_screen_ad_back()
    {
        using var run = new GameSceneRun();
        var g = run.Gameplay;
        // Switched off first, so that finding the placeholder active afterwards proves the answer
        // brought it back.
        g.EnableMainMenuNativeAd(false);
        g.NotificationPanel!.SetActive(true);
        g.EnableNotification();
        Assert.Equal(1, run.Host.Prefs.GetInt("UserCancelledNotification"));
        Assert.True(g.NotificationObject!.ActiveSelf && g.MainMenuNativeAdd!.ActiveSelf);
        Assert.False(g.NotificationPanel.ActiveSelf);
        // The two answers are saved under one key as different values: 1 for enabling and 2 for
        // closing the dialog.
        g.CloseNotificationDialog();
        Assert.Equal(2, run.Host.Prefs.GetInt("UserCancelledNotification"));
    }

    /// <summary>
    /// A null answer means the key was never saved. The prompt then starts at shown level 2, and
    /// any saved answer stops it, even 0.
    /// </summary>
    [Theory]
    [InlineData(null, 1, false)]
    [InlineData(null, 2, true)]
    [InlineData(null, 40, true)]
    [InlineData(1, 5, false)]
    [InlineData(2, 5, false)]
    [InlineData(0, 5, false)]
    public void The_notification_prompt_is_asked_once_the_first_level_is_won_until_it_has_an_answer(int? answer, int shownLevel, bool asked)
    {
        using var host = new HeadlessHost();
        if (answer is { } a) Prefs.SetInt("UserCancelledNotification", a);
        Prefs.SetInt("CurrentTempLevel", shownLevel);
        Assert.Equal(asked, VestraGamePlay.ShouldAskForNotifications());
    }

    [Fact]
    public void The_links_come_from_the_settings_file_and_the_store_page_ends_in_the_package_identifier()
    {
        var opened = new List<string>();
        // The launcher records the first argument in place of opening anything, so the list holds
        // the addresses in the order the buttons were pressed.
        using var run = new GameSceneRun(options: new RuntimeOptions { InMemory = true, ConsoleLog = false, Launcher = psi => opened.Add(psi.ArgumentList[0]) });
        var g = run.Gameplay;
        var settings = GameSettings.Load(ShippedContent.Folder);
        Assert.Equal(settings.PrivacyPolicyLink, g.privacyPolicyLink);
        Assert.Equal(settings.StoreLinkPrefix, g.storeLinkPrefix);
        g.prevacybtnpressed();
        g.rateusbntpressed();
        Assert.Equal([settings.PrivacyPolicyLink, settings.StoreLinkPrefix + App.Identifier], opened);
    }

    [Fact]
    public void Music_and_vibration_switched_off_in_the_settings_stay_off_after_a_relaunch()
    {
        // Settings have to reach the disk to survive the first run, so both runs share a real
        // folder, deleted at the end even if an assertion fails.
        var folder = Directory.CreateTempSubdirectory("settings-").FullName;
        try
        {
            var options = new RuntimeOptions { DataDir = folder };
            using (var run = new GameSceneRun(options: options))
            {
                var g = run.Gameplay;
                g.PausebtnPressed();
                run.Frames(2);
                var panel = g.settingsPanel!;
                run.Tap(Child(panel, "MusicSwitch"));
                run.Tap(Child(panel, "VibrationSwitch"));
                Assert.True(Child(panel, "MusicSwitch").Transform.Find("Off")!.GameObject.ActiveSelf);
                // The default of 1 stands for switched on, so a key that was not written would
                // read 1 and fail here.
                Assert.Equal(0, run.Host.Prefs.GetInt("Music", 1));
                Assert.True(SoundController.instance!.BgMusicAudioSource!.Mute);
            }
            // The first run's using block has ended, so its host is disposed before this one opens
            // the same files.
            using (var run = new GameSceneRun(options: options))
            {
                Assert.Equal(0, run.Host.Prefs.GetInt("Music", 1));
                Assert.Equal(0, run.Host.Prefs.GetInt("Vibration", 1));
                var sound = SoundController.instance!;
                Assert.True(sound.musicOFF!.ActiveSelf && sound.vibrationOFF!.ActiveSelf);
                // Sound was left alone, which shows that the switches are saved separately.
                Assert.False(sound.soundOFF!.ActiveSelf);
                Assert.True(sound.BgMusicAudioSource!.Mute);
                // The start screen has its own copy of the switches, and it must show the saved
                // state too.
                run.Gameplay.SettingsButton(false);
                run.Frames(2);
                Assert.True(Child(run.Gameplay.settingMainMenu!, "MusicSwitch").Transform.Find("Off")!.GameObject.ActiveSelf);
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Inactive children are searched as well, since a switch's parts may be hidden. The first
    /// match by name is taken, and a missing name throws.
    /// </summary>
    private static GameObject Child(GameObject root, string name) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.Name == name).GameObject;

    /// <summary>A level started, run for a moment, then paused.</summary>
    private static GameSceneRun Paused()
    {
        var run = new GameSceneRun();
        run.Gameplay.startbtnPressed();
        run.Gameplay.waitToStart();
        run.Seconds(0.3);
        run.Gameplay.PausebtnPressed();
        return run;
    }
}
