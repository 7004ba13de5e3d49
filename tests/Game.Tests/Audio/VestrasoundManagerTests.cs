/*
 * Tests VestrasoundManager on its own, without the sound controller: playing through its assigned
 * source, and its static instance across scene loads. The first test adds the source and clips
 * step by step to show that each missing piece means silence, not an exception.
 */
namespace Vestra.Game.Tests.Audio;

public class VestrasoundManagerTests
{
    [Fact]
    public void It_plays_its_clips_once_on_its_source_and_stays_quiet_without_them()
    {
        using var host = new HeadlessHost();
        foreach (var clip in new[] { "click", "dressA", "dressB", "coin" }) Engine.Audio.Current.Library.Add(clip);
        var recorder = Engine.Audio.Current.Recorder;
        var manager = new GameObject("Sounds").AddComponent<VestrasoundManager>();

        manager.Click();
        manager.PlayDressUpRondom();
        manager.PlaySound("coin");
        // No source is assigned yet, so all three calls, including the one given a clip name, must
        // do nothing.
        Assert.Empty(recorder.Plays);

        manager.source = manager.GameObject.AddComponent<AudioSource>();
        manager.Click();
        // With a source but no click clip, Click still stays silent.
        Assert.Empty(recorder.Plays);
        manager.click = "click";
        manager.dressUpSound.AddRange(new[] { "dressA", "dressB" });
        manager.Click();
        for (int i = 0; i < 40; i++) manager.PlayDressUpRondom();
        manager.PlaySound("coin");

        // One click, 40 dress-up draws and one coin make 42. The draws sit at indexes 1 to 40,
        // hence Skip(1).Take(40) below.
        Assert.Equal(42, recorder.Plays.Count);
        Assert.Equal("click", recorder.Plays[0].ClipName);
        Assert.Equal(new[] { "dressA", "dressB" }, recorder.Plays.Skip(1).Take(40).Select(p => p.ClipName).Distinct().Order());
        Assert.Equal("coin", recorder.Plays[^1].ClipName);
        Assert.All(recorder.Plays, p => Assert.False(p.Loop));
    }

    [Fact]
    public void The_newest_manager_takes_over_and_survives_a_scene_load()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(0, "First", _ => { });
        host.Scenes.Register(1, "Second", _ => { });
        host.Scenes.LoadScene(0);
        host.Frame();
        var first = new GameObject("Sounds").AddComponent<VestrasoundManager>();
        var second = new GameObject("Sounds").AddComponent<VestrasoundManager>();
        Assert.Same(second, VestrasoundManager.instance);

        host.Scenes.LoadScene(1);
        // Gives the requested load frames in which to happen before the survivors are checked.
        host.Frames(2);

        Assert.Equal("Second", host.Scenes.ActiveSceneName);
        // The older manager loses the instance slot but is not destroyed: both objects outlive the
        // change of scene.
        Assert.True(first.IsLive() && second.IsLive());
        Assert.Same(second, VestrasoundManager.instance);
    }
}
