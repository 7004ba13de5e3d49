/*
 * Drives the end-of-level comparison through a FinishStage: rows are built, marked right or wrong,
 * then revealed at one per second while the percentage texts climb. The order matters: rows are
 * instantiated and marked first, Dirt and Special are added next, and the step per right row is
 * calculated before the reveal coroutine starts. Most reveal tests share the Reveal helper, which
 * samples the text inside each row's second. The remaining tests cover row marking, failure
 * logging, the win threshold, text formatting and row layout.
 */
using Vestra.Testing;
using Vestra.Game;
using Vestra.Game.Tests.Scenes;

namespace Vestra.Game.Tests.Finish;

public class ComparisonTests
{
    /// <summary>Runs the comparison start and the reveal; returns the player's text after each row's update.</summary>
    private static List<string> Reveal(FinishStage stage, float percentage, float enemyPercentage, bool dirty = false, bool special = false)
    {
        stage.Manager.percntage = percentage;
        stage.Manager.percntage_Enemy = enemyPercentage;
        if (dirty) stage.Comparison.StinkyItemAdd();
        if (special) stage.Comparison.SpecialItemAdd();
        // Dirt and Special must be in the list by now, since the step worked out below is shared
        // among the right rows and Special counts as one.
        stage.Comparison.RemainingItemsCheck();
        stage.Comparison.CalculatePercentages();
        // The screen is opened before the coroutine starts, as the finish does in a real run.
        stage.ComparisonScreen.SetActive(true);
        stage.Comparison.itemsOnOFF();
        var texts = new List<string>();
        // Counted after the additions, so five items with Dirt and Special give seven samples. The
        // longer side sets the count.
        int rows = Math.Max(stage.Comparison.playerItems.Count, stage.Comparison.enemyItems.Count);
        for (int i = 0; i < rows; i++)
        {
            // A row takes one second. Sampling at 0.9 reads the text after that row's update and
            // before the next row's, and the remaining 0.1 keeps the loop in step with the reveal.
            stage.Host.Seconds(0.9);
            texts.Add(stage.PlayerText.Value);
            stage.Host.Seconds(0.1);
        }
        return texts;
    }

    /// <summary>
    /// The step is the percentage divided by the right rows, with the fraction dropped: 80 over 3
    /// gives 26, so the text stops at 78. Wrong rows repeat the last text. Dirt takes one step off,
    /// so 80 falls to 60. Special is a right row of its own, so 80 is shared among five as 16, Dirt
    /// drops 64 to 48 and Special brings it back to 64. With no right row the step is 0 and Dirt
    /// cannot push the text below 0%.
    /// </summary>
    [Theory]
    [InlineData("RRRWW", 60f, false, false, 20, "20% 40% 60% 60% 60%")]
    [InlineData("RRRRW", 80f, true, false, 20, "20% 40% 60% 80% 80% 60%")]
    [InlineData("RRRRW", 80f, true, true, 16, "16% 32% 48% 64% 64% 48% 64%")]
    [InlineData("RRRWW", 80f, false, false, 26, "26% 52% 78% 78% 78%")]
    [InlineData("WWWWW", 0f, true, false, 0, "0% 0% 0% 0% 0% 0%")]
    public void Rows_count_up_by_the_percentage_shared_among_right_rows(string marks, float percentage, bool dirty, bool special, int step, string texts)
    {
        using var stage = new FinishStage();
        stage.Comparison.ItemsInstantiate();
        stage.Mark(true, marks);
        var shown = Reveal(stage, percentage, 0f, dirty, special);
        Assert.Equal(step, stage.Comparison.tempPlayerPercentage);
        Assert.Equal(texts, string.Join(" ", shown));
    }

