/*
 * Checks what touching a track item does to the runner's outfit, the power bar, the cash and the
 * comparison rows. Items are built in code and their OnTriggerEnter is called directly with a
 * runner's box collider, so no physics step or movement is needed to cause a pick. The effects
 * then show up on several objects of the FinishStage: the dress-up components, the power bar, the
 * gameplay totals and the comparison. Where a test looks at comparison rows, ItemsInstantiate has
 * to run before the pick, since it creates the rows that the pick marks.
 */
using Vestra.Game;

namespace Vestra.Game.Tests.Finish;

public class PickUpTests
{
    /// <summary>
    /// The settings go in through the AddComponent callback, so they arrive together with the
    /// component. Right and wrong are kept as opposites, and row is the optional parent that lets a
    /// Row group the item with its neighbours.
    /// </summary>
    private static VestraCollisionDetector Item(itemName kind, bool right, Transform? row = null) =>
        new GameObject($"{kind} {right}", row).AddComponent<VestraCollisionDetector>(d =>
        {
            d.selectiondata = new selectiondata { item_name = kind, isRight = right, isWrong = !right };
            d.isDoAniamtion = true;
            d.isScaleUp = true;
        });

    /// <summary>
    /// The collider tells the item who touched it: the player's and the opponent's bodies lead to
    /// different results in the tests below.
    /// </summary>
    private static Collider Body(GameObject runner) => runner.GetComponent<BoxCollider>()!;

    [Fact]
    public void A_wrong_item_with_the_bar_at_005_empties_it_takes_5_cash_and_shrinks_the_runner()
    {
        using var stage = new FinishStage();
        stage.Comparison.ItemsInstantiate();
        // Less than the 0.1 by which a pick moves the bar, so the expected 0 also shows that the
        // bar stops at empty instead of going to -0.05.
        stage.Gameplay.LevelProgress = 0.05f;
        stage.Host.Prefs.SetInt(PrefKeys.Coins, 100);
        var mesh = stage.PlayerRunner.GetComponent<VestraPlayerController>()!.PlayersMesh!;
        // Weights are compared with their starting values, because the pick shifts them by 5 each
        // way: shape 0 up, shape 1 down.
        var before = Enumerable.Range(0, 4).Select(mesh.GetBlendShapeWeight).ToArray();
        Item(itemName.hat, right: false).OnTriggerEnter(Body(stage.PlayerRunner));
        Assert.Equal(0f, stage.Power.FillAmount);
        Assert.Equal(95, stage.Host.Prefs.GetInt(PrefKeys.Coins, 0));
        // The level's reward may go below zero: it starts at 0 and the penalty of 5 is taken in
        // full.
        Assert.Equal(-5, stage.Gameplay.levelReward);
        Assert.Equal(before[0] + 5f, mesh.GetBlendShapeWeight(0));
        Assert.Equal(before[1] - 5f, mesh.GetBlendShapeWeight(1));
        var hat = FinishStage.Item(stage.Player, itemName.hat);
        Assert.True(hat.wrongobject[0]!.ActiveSelf);
        Assert.False(hat.defultobjects[0]!.ActiveSelf);
        // The hat is row 2 of the comparison. A wrong pick still checks the row; only isRight
        // tells it from a right one.
        Assert.Equal(("hat", true, false), (stage.Comparison.playerItems[2]!.Name, stage.Comparison.playerItems[2]!.isChecked, stage.Comparison.playerItems[2]!.isRight));
    }

