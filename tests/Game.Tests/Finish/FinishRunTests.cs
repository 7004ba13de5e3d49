/*
 * Runs the finish from the runners' approach to the win or fail verdict. Setting isStartGame lets
 * the runners move; the player's crossing clears it, switches to the comparison camera, and about
 * a second later opens the comparison screen, whose reveal ends in the decision on the power bar.
 * Outfits are put on and rows instantiated before the start, because the crossing reports the
 * outfits and the reveal reads the rows. The tests advance the stage's host clock and observe
 * flags, objects and log lines.
 */
using Vestra.Testing;
using Vestra.Game;

namespace Vestra.Game.Tests.Finish;

public class FinishRunTests
{
    /// <summary>
    /// Sends opposite flags, so a piece is worn either right or wrong and never both.
    /// </summary>
    private static void Wear(FinishStage stage, VestraDressUpSelection outfit, itemName kind, bool right) =>
        outfit.enableDressesAccordingToID(kind, right, !right);

    [Fact]
    public void An_opponent_crossing_first_stops_there_and_the_players_crossing_fires_the_comparison_once()
    {
        // The opponent starts 3 units before the line and the player a full 20, so the opponent is
        // certain to cross first.
        using var stage = new FinishStage(enemyZ: FinishStage.FinishZ - 3f, playerZ: 0f);
        // Percentages are shares of this total, so the player's one right item out of five gives
        // the 20 expected further down.
        Vestraconstant.totalarrayvalu = 5;
        Wear(stage, stage.Player, itemName.dress, right: true);
        Wear(stage, stage.Player, itemName.hat, right: false);
        Wear(stage, stage.Enemy, itemName.shoes, right: true);
        stage.Comparison.ItemsInstantiate();
        Vestraconstant.isStartGame = true;
        var enemy = stage.EnemyRunner.GetComponent<VestraPlayerController>()!;
        Assert.True(stage.Host.Until(() => enemy.m_TargetSpeed == 0f, 2), "the opponent should be told to stop at the line");
        Assert.Same(stage.EnemyRunner.Transform, stage.Finish.enemy);
        Assert.True(stage.Host.Until(() => enemy.Speed == 0f, 2), "the opponent should come to a stop");
        float stopped = enemy.Transform.Position.Z;
        // The target speed drops to 0 at the line but the runner needs some distance to slow down,
        // hence a range of 5 units.
        Assert.InRange(stopped, FinishStage.FinishZ, FinishStage.FinishZ + 5f);

        Assert.True(stage.Host.Until(() => !Vestraconstant.isStartGame, 10), "the player's crossing should end the run");
        Assert.True(stage.ComparisonCamera.ActiveSelf);
        Assert.Equal(VestraFinishPoint.ComparisonBlendTime, stage.Brain.DefaultBlendTime);
        // The camera is switched first and the screen follows about a second later; the blend time
        // returns to its running value by then.
        Assert.False(stage.ComparisonScreen.ActiveSelf);
        stage.Host.Seconds(1.05);
        Assert.True(stage.ComparisonScreen.ActiveSelf);
        Assert.Equal(VestraFinishPoint.RunBlendTime, stage.Brain.DefaultBlendTime);
        Assert.Equal(new[] { "dress" }, stage.Manager.rightvalue);
        Assert.Equal(new[] { "hat" }, stage.Manager.wrongvalue);
        Assert.Equal(new[] { "shoes" }, stage.Manager.rightvalue_Enemy);
        Assert.Equal(20f, stage.Manager.percntage);

        // A second player body through the line, and the opponent coming back, meet a disabled finish.
        var second = RunnerRig.BuildRunner("Player2", new Vector3(0f, 0f, FinishStage.FinishZ - 1f), ShippedContent.Set.Animation);
        // With its controller off, this body moves just where the test puts it.
        second.GetComponent<VestraCustomPlayerController>()!.Enabled = false;
        // Both bodies are set before the line for a frame and then onto it, so that they enter the
        // trigger afresh.
        enemy.Transform.Position = new Vector3(1f, 0f, FinishStage.FinishZ - 2f);
        stage.Host.Frame();
        second.Transform.Position = new Vector3(0f, 0f, FinishStage.FinishZ);
        enemy.Transform.Position = new Vector3(1f, 0f, FinishStage.FinishZ);
        stage.Host.Seconds(3);
        Assert.Equal(1, stage.Host.Log.Count("AT, Level No: 1,Comparison Screen"));
        Assert.Equal(new[] { "dress" }, stage.Manager.rightvalue);
        Assert.Same(stage.PlayerRunner.Transform, stage.Finish.player);
    }

