/*
 * Runs the finish object's staged endings on a FinishStage and checks what the scene shows at
 * chosen moments. Each test wires points, cameras or hidden objects into the finish's lists, then
 * either calls an entry method or lets the player run over the line, and advances the host's clock
 * past the expected steps. The waits are sums of the durations set in the test, so a changed delay
 * in the sequence shifts the moments at which the asserts hold. The track test sets static
 * Vestraconstant fields too, with isStartGame last because it starts the run.
 */
using Vestra.Game;

namespace Vestra.Game.Tests.Finish;

/// <summary>The staged ends a level can start from its scene events: the rack walk, the walk to the comparison spots and the direct completion.</summary>
public class FinishStagingTests
{
    /// <summary>
    /// Seconds given to each move and turn; the waits below are multiples of it plus the sequence's
    /// fixed delays.
    /// </summary>
    private const float Walk = 0.5f;
    private static readonly Vector3 Facing = new(0f, 180f, 0f);

    private static Transform Point(string name, Vector3 at)
    {
        var point = new GameObject(name).Transform;
        point.Position = at;
        return point;
    }

    /// <summary>
    /// Starts inactive, so a camera found active later was switched on by the sequence.
    /// </summary>
    private static GameObject Camera(string name)
    {
        var camera = new GameObject(name);
        camera.SetActive(false);
        return camera;
    }

    /// <summary>
    /// The animator sits on the runner's first child, not on the runner, so this lookup depends on
    /// the order of the children.
    /// </summary>
    private static Animator AnimatorOf(GameObject runner) => runner.Transform.GetChild(0).GameObject.GetComponent<Animator>()!;

    /// <summary>
    /// A quaternion and its negative describe the same rotation, hence the absolute value. The dot
    /// is the cosine of half the angle between the two, so 0.9999 allows about 1.6 degrees.
    /// </summary>
    private static void AssertFacing(Transform t) =>
        Assert.True(MathF.Abs(Quaternion.Dot(t.Rotation, Rotation.Euler(Facing))) > 0.9999f, $"{t.GameObject.Name} faces {t.EulerAngles}");

