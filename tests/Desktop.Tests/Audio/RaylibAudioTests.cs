using Vestra.Desktop.Audio;

namespace Vestra.Desktop.Tests.Audio;

public class RaylibAudioTests
{
    [Fact]
    public void Without_a_sound_device_every_clip_is_known_plays_are_recorded_and_the_log_says_so_once()
    {
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false });
        using var sound = new RaylibAudio(host.Runtime, tryDevice: false);
        var audio = Engine.Audio.Of(host.Runtime);

        foreach (var (name, clip) in SoundBank.Clips)
        {
            Assert.True(audio.Library.TryGetLength(name, out var length), name);
            Assert.Equal(clip.Seconds, length);
        }
        var slide = audio.Play("TallManSlide", 0.7f, loop: true);
        audio.Play("jump", 0.7f);
        audio.Play("jump", 0.7f);
        host.Frames(30);
        slide.Stop();
        host.Frames(30);

        Assert.False(sound.DeviceReady);
        Assert.Equal(2, audio.Recorder.Count("jump"));
        Assert.Equal(1, audio.Recorder.Count("TallManSlide"));
        var warnings = host.Log.Entries().Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Equal(new[] { "No sound device: sound is off; plays are still recorded." }, warnings);
    }
}
