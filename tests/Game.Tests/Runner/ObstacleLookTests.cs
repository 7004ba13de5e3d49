/*
 * Checks that an obstacle's visible pieces come from the JSON catalogue while its trigger
 * colliders stay the same whatever the catalogue says. Build constructs one obstacle in its own
 * headless host and flattens colliders and renderers into text, so two builds compare as plain
 * lists. Distorted supplies the altered catalogue by rewriting the shipped JSON in memory, while
 * the refusal test edits a copy on disk and runs the content check over it. The remaining tests
 * parse the measure expressions used for sizes and evaluate them against a shape frame.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Vestra.Game.Tests.Runner;

/// <summary>An obstacle's look comes from content and its triggers from code, so a visual change can never move a hitbox.</summary>
public sealed class ObstacleLookTests
{
    public static TheoryData<ObstacleKind> Kinds() => new(Enum.GetValues<ObstacleKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Changing_every_piece_of_a_look_leaves_its_triggers_where_they_were(ObstacleKind kind)
    {
        var shipped = Build(kind, ShippedContent.Set.Obstacles);
        var changed = Build(kind, Distorted());

        // The kettlebell lifter stands beside the track and sets nothing off.
        if (kind != ObstacleKind.Kettlebell) Assert.NotEmpty(shipped.Triggers);
        // List equality is ordered, so this also fails when a trigger is added, dropped, renamed
        // or built in another order.
        Assert.Equal(shipped.Triggers, changed.Triggers);
        // Walls and piles of bricks are all pattern, whose colours the distortion leaves.
        if (kind is not (ObstacleKind.Bricks or ObstacleKind.BrickPile)) Assert.NotEqual(shipped.Pieces, changed.Pieces);
    }

    /// <summary>
    /// The first two rows make the same edit and expect different errors: renaming "spark" leaves
    /// an unknown part in the list and a required part missing, and both must be reported. Rows
    /// match on the start of a message, so text after the expected prefix is free to differ.
    /// </summary>
    [Theory]
    [InlineData("{\"part\": \"spark\", \"pieces\": [", "{\"part\": \"sparks\", \"pieces\": [", "obstacles.json: obstacle 'Bomb' parts[1]: part: \"sparks\" is no part of a Bomb (body, spark)")]
    [InlineData("{\"part\": \"spark\", \"pieces\": [", "{\"part\": \"sparks\", \"pieces\": [", "obstacles.json: obstacle 'Bomb': parts: needs the part \"spark\"")]
    [InlineData("\"size\": [\"t\", 2.4, 0.12]", "\"size\": [\"q\", 2.4, 0.12]", "obstacles.json: obstacle 'Glass' parts[0][0]: size: number 1 must be a number from 0 to 50 or a sum of terms over x, w, t, l")]
    [InlineData("\"paints\": [\"blue\", \"scarlet\", \"mint\"]", "\"paints\": []", "obstacles.json: obstacle 'Car': paints: needs at least one colour")]
    [InlineData("\"brick\": \"brickRed\", ", "", "obstacles.json: obstacle 'Bricks' colors: brick: is missing")]
    [InlineData("\"brick\": \"brickRed\"", "\"brick\": \"brickRood\"", "obstacles.json: obstacle 'Bricks' colors: brick: \"brickRood\" is not a colour of the palette")]
    public void A_broken_look_is_refused_with_its_kind_and_field(string find, string replace, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("obstacle-looks-").FullName;
        try
        {
            var errors = ContentCheck.Run(Content.BrokenContentTests.BrokenCopy(folder, ObstacleCatalog.FileName, find, replace)).Select(e => e.ToString()).ToList();
            Assert.True(errors.Any(e => e.StartsWith(expected, StringComparison.Ordinal)), string.Join("\n", errors));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// The frame holds x = 1, w = width, t = 6 and l = 10. With width 2, "x+0.25w" gives 1 + 0.5 =
    /// 1.5 and "-0.5t-0.1" gives -3 - 0.1 = -3.1. A bare letter counts once and a bare number
    /// stands for itself.
    /// </summary>
    [Theory]
    [InlineData("0.5w-0.15", 2f, 0.85f)]
    [InlineData("x+0.25w", 2f, 1.5f)]
    [InlineData("-0.5t-0.1", 2f, -3.1f)]
    [InlineData("l+7.5", 2f, 17.5f)]
    [InlineData("l", 2f, 10f)]
    [InlineData("1.25", 2f, 1.25f)]
    public void A_measure_is_a_sum_over_the_obstacle_measures(string text, float width, float expected)
    {
        Assert.True(ShapeMeasure.TryParse(text, ShapeFrame.Variables, out var measure));
        Assert.Equal(expected, measure.Of(new ShapeFrame(1f, width, 6f, 10f)), 4);
    }

    /// <summary>
    /// Among the refused forms are an unknown letter, a factor written after its letter, a sign
    /// with no term behind it and a number with two points.
    /// </summary>
    [Theory]
    [InlineData("0.5q")]
    [InlineData("w0.5")]
    [InlineData("0.5w+")]
    [InlineData("")]
    [InlineData("1..2")]
    public void A_malformed_measure_is_refused(string text) =>
        Assert.False(ShapeMeasure.TryParse(text, ShapeFrame.Variables, out _));

    /// <summary>The shipped looks with every piece moved, grown and recoloured.</summary>
    private static ObstacleCatalog Distorted()
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedContent.Folder, ObstacleCatalog.FileName)))!;
        foreach (var obstacle in root["obstacles"]!.AsArray())
            foreach (var part in obstacle!["parts"]!.AsArray())
                Distort(part!["pieces"]!.AsArray());
        var reader = new ContentReader(ObstacleCatalog.FileName, ShippedContent.Set.Palette);
        // The altered JSON goes through the normal reader, so a distortion that breaks a content
        // rule throws with the reader's errors instead of reaching the comparison.
        return ObstacleCatalog.Read(root.ToJsonString(), reader) ?? throw new ContentException(reader.Errors);
    }

    private static void Distort(JsonArray pieces)
    {
        foreach (var piece in pieces)
        {
            piece!["at"] = new JsonArray(0.3, 0.4, 0.5);
            piece["size"] = new JsonArray(1.7, 1.8, 1.9);
            // A piece coloured by the paint slot keeps that marker; any other colour becomes one
            // fixed literal. Position and size change in both cases.
            if (piece["color"]!.GetValue<string>() != ObstacleCatalog.PaintSlot) piece["color"] = "#102030";
            if (piece["pieces"] is JsonArray inner) Distort(inner);
        }
    }

    /// <summary>
    /// Both lists are turned into strings before the method returns, because the host and its scene
    /// are disposed on the way out.
    /// </summary>
    private static (List<string> Triggers, List<string> Pieces) Build(ObstacleKind kind, ObstacleCatalog looks)
    {
        using var host = new HeadlessHost();
        var track = new GameObject("Obstacles");
        // The obstacle sits off centre at x 0.5 and z 20, with the default width and length of its
        // kind, so both builds differ in the catalogue alone.
        var entry = new ObstaclesSection.Entry(kind, 0.5f, 20f, ObstacleBuilder.DefaultWidth(kind), ObstacleBuilder.DefaultLength(kind), ObstacleBuilder.DefaultSlideAnim);
        ObstacleBuilder.Build(track.Transform, entry, 6f, new GameObject("Level").AddComponent<VestraLevelController>(), ShippedContent.Set.Animation, looks[kind]);
        var triggers = track.GetComponentsInChildren<BoxCollider>(includeInactive: true)
            .Select(c => Describe(c.Transform, $"{c.IsTrigger} {c.Size} {c.Center} {c.Transform.Position}")).ToList();
        var pieces = track.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(r => Describe(r.Transform, $"{r.Transform.Position} {r.Transform.LossyScale} {r.Color}")).ToList();
        return (triggers, pieces);
    }

    private static string Describe(Transform t, string what) => string.Create(CultureInfo.InvariantCulture, $"{t.GameObject.Name}: {what}");
}
