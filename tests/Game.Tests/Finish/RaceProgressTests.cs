/*
 * Follows the two markers of the race bar through a whole run of level 1, then checks the
 * calculation that places a runner on it. The bar is centred on zero, so positions go from minus
 * half its length at the start to plus half at the finish.
 */
using Vestra.Engine;
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Finish;

public class RaceProgressTests
{
    [Fact]
    public void The_markers_leave_the_start_together_and_the_bar_goes_once_the_player_reaches_the_line()
    {
        using var run = new GameSceneRun(level: 1);
        var g = run.Gameplay;
        float start = -RaceBar.Length / 2f, end = RaceBar.Length / 2f;
        g.startbtnPressed();
        g.waitToStart();
        run.Seconds(0.2);
        var race = g.innerPanel!.GetComponentInChildren<RaceProgress>()!;
        Assert.True(race.playerMarker!.GameObject.ActiveInHierarchy, "the race bar shows during the run");
        Assert.InRange(race.playerMarker.AnchoredPosition.X, start, start + 10f);

        run.Seconds(4);
        float you = race.playerMarker.AnchoredPosition.X, rival = race.rivalMarker!.AnchoredPosition.X;
        // A margin of 40 at both ends shows that the marker is truly under way after four seconds.
        Assert.InRange(you, start + 40f, end - 40f);
        // Same speed, no obstacles on level 1: the two run abreast.
        Assert.InRange(rival - you, -15f, 15f);

        run.Until(() => !Vestraconstant.isStartGame, "the player reaches the finish", 60);
        // The trigger fires as the runner's front meets the line, half a body short of its centre.
        Assert.InRange(race.playerMarker.AnchoredPosition.X, end - 3f, end);
        run.Frames(2);
        Assert.False(race.playerMarker.GameObject.ActiveInHierarchy, "the comparison stage shows no race bar");
    }

    /// <summary>
    /// The share is the distance covered over the whole distance, so 25 of 100 gives 0.25. It is
    /// held between 0 and 1, and a track of no length gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, -5f, 0f)]
    [InlineData(0f, 100f, 25f, 0.25f)]
    [InlineData(0f, 100f, 140f, 1f)]
    [InlineData(10f, 10f, 10f, 0f)]
    public void A_runner_stands_on_the_bar_by_its_share_of_the_way(float startZ, float finishZ, float z, float share) =>
        Assert.Equal(share, RaceProgress.Share(startZ, finishZ, z), 3);
}
