/*
 * Plays whole levels with the autoplayer and measures the camera against both runners frame by
 * frame near the finish. Each body is treated as a box, and the smallest gap is kept with a
 * description of where it happened, so a failure can be located. Once the reveal has been on
 * screen for 60 frames, the corners of both runners are projected into the portrait view.
 */
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Finish;

/// <summary>
/// The finish is a runway moment: from the last stretch of the track to the verdict the camera never
/// comes inside either runner's body, and on the stage both runners stand whole in the portrait frame.
/// </summary>
public class FinishCameraTests
{
    /// <summary>A dressed runner's reach (a gown, wings) around its feet, plus the camera's near clip.</summary>
    private static readonly Vector3 BodyHalf = new(0.6f, 1f, 0.6f);
    private const float BodyTop = 2.1f;

    /// <summary>
    /// Distance from the camera to the nearest face of the body box, less the near clip. At 1.6 to
    /// the side and mid height the gap is 1.6 - 0.6 = 1, and a near clip of 0.1 leaves 0.9. Inside
    /// the box the clamp makes the gap 0, so the result is the negated near clip.
    /// </summary>
    private static float DistanceToBody(Vector3 camera, GameObject runner, float nearClip)
    {
        // A runner's position is at its feet, so the centre is raised by half the box's height.
        var centre = runner.Transform.Position + new Vector3(0f, BodyHalf.Y, 0f);
        var outside = Vector3.Max(Vector3.Abs(camera - centre) - BodyHalf, Vector3.Zero);
        return outside.Length() - nearClip;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(12)]
    public void The_camera_stays_out_of_both_runners_and_the_stage_shows_both_whole(int level)
    {
        using var run = new GameSceneRun(level);
        run.Host.Runtime.AddSystem(new Autoplayer(run.Host.Runtime, "good", level));
        run.Until(() => Vestraconstant.isStartGame, "the run never started");
        var g = run.Gameplay;
        var player = g._playerObj!;
        var rival = g._enemyObj!;
        var finishZ = g.finishPoint!.Transform.Position.Z;
        run.Until(() => player.Transform.Position.Z > finishZ - 30f, "the runner never neared the finish", maxSeconds: 120);
        float closest = float.MaxValue;
        string where = "";
        int revealFrames = 0;
        // Stops after 60 frames of reveal, or after 1800 frames if the reveal never comes; the
        // assertion after the loop reports that case.
        for (int i = 0; i < 30 * 60 && revealFrames < 60; i++)
        {
            run.Frames(1);
            var camera = Camera.Main!;
            foreach (var runner in new[] { player, rival })
            {
                float d = DistanceToBody(camera.Transform.Position, runner, camera.NearClip);
                if (d < closest) (closest, where) = (d, $"{runner.Name} at {runner.Transform.Position}, camera at {camera.Transform.Position}, frame {i}");
            }
            // A frame counts once at least one of the player's rows is active.
            if (ComaprisonController.instance is { } c && c.playerItems.Any(r => r is not null && r.GameObject.ActiveSelf)) revealFrames++;
        }
        Assert.True(revealFrames > 0, "the reveal never started");
        Assert.True(closest > 0f, $"the camera came {-closest:0.00} inside a body: {where}");

        var stageCamera = Camera.Main!;
        var view = new UiRect(0f, 0f, 540f, 960f);
        foreach (var runner in new[] { player, rival })
            foreach (float x in new[] { -0.4f, 0.4f })
            foreach (float y in new[] { 0f, BodyTop })
            {
                // Both coordinates can lie within the frame for a point behind the camera, so the
                // check also needs Z above 0.
                var p = stageCamera.WorldToViewportPoint(runner.Transform.Position + new Vector3(x, y, 0f), view);
                Assert.True(p.Z > 0f && p.X is >= 0f and <= 540f && p.Y is >= 0f and <= 960f, $"{runner.Name}'s corner ({x}, {y}) is off the 540 x 960 frame at {p}");
            }
    }
}
