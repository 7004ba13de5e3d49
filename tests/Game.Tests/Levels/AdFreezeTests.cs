/*
 * Starts a session at the splash and lets the autoplayer run until the rewarded video for the
 * special item opens. A snapshot of the run is taken just after that and again just before the
 * video ends, and the two must be equal. Once the ad closes, the same run has to move on with the
 * piece worn.
 */
using Vestra.Testing;
using System.Numerics;
using Vestra.Game;
using Vestra.Platform;

namespace Vestra.Game.Tests.Levels;

/// <summary>A full-screen ad over a run: the run stands still under it and goes on from there when it closes.</summary>
public class AdFreezeTests
{
    private static Vector3 At(string tag) => GameObject.FindWithTag(tag)!.Transform.Position;

    [Fact]
    public void The_special_items_video_freezes_the_run_and_the_run_goes_on_from_where_it_stood_with_the_piece_worn()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Runtime, ShippedContent.Set);
        host.Runtime.AddSystem(new StartAtLevel(host.Runtime, 1, autoplay: true));
        host.Runtime.AddSystem(new Autoplayer(host.Runtime, Autoplayer.Straight, 1));
        var presentations = PlatformServices.Current.Presentations;
        host.Scenes.LoadScene(GameScenes.SplashIndex);
        host.Until(() => presentations.Find(PresentationKind.FullscreenAd) is { Format: AdFormat.Rewarded, Placement: SpecialItem.Placement }, 90);
        var ad = presentations.Find(PresentationKind.FullscreenAd)!;
        var gameplay = VestraGamePlay.instance!;
        var recorder = Engine.Audio.Of(host.Runtime).Recorder;
        var camera = GameObject.FindObjectOfType<Camera>()!.Transform;
        // The tuple is boxed but still compares by value, so a change in any member fails the
        // check, both clocks included.
        object Snapshot() => (At("Player"), At("Enemy"), camera.Position, gameplay.levelprogression!.FillAmount, gameplay.levelReward,
            recorder.Plays.Count, Time.GameTime, Time.RealTime, VestraGameManager.instance!.currentdressup!.isSpeicalItem);

        host.Frame();
        var before = Snapshot();
        // Stopping a tenth of a second early keeps the ad open for the second snapshot: a 5 s ad
        // with 0.5 s elapsed would be held for 4.4 s.
        double shownFor = ad.Duration - ad.Elapsed - 0.1;
        Assert.True(shownFor > 3, $"the video shows only {shownFor:0.0} s");
        host.Seconds(shownFor);
        Assert.True(ad.IsOpen);
        Assert.Equal(before, Snapshot());

        host.Until(() => !ad.IsOpen, 1);
        float z = At("Player").Z;
        host.Seconds(0.5);
        Assert.True(At("Player").Z > z + 1f, "the run did not go on after the video");
        Assert.True(VestraGameManager.instance!.currentdressup!.isSpeicalItem, "the watched video's piece was not worn");
    }
}