    [Fact]
    public void Dirt_comes_before_Special_after_the_item_rows_only_Special_is_right_and_rows_show_display_names()
    {
        using var stage = new FinishStage();
        stage.Comparison.ItemsInstantiate();
        stage.Comparison.StinkyItemAdd();
        stage.Comparison.SpecialItemAdd();
        stage.Comparison.RemainingItemsCheck();
        var names = stage.Comparison.playerItems.Select(r => r!.Name).ToArray();
        Assert.Equal(new[] { "dress", "shoes", "hat", "Scarf", "glasses", "Dirt", "Special" }, names);
        // No item was marked, so the five item rows are still not right; Special is right from the
        // moment it is added.
        Assert.Equal(new[] { false, false, false, false, false, false, true }, stage.Comparison.playerItems.Select(r => r!.isRight));
        var wardrobe = ShippedContent.Set.Wardrobe;
        string[] shown = [.. new[] { itemName.dress, itemName.shoes, itemName.hat, itemName.Scarf, itemName.glasses }.Select(k => wardrobe[k].Display), wardrobe.DirtRow, wardrobe.SpecialRow];
        // Guards the next assertion: if display names equalled the internal names, it could not
        // tell which of the two a row shows.
        Assert.NotEqual(names, shown);
        Assert.Equal(shown, stage.Comparison.playerItems.Select(r => r!.itemText!.Value));
    }

    [Fact]
    public void A_row_reaching_97_shows_97_while_its_bar_fills_and_the_next_update_shows_100()
    {
        using var stage = new FinishStage(playerItems: 1, enemyItems: 0);
        // A full bar wins the stage, so time keeps running for the row's fill after the decision.
        stage.Gameplay.LevelProgress = 1f;
        stage.Comparison.ItemsInstantiate();
        stage.Mark(true, "R");
        var shown = Reveal(stage, 97f, 0f);
        Assert.Equal("97%", shown[0]);
        // Gives the bar time to finish filling, which is also when the stored percentage has moved
        // from 97 to 100.
        stage.Host.Seconds(0.6);
        Assert.Equal(1f, stage.PlayerBar.FillAmount, 3);
        Assert.Equal(100, stage.Comparison.playerPercentage);
        // Called by hand because the side has a single row, so the reveal has no later update that
        // would show the new value.
        stage.Comparison.UpdatePercetageText();
        Assert.Equal("100%", stage.PlayerText.Value);
    }

