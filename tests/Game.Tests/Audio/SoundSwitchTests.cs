/*
 * Covers the music, sound and vibration switches: their starting state, what a toggle changes at
 * once, and what a relaunch restores. Each switch is observed through its effect (the music
 * source's mute, the engine's PlaybackEnabled, or the vibration value) and through its off icon,
 * which is active while the switch is off. Only the relaunch test hands the fixture a data folder,
 * so that a second fixture can read what the first one saved.
 */
namespace Vestra.Game.Tests.Audio;

public class SoundSwitchTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so each test gets a folder of its own,
    /// removed again in Dispose.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("vestra-sound-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void With_no_saved_keys_every_switch_starts_on_with_its_icon_hidden()
    {
        using var fixture = new SoundFixture();
        var c = fixture.Controller;

        Assert.Equal((1, 1), (c.music, c.vibration));
        Assert.True(Engine.Audio.Current.PlaybackEnabled);
        Assert.False(c.BgMusicAudioSource!.Mute);
        Assert.False(c.musicOFF!.ActiveSelf);
        Assert.False(c.soundOFF!.ActiveSelf);
        Assert.False(c.vibrationOFF!.ActiveSelf);
    }

    [Fact]
    public void Each_toggle_applies_at_once_saves_and_clicks_and_a_second_toggle_returns()
    {
        using var fixture = new SoundFixture();
        var c = fixture.Controller;
        var prefs = fixture.Host.Prefs;

        c.setMusic();
        // The default of -1 tells a saved 0 apart from a key that was never written.
        Assert.Equal((0, true, true), (prefs.GetInt("Music", -1), c.BgMusicAudioSource!.Mute, c.musicOFF!.ActiveSelf));
        c.setVibration();
        Assert.Equal((0, true), (prefs.GetInt("Vibration", -1), c.vibrationOFF!.ActiveSelf));
        Assert.Equal(2, fixture.Recorder.Count("click_effect-86995"));

        c.setMusic();
        c.setVibration();

        Assert.Equal((1, false, false), (prefs.GetInt("Music", -1), c.BgMusicAudioSource.Mute, c.musicOFF.ActiveSelf));
        Assert.Equal((1, false), (prefs.GetInt("Vibration", -1), c.vibrationOFF.ActiveSelf));
        // Four toggles, four clicks: the click sounds in both directions for music and vibration.
        Assert.Equal(4, fixture.Recorder.Count("click_effect-86995"));
    }

    [Fact]
    public void Sound_off_silences_effects_only_and_its_click_is_heard_only_when_turning_it_back_on()
    {
        using var fixture = new SoundFixture();
        var c = fixture.Controller;

        c.setSound();
        c.JumpSound();

        Assert.False(Engine.Audio.Current.PlaybackEnabled);
        Assert.True(c.soundOFF!.ActiveSelf);
        Assert.False(c.musicOFF!.ActiveSelf);
        Assert.False(c.vibrationOFF!.ActiveSelf);
        Assert.False(c.BgMusicAudioSource!.Mute);
        Assert.True(c.BgMusicAudioSource.IsPlaying);
        // Neither the click of the toggle nor the jump is recorded, so playback is already off
        // when the click is requested.
        Assert.Empty(fixture.Recorder.Plays);

        c.setSound();

        Assert.False(c.soundOFF.ActiveSelf);
        // Playback is back on before the click is requested, so this one is heard. Single also
        // shows that the muted jump was not held back and played late.
        Assert.Equal("click_effect-86995", Assert.Single(fixture.Recorder.Plays).ClipName);
    }

    [Fact]
    public void Switches_turned_off_stay_off_after_a_relaunch_and_are_applied_when_the_scene_starts()
    {
        // The first fixture must be disposed before the second is built: the block ends the first
        // run, and the second then starts from the saved store.
        using (var first = new SoundFixture(_dataDir))
        {
            first.Controller.setMusic();
            first.Controller.setSound();
            first.Controller.setVibration();
        }

        using var second = new SoundFixture(_dataDir);
        var c = second.Controller;

        Assert.Equal((0, 0), (c.music, c.vibration));
        Assert.False(Engine.Audio.Current.PlaybackEnabled);
        Assert.True(c.BgMusicAudioSource!.Mute);
        Assert.True(c.musicOFF!.ActiveSelf && c.soundOFF!.ActiveSelf && c.vibrationOFF!.ActiveSelf);
        // The restored sound switch must silence effects as well as show its icon.
        c.ClickSound();
        Assert.Empty(second.Recorder.Plays);
    }
}