    [Fact]
    public void A_right_item_raises_the_bar_pays_5_and_the_later_wrong_pick_up_of_the_same_kind_is_what_is_worn()
    {
        using var stage = new FinishStage();
        stage.Comparison.ItemsInstantiate();
        stage.Gameplay.LevelProgress = 0.3f;
        var row = new GameObject("Row");
        var right = Item(itemName.dress, right: true, row.Transform);
        var other = new GameObject("other", row.Transform);
        // The row is given its items only once both exist. Picking one of them has to hide the
        // other, so that a runner cannot take both.
        row.AddComponent<Row>(r => r.Items = new GameObject?[] { right.GameObject, other });
        right.OnTriggerEnter(Body(stage.PlayerRunner));
        Assert.Equal(0.4f, stage.Power.FillAmount, 5);
        Assert.Equal(5, stage.Gameplay.levelReward);
        Assert.False(other.ActiveSelf);
        // Passes when the item has no box collider at all, as well as when it has one that was
        // switched off.
        Assert.False(right.GetComponent<BoxCollider>()?.Enabled ?? false);
        // A separate item outside the row, since the row's own alternative is gone by now. The
        // later pick replaces the earlier one both on the body and in the comparison.
        Item(itemName.dress, right: false).OnTriggerEnter(Body(stage.PlayerRunner));
        var dress = FinishStage.Item(stage.Player, itemName.dress);
        Assert.False(dress.rightobject[0]!.ActiveSelf);
        Assert.True(dress.wrongobject[0]!.ActiveSelf);
        Assert.False(stage.Comparison.playerItems[0]!.isRight);
        Vestraconstant.totalarrayvalu = 5;
        // Sorts the worn pieces into the manager's lists. The dress must appear once, under wrong,
        // with no trace left of the earlier right pick.
        stage.Player.addlevelcoinspoints(false);
        Assert.Equal(new[] { "dress" }, stage.Manager.wrongvalue);
        Assert.Empty(stage.Manager.rightvalue);
    }

    [Fact]
    public void An_ai_runner_is_dressed_by_an_item_but_the_bar_cash_and_comparison_stay()
    {
        using var stage = new FinishStage();
        stage.Comparison.ItemsInstantiate();
        stage.Gameplay.LevelProgress = 0.5f;
        // This component is what sets this runner apart from the plain opponent tested next: with
        // it the pick only dresses the runner, without it the comparison rows are marked too.
        var ai = stage.EnemyRunner.AddComponent<VestraCustomAiController>(a =>
        {
            a.pc = stage.EnemyRunner.GetComponent<VestraPlayerController>();
            a.aidressUp = stage.Enemy;
        });
        Item(itemName.shoes, right: true).OnTriggerEnter(Body(stage.EnemyRunner));
        Assert.True(FinishStage.Item(stage.Enemy, itemName.shoes).rightobject[0]!.ActiveSelf);
        Assert.Equal(0.5f, stage.Power.FillAmount);
        Assert.Equal(0, stage.Gameplay.levelReward);
        // ItemsInstantiate ran above, so there are rows here that a pick could have marked.
        Assert.All(stage.Comparison.enemyItems, r => Assert.False(r!.isChecked));
        Assert.NotNull(ai);
    }

    [Fact]
    public void The_opponent_without_an_ai_controller_marks_its_own_comparison_rows()
    {
        using var stage = new FinishStage();
        stage.Comparison.ItemsInstantiate();
        Item(itemName.hat, right: true).OnTriggerEnter(Body(stage.EnemyRunner));
        Assert.True(stage.Comparison.enemyItems[2]!.isRight);
        Assert.True(FinishStage.Item(stage.Enemy, itemName.hat).rightobject[0]!.ActiveSelf);
        Assert.False(stage.Comparison.playerItems[2]!.isChecked);
    }

    /// <summary>
    /// The limit itself is excluded: exactly 2048 MB shows no sparkle.
    /// </summary>
    [Theory]
    [InlineData(4096, true)]
    [InlineData(2048, false)]
    public void The_sparkle_shows_only_above_2048_MB(int memoryMb, bool shown)
    {
        using var stage = new FinishStage(memoryMb: memoryMb);
        Item(itemName.hat, right: true).OnTriggerEnter(Body(stage.PlayerRunner));
        Assert.Equal(shown, stage.Player.particles!.ActiveSelf);
    }

    [Fact]
    public void Trash_makes_the_player_dirty_and_the_shower_washes_it_off()
    {
        using var stage = new FinishStage();
        var trash = new GameObject("Trash").AddComponent<Trash>();
        var shower = new GameObject("Shower").AddComponent<WaterShower>();
        // The opponent goes first, while the player is still clean, so that dirt set by the wrong
        // runner would be noticed.
        trash.OnTriggerEnter(Body(stage.EnemyRunner));
        Assert.False(stage.Player.isStinkyParticles);
        trash.OnTriggerEnter(Body(stage.PlayerRunner));
        Assert.True(stage.Player.isStinkyParticles);
        Assert.True(stage.Player.stinkyParticles!.ActiveSelf);
        // Trash is used up by the contact, while the shower stays in place after washing.
        Assert.False(trash.GameObject.ActiveSelf);
        shower.OnTriggerEnter(Body(stage.PlayerRunner));
        Assert.False(stage.Player.isStinkyParticles);
        Assert.False(stage.Player.stinkyParticles!.ActiveSelf);
        Assert.True(shower.GameObject.ActiveSelf);
    }

