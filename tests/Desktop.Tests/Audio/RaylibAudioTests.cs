/*
 * Runs the sound backend with its device switched off and checks that plays are still recorded
 * while the silent backend is in use.
 */
using Vestra.Desktop.Audio;

namespace Vestra.Desktop.Tests.Audio;

public class RaylibAudioTests
{
    [Fact]
    public void Without_a_sound_device_plays_are_still_recorded_nothing_runs_per_frame_and_the_log_says_so_once()
    {
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false });
        var audio = Engine.Audio.Of(host.Runtime);
        SoundBank.Register(audio.Library);
        // With tryDevice false the path without a device is taken even on a machine that has one.
        using var sound = new RaylibAudio(host.Runtime, tryDevice: false);

        var slide = audio.Play("TallManSlide", 0.7f, loop: true);
        audio.Play("jump", 0.7f);
        audio.Play("jump", 0.7f);
        // Frames pass both while the loop plays and after it stops, so a warning repeated per
        // frame would show in the list below.
        host.Frames(30);
        slide.Stop();
        host.Frames(30);

        Assert.False(sound.DeviceReady);
        Assert.Null(host.Runtime.GetSystem<RaylibAudio>());
        Assert.Same(SilentAudioBackend.Instance, audio.Backend);
        Assert.Equal(2, audio.Recorder.Count("jump"));
        Assert.Equal(1, audio.Recorder.Count("TallManSlide"));
        var warnings = host.Log.Entries().Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Equal(new[] { "No sound device: sound is off; plays are still recorded." }, warnings);
    }
}
