/*
 * Loads the shipped wardrobe and characters, then feeds broken JSON to the same catalogues.
 * Shipped files go through Load; broken text goes through Read with a ContentReader that gathers
 * errors, so a test can check which file, entry and field each error names. WardrobeWith supplies
 * a wardrobe that is sound apart from the first item or the effects under test. The last test runs
 * ContentCheck over whole folders, the shipped one and a damaged copy.
 */
using Vestra.Testing;
using Vestra.Game;

namespace Vestra.Game.Tests.Finish;

public class WardrobeContentTests
{
    private static string ContentFile(string name) =>
        Path.Combine(AppContext.BaseDirectory, "content", name);

    [Fact]
    public void Shipped_wardrobe_has_every_kind_with_right_and_wrong_differing_in_shape()
    {
        var wardrobe = WardrobeCatalog.Load(ContentFile("wardrobe.json"));
        foreach (var kind in Enum.GetValues<itemName>())
        {
            // NON stands for no item, so the wardrobe is not asked for an entry under it.
            if (kind == itemName.NON) continue;
            var item = wardrobe[kind];
            Assert.NotEmpty(item.Right);
            Assert.NotEmpty(item.Wrong);
            Assert.NotEqual(Shapes(item.Right), Shapes(item.Wrong));
        }
        Assert.NotEmpty(wardrobe.Sparkle);
        Assert.NotEmpty(wardrobe.Dirt);
        Assert.NotEmpty(wardrobe.Special);
    }

    [Fact]
    public void Shipped_characters_give_each_runner_its_own_hair_and_colours()
    {
        var characters = CharacterCatalog.Load(ContentFile("characters.json"));
        var all = CharacterCatalog.RequiredIds.Select(id => characters[id]).ToList();
        // The distinct count equals the full count only when no two runners share a value.
        Assert.Equal(all.Count, all.Select(r => r.Hair).Distinct().Count());
        Assert.Equal(all.Count, all.Select(r => r.Primary).Distinct().Count());
        Assert.Equal(characters["player0"].Resolve("$hair"), characters["player0"].Hair);
    }

    /// <summary>
    /// Sorting makes the order of pieces irrelevant: Sphere then Box gives the same text as Box
    /// then Sphere. Colour and anchor are left out, so a right and a wrong look that differ only in
    /// colour compare as equal.
    /// </summary>
    private static string Shapes(IEnumerable<WardrobePiece> pieces) => string.Join(",", pieces.Select(p => p.Shape).Order());

    /// <summary>
    /// This has to stay a constant, because the default value of the effects parameter below is
    /// built from it and C# accepts only compile-time constants there.
    /// </summary>
    private const string Piece = """{ "at": "torso", "shape": "Box", "color": "#FFFFFF" }""";

    private static string WardrobeWith(string firstItem, string effects = $$"""{ "sparkle": [{{Piece}}], "dirt": [{{Piece}}], "special": [{{Piece}}] }""")
    {
        // The dress is left out because the caller's first item normally supplies it. The other
        // kinds get a box as right and a sphere as wrong, so their shapes differ and they add no
        // errors of their own.
        var rest = Enum.GetValues<itemName>().Where(k => k is not itemName.NON and not itemName.dress)
            .Select(k => $$"""{ "kind": "{{k}}", "display": "{{k}}", "right": [{{Piece}}], "wrong": [{ "at": "torso", "shape": "Sphere", "color": "#000000" }] }""");
        return $$"""{ "items": [ {{firstItem}}, {{string.Join(",", rest)}} ], "rows": { "dirt": "Messy", "special": "Star" }, "effects": {{effects}} }""";
    }

    /// <summary>
    /// A kind that cannot be read is named by its position, as items[0] for "dres"; a readable one
    /// is named by its kind. The "hat" case is well formed, but the generated items already hold a
    /// hat, so the error comes from the repeated kind.
    /// </summary>
    [Theory]
    [InlineData("""{ "kind": "dress", "right": [{ "at": "torso", "shape": "Box", "color": "#FFFFFF" }], "wrong": [{ "at": "torso", "shape": "Box", "color": "#000000" }] }""", "item 'dress'", "wrong")]
    [InlineData("""{ "kind": "dres", "right": [], "wrong": [] }""", "items[0]", "kind")]
    [InlineData("""{ "kind": "dress", "right": [{ "at": "torso", "shape": "Box", "color": "#FFFFFF" }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""", "item 'dress'", "display")]
    [InlineData("""{ "kind": "dress", "right": [{ "at": "tail", "shape": "Box", "color": "#FFFFFF" }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""", "item 'dress' right[0]", "at")]
    [InlineData("""{ "kind": "dress", "right": [{ "at": "torso", "shape": "Box", "color": "$shirt" }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""", "item 'dress' right[0]", "color")]
    [InlineData("""{ "kind": "dress", "right": [{ "at": "torso", "shape": "Box", "color": "#FFFFFF", "size": [1, 0, 1] }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""", "item 'dress' right[0]", "size")]
    [InlineData("""{ "kind": "dress", "right": [{ "at": "torso", "shape": "Box", "color": "#FFFFFF", "mirror": 1 }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""", "item 'dress' right[0]", "mirror")]
    [InlineData("""{ "kind": "dress", "right": [{ "at": "torso", "shape": "Box", "colour": "#FFFFFF" }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""", "item 'dress' right[0]", "colour")]
    [InlineData("""{ "kind": "dress", "right": [{ "at": "torso", "shape": "Box", "color": "#FFFFFF" }] }""", "item 'dress'", "wrong")]
    [InlineData("""{ "kind": "hat", "right": [{ "at": "torso", "shape": "Box", "color": "#FFFFFF" }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""", "item 'hat'", "kind")]
    [InlineData("""{ "kind": "dress", "display": "Dress", "stand": "torso", "right": [{ "at": "torso", "shape": "Box", "color": "#FFFFFF" }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""", "item 'dress'", "stand")]
    public void Broken_wardrobe_entries_name_file_entry_and_field(string firstItem, string entry, string field)
    {
        var reader = new ContentReader("wardrobe.json");
        Assert.Null(WardrobeCatalog.Read(WardrobeWith(firstItem), reader));
        // Exactly one error may match this entry and field, but others may stand beside it: "dres"
        // also leaves the dress missing.
        var error = Assert.Single(reader.Errors, e => (e.Entry, e.Field) == (entry, field));
        Assert.Equal("wardrobe.json", error.File);
        Assert.StartsWith($"wardrobe.json: {entry}: {field}: ", error.ToString());
    }

