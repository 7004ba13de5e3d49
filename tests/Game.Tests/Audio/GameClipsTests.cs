/*
 * Ties the game's clip list to what the sound controller really plays: one test compares names,
 * the other plays the whole list headless and searches the log for missing-clip messages.
 */
namespace Vestra.Game.Tests.Audio;

public class GameClipsTests
{
    [Fact]
    public void Every_clip_the_sound_controller_plays_is_on_the_games_list()
    {
        // Column 1 of an Effects row is the clip name. Gathering the misses in a list makes a
        // failure print the names that are absent.
        var missing = SoundControllerTests.Effects.Select(row => (string)row[1]).Where(name => !GameClips.All.Contains(name)).ToList();
        Assert.Empty(missing);
        Assert.Subset(GameClips.All.ToHashSet(), GameClips.DressUp.ToHashSet());
    }

    [Fact]
    public void A_headless_run_that_registers_the_list_plays_every_clip_without_a_warning()
    {
        using var host = new HeadlessHost();
        var audio = Engine.Audio.Current;
        audio.Library.Add(GameClips.SwimLoop, 1.2f);
        GameClips.Register(audio.Library);
        // The second call checks that registering again neither fails nor replaces the 1.2 second
        // length set beforehand.
        GameClips.Register(audio.Library);

        // A length already known is kept; the rest get the default.
        Assert.True(audio.Library.TryGetLength(GameClips.SwimLoop, out var swim));
        Assert.Equal(1.2f, swim);
        var controller = SoundRig.Build(null, null, null, GameClips.BackgroundMusic, GameClips.DressUp);
        host.Frame();
        controller.PlayRandomDressSound(0.25f);
        foreach (var name in GameClips.All) audio.Play(name);

        Assert.Contains(audio.Recorder.Plays, p => p.ClipName == GameClips.BackgroundMusic && p.Loop);
        Assert.Contains(audio.Recorder.Plays, p => GameClips.DressUp.Contains(p.ClipName) && p.Volume == 0.25f);
        Assert.DoesNotContain(host.Log.Entries(), e => e.Message.Contains("no clip named", StringComparison.Ordinal));
    }
}
