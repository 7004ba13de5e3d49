/*
 * Builds the scenery of each of the twelve levels from its shipped file, without playing, and
 * checks where the mesh pieces stand against the player's road and the rival's. The file has to
 * parse first, because the build works from its scenery section. A second test gives that section
 * two bad fields and looks for both errors.
 */
using Vestra.Testing;
using Vestra.Game;

namespace Vestra.Game.Tests.Levels;

public class SceneryTests
{
    public static TheoryData<int> Levels() => new(Enumerable.Range(1, 12));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_its_own_scenery_off_both_roads_and_an_arch_over_the_start(int n)
    {
        using var host = new HeadlessHost();
        var reader = new ContentReader(LevelLibrary.FileName(n));
        var file = LevelFile.Load(Path.Combine(AppContext.BaseDirectory, "content", LevelLibrary.Folder, LevelLibrary.FileName(n)), reader);
        Assert.True(file is not null, string.Join("\n", reader.Errors));
        var root = new GameObject("Level");
        var build = new LevelBuild(file!, ShippedContent.Set, root, root.AddComponent<VestraLevelController>(), root.AddComponent<LevelDataHolder>());
        var scenery = file!.Section<ScenerySection>();
        Assert.NotNull(scenery);
        // Levels count from 1 and style values from 0, so level 1 needs value 0 and level 12 value
        // 11. Reordering SceneryStyle breaks this match.
        Assert.Equal((SceneryStyle)(n - 1), scenery!.Style);
        scenery.Build(build);

        var props = root.Transform.Find("Scenery")!.Children.Where(c => c.Name == "Prop").ToList();
        Assert.InRange(props.Count, 10, 60);
        // The rival's road is widened by half a unit on both sides: a lane at 10 with width 4
        // would be kept clear from 7.5 to 12.5.
        float rivalFrom = DressSection.RivalLane - DressSection.RivalWidth / 2f - 0.5f, rivalTo = DressSection.RivalLane + DressSection.RivalWidth / 2f + 0.5f;
        foreach (var prop in props)
            foreach (var piece in prop.GameObject.GetComponentsInChildren<MeshRenderer>())
            {
                float x = piece.Transform.Position.X;
                Assert.True(MathF.Abs(x) > 4f, $"a {piece.Name} of level {n} stands on the road at x {x:0.##}");
                Assert.False(x > rivalFrom && x < rivalTo, $"a {piece.Name} of level {n} stands on the rival's road at x {x:0.##}");
            }
        Assert.NotNull(root.Transform.Find("Scenery")!.Children.FirstOrDefault(c => c.Name == "StartArch"));
    }

    [Fact]
    public void An_unknown_style_names_its_file_and_field()
    {
        var reader = new ContentReader("level99.json");
        // Both fields are wrong at once, so reading must carry on after the first error to report
        // the second.
        using var doc = System.Text.Json.JsonDocument.Parse("""{ "style": "Moon", "spacing": 3 }""");
        new ScenerySection().Read(reader, doc.RootElement, "scenery");
        Assert.Contains(reader.Errors, e => e.File == "level99.json" && e.Entry == "scenery" && e.Field == "style");
        Assert.Contains(reader.Errors, e => e.Entry == "scenery" && e.Field == "spacing");
    }
}