    [Fact]
    public void A_missing_kind_and_an_effect_spread_over_anchors_are_refused()
    {
        var missing = $$"""{ "items": [], "rows": { "dirt": "Messy", "special": "Star" }, "effects": { "sparkle": [{{Piece}}], "dirt": [{{Piece}}], "special": [{{Piece}}] } }""";
        var reader = new ContentReader("w.json");
        Assert.Null(WardrobeCatalog.Read(missing, reader));
        // With no items, each required kind gives one error, dress first. Adding a kind to
        // itemName or removing one changes this number.
        Assert.Equal(19, reader.Errors.Count);
        Assert.Equal(("item 'dress'", "kind"), (reader.Errors[0].Entry, reader.Errors[0].Field));

        // Both anchors are valid by themselves. The error falls on sparkle[1] because its head
        // differs from the torso of the piece before it.
        var spread = $$"""{ "sparkle": [{{Piece}}, { "at": "head", "shape": "Box", "color": "#FFFFFF" }], "dirt": [{{Piece}}], "special": [{{Piece}}] }""";
        var good = """{ "kind": "dress", "display": "Dress", "right": [{ "at": "torso", "shape": "Box", "color": "#FFFFFF" }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""";
        reader = new ContentReader("w.json");
        // A sound dress goes in here so that the spread effect is the only error left for Single
        // to find.
        Assert.Null(WardrobeCatalog.Read(WardrobeWith(good, spread), reader));
        var error = Assert.Single(reader.Errors);
        Assert.Equal(("effects sparkle[1]", "at"), (error.Entry, error.Field));
    }

    /// <summary>
    /// Characters follow the same naming: an entry without an id is named by position, a missing
    /// required one by its id, and text that ends too early is reported for the file as a whole
    /// with an empty field.
    /// </summary>
    [Theory]
    [InlineData("""{ "characters": [ { "id": "player0", "skin": "#FFF", "hair": "#000000", "primary": "#000000", "accent": "#000000" } ] }""", "character 'player0'", "skin")]
    [InlineData("""{ "characters": [ { "skin": "#FFFFFF" } ] }""", "characters[0]", "id")]
    [InlineData("""{ "characters": [ ] }""", "character 'player0'", "id")]
    [InlineData("""{ "characters": [ { "id": "demo", "skin": "#FFFFFF", "hair": "#000000", "primary": "#000000", "accent": "#000000", "body": [0, 500] } ] }""", "character 'demo'", "body")]
    [InlineData("""{ "characters": [ { "id": "demo", """, "file", "")]
    public void Broken_character_entries_name_file_entry_and_field(string json, string entry, string field)
    {
        var reader = new ContentReader("characters.json");
        Assert.Null(CharacterCatalog.Read(json, reader));
        Assert.Contains(reader.Errors, e => (e.File, e.Entry, e.Field) == ("characters.json", entry, field));
    }

    [Fact]
    public void The_content_check_finds_no_problem_in_the_shipped_wardrobe_and_names_a_broken_one()
    {
        // Only errors from the two catalogues count here; problems in other content do not fail
        // this test.
        Assert.DoesNotContain(ContentCheck.Run(ShippedContent.Folder), e => e.File is WardrobeCatalog.FileName or CharacterCatalog.FileName);
        var folder = Directory.CreateTempSubdirectory("wardrobe-check");
        try
        {
            File.Copy(ContentFile("characters.json"), Path.Combine(folder.FullName, "characters.json"));
            // The replacement needs this exact spelling and spacing in the shipped file. If the
            // text is not found the copy stays sound and the checks below fail.
            File.WriteAllText(Path.Combine(folder.FullName, "wardrobe.json"), File.ReadAllText(ContentFile("wardrobe.json")).Replace("\"kind\": \"Scarf\"", "\"kind\": \"Scarv\""));
            var errors = ContentCheck.Run(folder.FullName);
            // Index 18 is the place of the scarf in the shipped list, so reordering the items
            // changes it. The misspelt kind gives two errors: one for the unknown name, one for
            // the scarf that is now missing.
            Assert.Contains(errors, e => e.File == "wardrobe.json" && e.Entry == "items[18]" && e.Field == "kind");
            Assert.Contains(errors, e => e.Entry == "item 'Scarf'" && e.Field == "kind");
        }
        finally { folder.Delete(recursive: true); }
    }
}
