/*
 * Tests the dress section of level files: the balance rule that right choices must reach a high
 * power bar while wrong ones must not win, the errors for broken entries, and the objects built
 * into the scene. The refusal tests go through the Errors helper, which edits a copy of shipped
 * level 1 in memory and parses it, so they depend on that level's own figures. The build test
 * loads the same file unchanged and inspects the rows, pick-ups and badges created under a fresh
 * root object.
 */
using Vestra.Testing;
using System.Text.Json.Nodes;
using Vestra.Game;

namespace Vestra.Game.Tests.Finish;

public class DressSectionTests
{
    private static string LevelPath(int n) => Path.Combine(AppContext.BaseDirectory, "content", LevelLibrary.Folder, LevelLibrary.FileName(n));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Shipped_levels_keep_the_balance_rule(int n)
    {
        var reader = new ContentReader(LevelLibrary.FileName(n));
        var level = LevelFile.Load(LevelPath(n), reader);
        // A failed load returns null and leaves its reasons in the reader, so they are joined into
        // the failure message.
        Assert.True(level is not null, string.Join("\n", reader.Errors));
        var dress = level!.Section<DressSection>()!;
        Assert.InRange(dress.Rows.Count, DressSection.MinItems, DressSection.MaxItems);
        // RunPower adds up floats, so the 0.9 limit is given a small tolerance for rounding.
        Assert.True(dress.RunPower(level.Info.StartPower, right: true) >= 0.9f - 1e-4f);
        Assert.False(ComaprisonController.Decides(dress.RunPower(level.Info.StartPower, right: false)));
        // Comparing with a null gives false, so this also fails when a level lacks either the
        // shower or the trash.
        Assert.True(dress.Shower?.Z > dress.Trash?.Z);
    }

    /// <summary>
    /// Applies a change to the dress object of level 1, requires the parser to refuse the result
    /// and hands back the errors. The file on disk is only read, so the edits of one test cannot
    /// reach another.
    /// </summary>
    private static List<ContentError> Errors(Action<JsonObject> change)
    {
        var doc = JsonNode.Parse(File.ReadAllText(LevelPath(1)))!.AsObject();
        change(doc["dress"]!.AsObject());
        // The name given here does not open a file; it is the label that comes back as the error's
        // File.
        var reader = new ContentReader("level01.json");
        Assert.Null(LevelFile.Parse(doc.ToJsonString(), reader));
        return reader.Errors.ToList();
    }

    [Fact]
    public void A_level_whose_right_items_cannot_reach_09_is_refused_with_its_figure()
    {
        // With the extra power pieces gone, choosing right everywhere ends at 0.8, which is short
        // of the required 0.9.
        var errors = Errors(d => d["power"] = new JsonArray());
        var e = Assert.Single(errors);
        Assert.Equal(("level01.json", "dress", "rows"), (e.File, e.Entry, e.Field));
        Assert.Contains("every right item ends with the power bar at 0.8", e.Message);
    }

    [Fact]
    public void A_level_whose_wrong_items_still_win_is_refused()
    {
        // Two pieces worth 0.9 in total lift the bar so far that a run of wrong choices would
        // still win, which breaks the other half of the rule.
        var errors = Errors(d => d["power"] = new JsonArray(
            new JsonObject { ["x"] = 0, ["z"] = 290, ["amount"] = 0.5 },
            new JsonObject { ["x"] = 0, ["z"] = 291, ["amount"] = 0.4 }));
        Assert.Contains(errors, e => e.Entry == "dress" && e.Field == "rows" && e.Message.Contains("every wrong item"));
    }

    [Theory]
    [InlineData("rows[0] choices", "all right", "dress rows[0]", "choices")]
    [InlineData("rows[0] kind", "hat", "dress rows[0] choices[0]", "kind")]
    [InlineData("rows[0] x", "9", "dress rows[0] choices[0]", "x")]
    [InlineData("shower z", "10", "dress shower", "z")]
    [InlineData("items", "three", "dress", "items")]
    [InlineData("shower", "missing", "dress shower", "z")]
    public void Broken_dress_entries_name_their_entry_and_field(string what, string how, string entry, string field)
    {
        // The first argument picks the edit. The second is written into the document by the kind
        // case alone; in the other cases it just describes the edit in the test's name.
        var errors = Errors(d =>
        {
            var choices = d["rows"]![0]!["choices"]!.AsArray();
            switch (what)
            {
                case "rows[0] choices": foreach (var c in choices) c!["right"] = true; break;
                case "rows[0] kind": choices[0]!["kind"] = how; break;
                case "rows[0] x": choices[0]!["x"] = 9; break;
                case "shower z": d["shower"]!["z"] = 10; break;
                case "items": d["items"] = new JsonArray("dress", "hat", "shoes"); break;
                // Removing the shower is expected to be reported at its z field, under the same
                // entry as a shower in a bad place.
                case "shower": d.Remove("shower"); break;
            }
        });
        Assert.Contains(errors, e => e.Entry == entry && e.Field == field);
    }

    [Fact]
    public void A_built_row_holds_its_pick_ups_with_badges_and_the_dress_items_they_carry()
    {
        using var host = new HeadlessHost();
        var reader = new ContentReader("level01.json");
        var file = LevelFile.Load(LevelPath(1), reader)!;
        var root = new GameObject("Level");
        var build = new LevelBuild(file, ShippedContent.Set, root, root.AddComponent<VestraLevelController>(), root.AddComponent<LevelDataHolder>());
        file.Section<DressSection>()!.Build(build);
        var all = root.GetComponentsInChildren<Row>();
        // Player and opponent rows are the same component under one root, so the object name is
        // what separates them.
        var rows = all.Where(r => r.Name == "DressRow").ToList();
        Assert.Equal(5, rows.Count);
        var rival = all.Where(r => r.Name == "RivalRow").ToList();
        Assert.Equal(5, rival.Count);
        Assert.All(rival, r => Assert.Equal(DressSection.RivalLane, r.Transform.Position.X));
        // The pick-ups of a row are alternatives of one kind: all are glasses in the first row,
        // exactly one is right, and isRight and isWrong must be opposites.
        var first = rows[0].Items.Select(i => i!.GetComponent<VestraCollisionDetector>()!.selectiondata).ToList();
        Assert.All(first, s => Assert.Equal(itemName.glasses, s.item_name));
        Assert.Equal(1, first.Count(s => s.isRight));
        Assert.All(first, s => Assert.NotEqual(s.isRight, s.isWrong));
        var right = rows[0].Items.First(i => i!.GetComponent<VestraCollisionDetector>()!.selectiondata.isRight)!;
        var wrong = rows[0].Items.First(i => !i!.GetComponent<VestraCollisionDetector>()!.selectiondata.isRight)!;
        // The badge is a child object named after the verdict, so it has to agree with the
        // pick-up's own data.
        Assert.NotNull(right.Transform.Children.FirstOrDefault(c => c.Name == "Tick"));
        Assert.NotNull(wrong.Transform.Children.FirstOrDefault(c => c.Name == "Cross"));
        Assert.Single(root.GetComponentsInChildren<Trash>());
        Assert.Single(root.GetComponentsInChildren<WaterShower>());
        Assert.Single(root.GetComponentsInChildren<SpecialItem>());
        Assert.Equal(2, root.GetComponentsInChildren<VestraPowerUpCollecter>().Count);
    }
}