    [Fact]
    public void A_rack_walk_of_three_points_shows_cameras_one_to_three_ends_turned_and_cheering_and_leaves_the_index_for_the_comparison_camera()
    {
        using var stage = new FinishStage();
        var finish = stage.Finish;
        stage.Player.animator = AnimatorOf(stage.PlayerRunner);
        var racks = new[] { new Vector3(2f, 0f, 4f), new Vector3(-2f, 0f, 8f), new Vector3(0f, 0f, 12f) };
        foreach (var (at, i) in racks.Select((at, i) => (at, i))) finish.towardsRackPosition.Add(Point("Rack" + i, at));
        // Four cameras for three points: the steps count from 1 to 3, so entry 0 stays dark and a
        // list of three would have no entry for the last step.
        var cameras = Enumerable.Range(0, 4).Select(i => Camera("RackCamera" + i)).ToList();
        finish.enableCamera.AddRange(cameras);
        finish.durationofmove = Walk;
        finish.durationRotation = Walk;
        finish.rotationvalue = Facing;
        int ended = 0;
        finish.onRotationCompleteEvent.AddListener(() => ended++);

        finish.moveTowardsRacks();
        // At 0.75 s the first leg of 0.5 s is over and the second is half done, so only step 1 has
        // been counted.
        stage.Host.Seconds(Walk * 1.5);
        Assert.Equal(1, finish.index);
        Assert.True(cameras[1].ActiveSelf);
        Assert.False(cameras[2].ActiveSelf);
        // Brings the total to 2.5 s: three legs and one turn of 0.5 s take 2 s, which leaves half
        // a second to spare.
        stage.Host.Seconds(Walk * 3.5);

        Assert.Equal(3, finish.index);
        Assert.Equal(new[] { false, true, true, true }, cameras.Select(c => c.ActiveSelf));
        Assert.Equal(racks[2], stage.PlayerRunner.Transform.Position);
        AssertFacing(stage.PlayerRunner.Transform);
        Assert.Equal(1, ended);
        Assert.True(AnimatorOf(stage.PlayerRunner).GetBool("chearing"));

        // The comparison that follows shows the camera of the step the walk ended on.
        var comparisonCameras = Enumerable.Range(0, 4).Select(i => Camera("ComparisonCamera" + i)).ToList();
        // Clearing first keeps the list positions equal to those in comparisonCameras, so index 3
        // from the walk picks the fourth camera.
        finish.NewCameras.Clear();
        finish.NewCameras.AddRange(comparisonCameras);
        finish.OnEnemyRotationComplete();
        Assert.Equal(new[] { false, false, false, true }, comparisonCameras.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void With_one_comparison_spot_the_walk_brings_the_player_there_and_stops_with_the_opponents_warning()
    {
        using var stage = new FinishStage();
        var finish = stage.Finish;
        stage.Player.animator = AnimatorOf(stage.PlayerRunner);
        var spot = new Vector3(-3f, 0f, 30f);
        // Entry 0 is the player's spot. With no entry 1 the opponent has nowhere to go, which
        // leads to the warning.
        finish.towardsNewPosition.Add(Point("PlayerSpot", spot));
        finish.durationofmove = Walk;
        var enemyAt = stage.EnemyRunner.Transform.Position;

        finish.MoveToComparisonPos();
        Assert.True(stage.ComparisonCamera.ActiveSelf);
        stage.Host.Seconds(0.2 + Walk + 0.2);

        Assert.Equal(15f, finish.Transform.Position.Y, 3);
        Assert.Equal(spot, stage.PlayerRunner.Transform.Position);
        Assert.Equal(1, stage.Host.Log.Count("MoveAndJumpEnemy: Invalid setup for enemy movement."));
        Assert.Equal(enemyAt, stage.EnemyRunner.Transform.Position);
        // The total is now 2.9 s, past the 2.85 s at which the two-spot test finds the screen
        // open, so a closed screen here is not merely late.
        stage.Host.Seconds(2);
        Assert.False(stage.ComparisonScreen.ActiveSelf);
    }

    [Fact]
    public void With_both_comparison_spots_the_runners_take_their_places_turn_to_face_and_the_comparison_opens()
    {
        using var stage = new FinishStage();
        var finish = stage.Finish;
        Vector3 playerSpot = new(-3f, 0f, 30f), enemySpot = new(3f, 0f, 30f);
        finish.towardsNewPosition.Add(Point("PlayerSpot", playerSpot));
        finish.towardsNewPosition.Add(Point("EnemySpot", enemySpot));
        finish.durationofmove = Walk;
        finish.rotationvalue = Facing;
        stage.Player.animator = AnimatorOf(stage.PlayerRunner);
        stage.Enemy.animator = AnimatorOf(stage.EnemyRunner);

        finish.MoveToComparisonPos();
        // That is 1.8 s: two periods of 0.5 s, 0.7 s of fixed delays and 0.1 s to spare. The
        // screen is still closed then and opens within the next 1.05 s.
        stage.Host.Seconds(0.2 + 2 * Walk + 0.5 + 0.1);

        Assert.Equal(playerSpot, stage.PlayerRunner.Transform.Position);
        Assert.Equal(enemySpot, stage.EnemyRunner.Transform.Position);
        AssertFacing(stage.PlayerRunner.Transform);
        AssertFacing(stage.EnemyRunner.Transform);
        Assert.False(AnimatorOf(stage.EnemyRunner).GetBool("Jump"));
        Assert.False(stage.ComparisonScreen.ActiveSelf);
        stage.Host.Seconds(1.05);
        Assert.True(stage.ComparisonScreen.ActiveSelf);
        Assert.Equal(1, stage.Host.Log.Count("Comparison Screen"));
    }

    [Fact]
    public void An_opponent_still_on_the_track_when_the_player_finishes_takes_nothing_on_its_walk_to_the_stage()
    {
        // The player starts 3 short of the line and the opponent at z -60, so the race ends while
        // the opponent still has to pass the shoes at z 0 to reach its spot at z 30.
        using var stage = new FinishStage(playerZ: FinishStage.FinishZ - 3f, enemyZ: -60f);
        var finish = stage.Finish;
        stage.Player.animator = AnimatorOf(stage.PlayerRunner);
        stage.Enemy.animator = AnimatorOf(stage.EnemyRunner);
        finish.towardsNewPosition.Add(Point("PlayerSpot", new Vector3(-3f, 0f, 30f)));
        finish.towardsNewPosition.Add(Point("EnemySpot", new Vector3(1f, 0f, 30f)));
        finish.durationofmove = Walk;
        var shoes = new GameObject("Shoes on the rival's way");
        shoes.Transform.Position = new Vector3(1f, 0f, 0f);
        shoes.AddComponent<VestraCollisionDetector>(d => d.selectiondata = new selectiondata { item_name = itemName.shoes, isRight = true });
        SceneShapes.Trigger(shoes, new Vector3(4f, 4f, 4f));
        Vestraconstant.totalarrayvalu = 5;
        stage.Comparison.ItemsInstantiate();
        Vestraconstant.isStartGame = true;

        Assert.True(stage.Host.Until(() => stage.ComparisonScreen.ActiveSelf, 5), "the comparison should open");
        // Time for a late contact with the shoes to show in the asserts below, which look at the
        // three traces of a pick: the worn object, the comparison row and the manager's list.
        stage.Host.Seconds(3);

        Assert.Equal(new Vector3(1f, 0f, 30f), stage.EnemyRunner.Transform.Position);
        Assert.False(FinishStage.Item(stage.Enemy, itemName.shoes).rightobject[0]!.ActiveSelf);
        var row = stage.Comparison.enemyItems.Single(r => r!.Name == "shoes")!;
        Assert.False(row.isRight);
        Assert.Empty(stage.Manager.rightvalue_Enemy);
    }

    /// <summary>
    /// Without the manager the percentage is ignored, so even 0 wins. With it 60 wins and 40 loses.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, true)]
    [InlineData(true, 60f, true)]
    [InlineData(true, 40f, false)]
    public void A_direct_completion_hides_its_objects_and_wins_or_leaves_the_decision_to_the_percentage(bool managerDecides, float percentage, bool wins)
    {
        using var stage = new FinishStage();
        var complete = Camera("LevelCompletePanel");
        var failed = Camera("LevelFailedPanel");
        stage.Gameplay.levelCompletePanel = complete;
        stage.Gameplay.levelFailedPanel = failed;
        var hidden = new[] { new GameObject("Track"), new GameObject("Crowd") };
        stage.Finish.disableobjectOnCompleted.AddRange(hidden);
        // The null entry checks that an empty slot in the list does not stop the completion.
        stage.Finish.disableobjectOnCompleted.Add(null);
        stage.Finish.isManagerDecideToWinorLoose = managerDecides;
        stage.Manager.percntage = percentage;

        stage.Finish.LevelComplete();
        Assert.All(hidden, o => Assert.False(o.ActiveSelf));
        // The manager's verdict comes only after its own wait, while the direct win needs no more
        // than a moment.
        stage.Host.Seconds(managerDecides ? VestraGameManager.DecisionWaitSeconds + 0.1 : 0.1);

        Assert.Equal(wins, complete.ActiveSelf);
        Assert.Equal(!wins, failed.ActiveSelf);
        Assert.Equal(wins ? 1f : 0f, Time.TimeScale);
    }
}
