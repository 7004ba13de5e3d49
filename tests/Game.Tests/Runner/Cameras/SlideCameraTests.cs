using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Runner.Cameras;

/// <summary>Down a slide and through its dip the camera keeps the track ahead in view, with the runner in the frame.</summary>
public class SlideCameraTests
{
    /// <summary>The bottom of a portrait screen the banner covers.</summary>
    private const float BannerShare = 0.1f;

    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    public void In_a_slides_dip_the_track_beyond_fills_the_top_of_the_frame_and_the_runner_stays_in_it(int level)
    {
        using var run = new GameSceneRun(level);
        run.Host.Runtime.AddSystem(new Autoplayer(run.Host.Runtime, "good", level));
        run.Until(() => Vestraconstant.isStartGame, "the run never started");
        var runner = run.Gameplay._playerObj!;
        var pc = runner.GetComponent<VestraPlayerController>()!;
        var slide = ShippedContent.Set.Levels[level]!.Section<ObstaclesSection>()!.Entries.First(e => e.Kind == ObstacleKind.Slide);
        run.Until(() => pc.isSliding, "the runner never reached the slide", maxSeconds: 90);
        // Where the dip ends the track comes back: everything above that rim on screen is the track ahead.
        var rim = new Vector3(0f, 0f, slide.Z + slide.Length + ObstacleBuilder.SlideDipLength);
        var view = new UiRect(0f, 0f, 1f, 1f);
        float lowestShare = float.MaxValue;
        int frames = 0;
        for (; frames < 20 * 60 && (pc.isSliding || runner.Transform.Position.Y < -0.5f); frames++)
        {
            run.Frames(1);
            var camera = Camera.Main!;
            float share = 1f - camera.WorldToViewportPoint(rim, view).Y;
            lowestShare = MathF.Min(lowestShare, share);
            var feet = camera.WorldToViewportPoint(runner.Transform.Position, view);
            var head = camera.WorldToViewportPoint(runner.Transform.Position + new Vector3(0f, 1.8f, 0f), view);
            Assert.True(feet.Z > 0f && feet.Y > BannerShare && head.Y < 1f, $"the runner left the frame {frames} frames into the slide: feet at {feet}, head at {head}");
        }
        Assert.True(frames > 30, $"the slide and its dip lasted only {frames} frames");
        Assert.True(lowestShare >= 0.45f, $"the track beyond the dip took as little as {lowestShare:P0} of the frame's height");
    }
}