    [Fact]
    public void Cash_pays_once_and_a_power_pick_up_fills_the_bar_by_its_amount()
    {
        using var stage = new FinishStage();
        stage.Gameplay.LevelProgress = 0.5f;
        var cash = new GameObject("Cash").AddComponent<VestraCoinsCollecter>(c =>
        {
            c.iscashonly = true;
            c.rewardedGiven = 10;
        });
        cash.OnTriggerEnter(Body(stage.PlayerRunner));
        Assert.Equal(10, stage.Gameplay.levelReward);
        Assert.False(cash.GameObject.ActiveSelf);
        var power = new GameObject("Power").AddComponent<VestraPowerUpCollecter>(c =>
        {
            c.iscashonly = true;
            c.rewardedGiven = 0.1f;
        });
        power.OnTriggerEnter(Body(stage.PlayerRunner));
        Assert.Equal(0.6f, stage.Power.FillAmount, 5);
        // The cash gave 10 and the power pick-up adds 1 more, besides raising the bar from 0.5 to
        // 0.6.
        Assert.Equal(11, stage.Gameplay.levelReward);
        // During a drone ride the item still disappears, but the bar must stay at 0.6 instead of
        // rising to 0.7.
        stage.PlayerRunner.GetComponent<VestraPlayerController>()!.isDroneRide = true;
        var onDrone = new GameObject("Power2").AddComponent<VestraPowerUpCollecter>(c =>
        {
            c.iscashonly = true;
            c.rewardedGiven = 0.1f;
        });
        onDrone.OnTriggerEnter(Body(stage.PlayerRunner));
        Assert.Equal(0.6f, stage.Power.FillAmount, 5);
        Assert.False(onDrone.GameObject.ActiveSelf);
    }

    [Fact]
    public void Flying_cash_leaves_only_when_it_reaches_the_outfit()
    {
        using var stage = new FinishStage();
        var cash = new GameObject("Cash").AddComponent<VestraCoinsCollecter>(c =>
        {
            c.isDoAniamtion = true;
            c.animationDuration = 0.5f;
        });
        cash.Transform.Position = new Vector3(0f, 1f, 8f);
        cash.OnTriggerEnter(Body(stage.PlayerRunner));
        // At 0.3 s the flight of 0.5 s is still under way, so the cash must be visible; at 0.6 s
        // it has landed and is hidden.
        stage.Host.Seconds(0.3);
        Assert.True(cash.GameObject.ActiveSelf);
        stage.Host.Seconds(0.3);
        Assert.False(cash.GameObject.ActiveSelf);
        // An exact comparison: the flight has to end on the target itself, not just near it.
        Assert.Equal(stage.Player.animationPosition!.Position, cash.Transform.Position);
    }

    [Fact]
    public void Past_the_last_level_the_outfit_follows_the_level_drawn_for_play_not_the_saved_count()
    {
        using var stage = new FinishStage();
        // The two level numbers differ on purpose. The Scarf being worn and listed as right shows
        // that levelNo 1 chose the outfit rather than currentLevel 15.
        Vestraconstant.currentLevel = 15;
        stage.Gameplay.levelNo = 1;
        // Set before ItemsInstantiate, and equal to the number of rows expected below.
        Vestraconstant.totalarrayvalu = 5;
        stage.Comparison.ItemsInstantiate();
        Assert.Equal(5, stage.Comparison.playerItems.Count);
        Item(itemName.Scarf, right: true).OnTriggerEnter(Body(stage.PlayerRunner));
        Assert.True(FinishStage.Item(stage.Player, itemName.Scarf).rightobject[0]!.ActiveSelf);
        stage.Player.addlevelcoinspoints(false);
        Assert.Equal(new[] { "Scarf" }, stage.Manager.rightvalue);
    }
}