    /// <summary>
    /// The longest frame lasts a full second, so the delays of the hand-over can run out within a
    /// single frame. The percentages must still be set before the comparison uses them.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_percentages_are_ready_when_the_comparison_reads_them_whatever_the_frame_times(float frameDelta)
    {
        using var stage = new FinishStage(frameDelta: frameDelta, playerZ: FinishStage.FinishZ - 3f);
        Vestraconstant.totalarrayvalu = 5;
        foreach (var kind in FinishStage.Kinds[..4]) Wear(stage, stage.Player, kind, right: true);
        stage.Comparison.ItemsInstantiate();
        // Four right items out of five make 80 percent, shared by four right rows as 20 each. The
        // fifth row was never picked and stays unmarked. The same four items are worth 40 coins.
        stage.Mark(true, "RRRR-");
        Vestraconstant.isStartGame = true;
        Assert.True(stage.Host.Until(() => stage.ComparisonScreen.ActiveSelf, 5), "the comparison should open");
        Assert.Equal(80f, stage.Manager.percntage);
        Assert.Equal(20, stage.Comparison.tempPlayerPercentage);
        Assert.Equal(40, stage.Manager.coins);
    }

    [Fact]
    public void With_no_comparison_camera_the_hand_over_warns_and_still_opens_the_comparison()
    {
        using var stage = new FinishStage(playerZ: FinishStage.FinishZ - 3f);
        // An empty camera list makes the hand-over's index invalid; it must log a warning and
        // carry on to the screen.
        stage.Finish.NewCameras.Clear();
        Vestraconstant.isStartGame = true;
        Assert.True(stage.Host.Until(() => stage.Host.Log.Contains("OnEnemyRotationComplete: Invalid camera index or camera is null."), 3), "the hand-over should warn");
        stage.Host.Seconds(1.05);
        Assert.True(stage.ComparisonScreen.ActiveSelf);
    }

    [Fact]
    public void A_whole_finish_reveals_both_sides_and_decides_on_the_power_bar()
    {
        using var stage = new FinishStage(playerZ: FinishStage.FinishZ - 3f);
        Vestraconstant.totalarrayvalu = 5;
        Wear(stage, stage.Player, itemName.dress, right: true);
        stage.Comparison.ItemsInstantiate();
        stage.Mark(true, "RWWWW");
        // Exactly on the threshold, which counts as a win although the outfit itself scores just
        // 20 percent.
        stage.Gameplay.LevelProgress = 0.8f;
        Vestraconstant.isStartGame = true;
        Assert.True(stage.Host.Until(() => stage.Host.Log.Contains("WIN"), 10), "exactly 0.8 on the bar should win");
        Assert.False(stage.Host.Log.Contains("FAIL"));
        Assert.Equal("20%", stage.PlayerText.Value);
        Assert.Equal("0%", stage.EnemyText.Value);
    }

    [Fact]
    public void A_power_bar_below_08_fails_after_the_reveal()
    {
        using var stage = new FinishStage(playerZ: FinishStage.FinishZ - 3f);
        stage.Comparison.ItemsInstantiate();
        stage.Gameplay.LevelProgress = 0.7f;
        Vestraconstant.isStartGame = true;
        // The screen is open by now but the five rows take a second each, so a verdict at this
        // point would be too early.
        stage.Host.Seconds(2.1);
        Assert.False(stage.Host.Log.Contains("FAIL"));
        Assert.True(stage.Host.Until(() => stage.Host.Log.Contains("FAIL"), 6), "the level should fail once the five rows are shown");
        // Failing stops game time, so scaled timers no longer advance after this point.
        Assert.Equal(0f, Time.TimeScale);
    }
}