    [Fact]
    public void Sides_of_different_length_reveal_for_the_longer_side()
    {
        using var stage = new FinishStage(playerItems: 5, enemyItems: 3);
        stage.Comparison.ItemsInstantiate();
        stage.Mark(true, "RRRRR");
        stage.Mark(false, "RRR");
        var enemyTexts = new List<string>();
        stage.Manager.percntage = 100f;
        stage.Manager.percntage_Enemy = 60f;
        stage.Comparison.RemainingItemsCheck();
        stage.Comparison.CalculatePercentages();
        stage.ComparisonScreen.SetActive(true);
        // The returned handle is kept so the loop can tell that the coroutine outlasts the
        // opponent's three rows.
        var reveal = stage.Comparison.itemsOnOFF();
        for (int i = 0; i < 5; i++)
        {
            stage.Host.Seconds(0.9);
            enemyTexts.Add(stage.EnemyText.Value);
            Assert.True(reveal.IsRunning, $"the reveal should still run in row {i}");
            stage.Host.Seconds(0.1);
        }
        // The fifth row's second has just run out; one more frame lets the coroutine resume and
        // end.
        stage.Host.Frame();
        Assert.False(reveal.IsRunning);
        // 60 shared by three right rows is 20 a step. Once the opponent's rows run out, its text
        // holds at 60% for the player's last two.
        Assert.Equal("20% 40% 60% 60% 60%", string.Join(" ", enemyTexts));
        Assert.Equal(100, stage.Comparison.playerPercentage);
        Assert.All(stage.Comparison.enemyItems, r => Assert.False(r!.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_last_pick_up_of_a_name_marks_its_row()
    {
        using var stage = new FinishStage();
        stage.Comparison.ItemsInstantiate();
        Assert.Equal(5, stage.Comparison.playerItems.Count);
        Assert.All(stage.Comparison.playerItems, r => Assert.False(r!.GameObject.ActiveSelf));
        // The hat is picked right and then wrong, and the later pick must overwrite the earlier
        // one. The dress goes to the opponent, so the player's dress row has to stay unchecked.
        stage.Comparison.ItemCheck(true, true, "hat");
        stage.Comparison.ItemCheck(true, false, "hat");
        stage.Comparison.ItemCheck(true, true, "shoes");
        stage.Comparison.ItemCheck(false, true, "dress");
        var hat = stage.Comparison.playerItems[2]!;
        Assert.Equal(("hat", true, false, "cross"), (hat.Name, hat.isChecked, hat.isRight, hat.tickCrossImage!.Sprite));
        Assert.Equal("tick", stage.Comparison.playerItems[1]!.tickCrossImage!.Sprite);
        Assert.False(stage.Comparison.playerItems[0]!.isChecked);
        Assert.True(stage.Comparison.enemyItems[0]!.isRight);
        // Shoes are the one right row left on the player's side; the opponent's dress must not be
        // counted here.
        Assert.Equal(1, stage.Comparison.RightItemsCount(true));
    }

    [Fact]
    public void Row_building_stops_at_a_failure_and_logs_it()
    {
        using var stage = new FinishStage();
        // Breaks the opponent's half of the row building. The player's five rows are already made
        // by then and must survive the logged error.
        stage.Manager.currentdressup_Enemy = null;
        stage.Comparison.ItemsInstantiate();
        Assert.Equal(5, stage.Comparison.playerItems.Count);
        Assert.Empty(stage.Comparison.enemyItems);
        Assert.True(stage.Host.Log.Contains("Error in ItemsInstantiate: "));
    }

    [Theory]
    [InlineData(8, 0f, true)]
    [InlineData(7, 0.09f, false)]
    [InlineData(9, -0.1f, true)]
    [InlineData(7, 0f, false)]
    public void The_power_bar_decides_at_08_even_when_reached_in_tenths(int tenths, float extra, bool wins)
    {
        float bar = 0f;
        // The bar is built by repeated addition because float rounding can leave such a sum
        // slightly off 0.8. The threshold has to absorb that error yet still refuse 0.7 + 0.09 =
        // 0.79.
        for (int i = 0; i < tenths; i++) bar += 0.1f;
        Assert.Equal(wins, ComaprisonController.Decides(bar + extra));
    }

    [Theory]
    [InlineData(-20, "-20%")]
    [InlineData(0, "0%")]
    [InlineData(97, "97%")]
    [InlineData(100, "100%")]
    [InlineData(-101, "-101%")]
    [InlineData(250, "250%")]
    public void A_percentage_reads_the_same_each_time_whether_or_not_its_text_was_made_before(int value, string expected)
    {
        Assert.Equal(expected, ComaprisonController.PercentText(value));
        Assert.Equal(expected, ComaprisonController.PercentText(value));
    }

    [Fact]
    public void Every_item_kind_is_named_by_its_member_name()
    {
        foreach (var kind in Enum.GetValues<itemName>()) Assert.Equal(kind.ToString(), ItemNames.Of(kind));
        // A value outside the enum has no member name, so its number is expected, as ToString
        // would give.
        Assert.Equal("42", ItemNames.Of((itemName)42));
    }

    [Fact]
    public void A_row_s_name_takes_the_row_up_to_its_mark_without_running_into_it_or_out_of_the_row()
    {
        using var stage = new FinishStage();
        Reveal(stage, 60f, 40f, dirty: true, special: true);
        var rows = stage.Comparison.playerItems.Concat(stage.Comparison.enemyItems).ToList();
        // Without this the loop below would pass on an empty list.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var card = UiChecks.Rect(row!.GameObject);
            var name = UiChecks.Rect(row.itemText!.GameObject);
            var mark = UiChecks.Rect(row.tickCrossImage!.GameObject);
            Assert.False(UiChecks.Overlap(name, mark), $"{row.Name}: the name {name} runs into the mark {mark}");
            foreach (var (part, rect) in new[] { ("name", name), ("mark", mark) })
                Assert.True(rect.XMin >= card.XMin && rect.XMax <= card.XMax, $"{row.Name}: the {part} {rect} leaves the row {card}");
            // The longest names, "Body glitter" and "Magic wand", are about 6.7 em wide in the bold face.
            float ems = RectTransform.Of(row.itemText.GameObject).Rect.Width / row.itemText.FontSize;
            // Width divided by font size gives the line's length in em: at size 20 the name needs
            // a width of at least 140. The limit of 7 leaves about 0.3 em beyond the longest
            // names.
            Assert.True(ems >= 7f, $"{row.Name}: the name's line holds {ems:0.0} em, too few for the longest names");
        }
    }
}
