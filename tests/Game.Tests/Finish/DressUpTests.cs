/*
 * Builds small outfits from named pieces and checks which pieces end up active and which item
 * names reach the game manager. One test enables a demo model and waits a frame for the item
 * total; the other reports an outfit several times and reads the manager's right and wrong lists.
 * Both need a FinishStage first, since it supplies the host, the manager and the current level 1
 * that selects the outfit entry.
 */
using Vestra.Game;

namespace Vestra.Game.Tests.Finish;

/// <summary>The target-outfit model and the finish report of an outfit, on hand-made dress lists.</summary>
public class DressUpTests
{
    private static GameObject Piece(GameObject model, string name, bool active)
    {
        var piece = new GameObject(name, model.Transform);
        piece.SetActive(active);
        return piece;
    }

    /// <summary>
    /// Default pieces start active and the others inactive, so a right or wrong piece found active
    /// later was switched on by the code under test. A count of 0 gives an empty list, not a null
    /// one.
    /// </summary>
    private static LevelData Item(GameObject model, itemName kind, int right = 1, int wrong = 1) => new()
    {
        name = kind.ToString(),
        item_name = kind,
        defultobjects = { Piece(model, kind + " default", true) },
        rightobject = Enumerable.Range(0, right).Select(i => (GameObject?)Piece(model, $"{kind} right {i}", false)).ToList(),
        wrongobject = Enumerable.Range(0, wrong).Select(i => (GameObject?)Piece(model, $"{kind} wrong {i}", false)).ToList(),
    };

    /// <summary>
    /// The level number indexes leveldata, so level 1 sits at index 1 behind a filler entry at 0.
    /// </summary>
    private static VestraDressUpSelection Outfit(GameObject model, params LevelData[] items) =>
        model.AddComponent<VestraDressUpSelection>(d =>
        {
            var level = new VestraCharacter { name = "level 1" };
            level.leveldata.AddRange(items);
            d.leveldata = new List<VestraCharacter> { new() { name = "unused" }, level };
        });

    [Fact]
    public void The_target_outfit_sets_the_item_total_one_frame_after_it_is_enabled_and_wears_only_right_pieces()
    {
        using var stage = new FinishStage();
        var model = new GameObject("Demo");
        // Kept inactive while the component is added, so that enabling happens at a moment the
        // test chooses.
        model.SetActive(false);
        var items = new[] { Item(model, itemName.hat), Item(model, itemName.shoes, right: 2), Item(model, itemName.Scarf) };
        Outfit(model, items).isDemo = true;
        Assert.Equal(0, Vestraconstant.totalarrayvalu);

        model.SetActive(true);
        // Enabling alone must not set the total yet; it becomes 3, one per item, during the
        // following frame.
        Assert.Equal(0, Vestraconstant.totalarrayvalu);
        stage.Host.Frame();

        Assert.Equal(3, Vestraconstant.totalarrayvalu);
        foreach (var item in items)
        {
            Assert.All(item.defultobjects, p => Assert.False(p!.ActiveSelf));
            Assert.All(item.rightobject, p => Assert.True(p!.ActiveSelf));
            Assert.All(item.wrongobject, p => Assert.False(p!.ActiveSelf));
        }
    }

    [Fact]
    public void An_item_without_right_pieces_counts_as_worn_right_one_without_any_as_both_and_a_second_report_adds_nothing()
    {
        using var stage = new FinishStage();
        var model = new GameObject("Outfit");
        var outfit = Outfit(model,
            Item(model, itemName.hat, right: 0),
            Item(model, itemName.shoes, right: 0, wrong: 0),
            Item(model, itemName.Scarf));
        outfit.enableDressesAccordingToID(itemName.Scarf, isright: false, iswrong: true);

        // Two reports come back to back and a third after more than a second, so both an immediate
        // repeat and a late one must leave the lists without duplicates.
        outfit.addlevelcoinspoints(false);
        outfit.addlevelcoinspoints(false);
        stage.Host.Seconds(1.1);
        outfit.addlevelcoinspoints(false);

        // The hat has no right piece and counts as right, the shoes have no pieces at all and land
        // in both lists, and the Scarf was put on wrong.
        Assert.Equal(new[] { "hat", "shoes" }, stage.Manager.rightvalue);
        Assert.Equal(new[] { "shoes", "Scarf" }, stage.Manager.wrongvalue);
        // The false argument reports for the player, so the opponent's lists stay empty.
        Assert.Empty(stage.Manager.rightvalue_Enemy);
        Assert.Empty(stage.Manager.wrongvalue_Enemy);
    }
}
