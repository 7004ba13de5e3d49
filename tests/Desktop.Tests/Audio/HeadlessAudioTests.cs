using Vestra.Desktop.Audio;

namespace Vestra.Desktop.Tests.Audio;

/// <summary>A run without a window has no sound device object at all, yet knows every clip the game plays.</summary>
public class HeadlessAudioTests
{
    [Fact]
    public void A_headless_launch_knows_every_clip_and_records_its_plays_without_warnings()
    {
        using var session = new DevPanelSession();
        var audio = Engine.Audio.Of(session.Host.Runtime);

        foreach (var (name, clip) in SoundBank.Clips)
        {
            Assert.True(audio.Library.TryGetLength(name, out var length), name);
            Assert.Equal(clip.Seconds, length);
            Assert.True(audio.Play(name).IsPlaying, $"the play of '{name}' was refused");
        }
        session.Seconds(1);

        foreach (var name in SoundBank.Clips.Keys) Assert.Equal(1, audio.Recorder.Count(name));
        Assert.DoesNotContain(session.Host.Log.Entries(), e => e.Message.Contains("no clip named", StringComparison.Ordinal));
    }
}
