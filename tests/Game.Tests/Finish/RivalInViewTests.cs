/*
 * Plays real levels with the straight autoplayer and adds up the time in which the main camera
 * holds both runners, then checks the wording of the gap on its own, without a scene. Each level
 * case owns its scene run and starts measuring only after the start flag is set.
 */
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Finish;

/// <summary>The rival is seen during the run: the race view frames both runners for a while in every level, and the race bar tells the gap.</summary>
public class RivalInViewTests
{
    private static bool InFrame(Camera camera, GameObject runner)
    {
        // Projecting into a unit rectangle gives coordinates from 0 to 1, so the limits below are
        // fractions of the screen. Z must be positive because a point behind the camera can also
        // project inside the rectangle.
        var v = camera.WorldToViewportPoint(runner.Transform.Position + new Vector3(0f, 1f, 0f), new UiRect(0f, 0f, 1f, 1f));
        return v.Z > 0f && v.X is > 0.02f and < 0.98f && v.Y is > 0f and < 1f;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(12)]
    public void Both_runners_are_in_the_frame_for_a_while_after_the_start(int level)
    {
        using var run = new GameSceneRun(level);
        run.Host.Runtime.AddSystem(new Autoplayer(run.Host.Runtime, "straight", level));
        run.Until(() => Vestraconstant.isStartGame, "the run never started");
        var g = run.Gameplay;
        double together = 0;
        for (int i = 0; i < 5 * 60 && Vestraconstant.isStartGame; i++)
        {
            run.Frames(1);
            if (Camera.Main is { } camera && InFrame(camera, g._playerObj!) && InFrame(camera, g._enemyObj!)) together += 1.0 / 60;
        }
        Assert.True(together >= 1.0, $"both runners were in the frame for {together:0.00} s of the first five");
    }

    [Theory]
    [InlineData(0, "NECK AND NECK")]
    [InlineData(12, "YOU LEAD BY 12 m")]
    [InlineData(-3, "RIVAL LEADS BY 3 m")]
    public void The_race_bar_says_the_gap_in_metres(int metres, string text) => Assert.Equal(text, RaceProgress.GapText(metres));
}
