using Vestra.Game;

namespace Vestra.Game.Tests.Finish;

public class WardrobeContentTests
{
    private static readonly string[] Anchors = { "head", "eyes", "earL", "earR", "neck", "torso", "hips", "legL", "legR", "footL", "footR", "handL", "handR", "back" };

    private static string ContentFile(string name) =>
        Path.Combine(AppContext.BaseDirectory, "content", name);

    [Fact]
    public void Shipped_wardrobe_has_every_kind_with_right_and_wrong_differing_in_shape()
    {
        var wardrobe = WardrobeCatalog.Load(ContentFile("wardrobe.json"), Anchors);
        foreach (var kind in Enum.GetValues<itemName>())
        {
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
        var runners = new[] { characters["player0"], characters["player1"], characters["opponent"] };
        Assert.Equal(3, runners.Select(r => r.Hair).Distinct().Count());
        Assert.Equal(3, runners.Select(r => r.Primary).Distinct().Count());
        Assert.Equal(characters["player0"].Resolve("$hair"), characters["player0"].Hair);
    }

    private static string Shapes(IEnumerable<WardrobePiece> pieces) => string.Join(",", pieces.Select(p => p.Shape).Order());

    private const string Piece = """{ "at": "torso", "shape": "Box", "color": "#FFFFFF" }""";

    private static string WardrobeWith(string firstItem, string effects = $$"""{ "sparkle": [{{Piece}}], "dirt": [{{Piece}}], "special": [{{Piece}}] }""")
    {
        var rest = Enum.GetValues<itemName>().Where(k => k is not itemName.NON and not itemName.dress)
            .Select(k => $$"""{ "kind": "{{k}}", "right": [{{Piece}}], "wrong": [{ "at": "torso", "shape": "Sphere", "color": "#000000" }] }""");
        return $$"""{ "items": [ {{firstItem}}, {{string.Join(",", rest)}} ], "effects": {{effects}} }""";
    }

    [Theory]
    [InlineData("""{ "kind": "dress", "right": [{ "at": "torso", "shape": "Box", "color": "#FFFFFF" }], "wrong": [{ "at": "torso", "shape": "Box", "color": "#000000" }] }""", "item 'dress'", "wrong")]
    [InlineData("""{ "kind": "dres", "right": [], "wrong": [] }""", "items[0]", "kind")]
    [InlineData("""{ "kind": "dress", "right": [{ "at": "tail", "shape": "Box", "color": "#FFFFFF" }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""", "item 'dress' right[0]", "at")]
    [InlineData("""{ "kind": "dress", "right": [{ "at": "torso", "shape": "Box", "color": "$shirt" }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""", "item 'dress' right[0]", "color")]
    [InlineData("""{ "kind": "dress", "right": [{ "at": "torso", "shape": "Box", "color": "#FFFFFF", "size": [1, 0, 1] }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""", "item 'dress' right[0]", "size")]
    [InlineData("""{ "kind": "dress", "right": [{ "at": "torso", "shape": "Box", "color": "#FFFFFF", "mirror": true }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""", "item 'dress' right[0]", "mirror")]
    [InlineData("""{ "kind": "dress", "right": [{ "at": "torso", "shape": "Box", "color": "#FFFFFF" }] }""", "item 'dress'", "wrong")]
    [InlineData("""{ "kind": "hat", "right": [{ "at": "torso", "shape": "Box", "color": "#FFFFFF" }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""", "item 'hat'", "kind")]
    public void Broken_wardrobe_entries_name_file_entry_and_field(string firstItem, string entry, string field)
    {
        var ex = Assert.Throws<WardrobeException>(() => WardrobeCatalog.Parse(WardrobeWith(firstItem), "wardrobe.json", Anchors));
        Assert.Equal("wardrobe.json", ex.File);
        Assert.Equal(entry, ex.Entry);
        Assert.Equal(field, ex.Field);
        Assert.StartsWith($"wardrobe.json: {entry}: {field}: ", ex.Message);
    }

    [Fact]
    public void A_missing_kind_and_an_effect_spread_over_anchors_are_refused()
    {
        var missing = $$"""{ "items": [], "effects": { "sparkle": [{{Piece}}], "dirt": [{{Piece}}], "special": [{{Piece}}] } }""";
        var ex = Assert.Throws<WardrobeException>(() => WardrobeCatalog.Parse(missing, "w.json", Anchors));
        Assert.Equal("item 'dress'", ex.Entry);

        var spread = $$"""{ "sparkle": [{{Piece}}, { "at": "head", "shape": "Box", "color": "#FFFFFF" }], "dirt": [{{Piece}}], "special": [{{Piece}}] }""";
        var good = """{ "kind": "dress", "right": [{ "at": "torso", "shape": "Box", "color": "#FFFFFF" }], "wrong": [{ "at": "torso", "shape": "Cone", "color": "#000000" }] }""";
        ex = Assert.Throws<WardrobeException>(() => WardrobeCatalog.Parse(WardrobeWith(good, spread), "w.json", Anchors));
        Assert.Equal(("effects sparkle[1]", "at"), (ex.Entry, ex.Field));
    }

    [Theory]
    [InlineData("""{ "characters": [ { "id": "player0", "skin": "#FFF", "hair": "#000000", "primary": "#000000", "accent": "#000000" } ] }""", "character 'player0'", "skin")]
    [InlineData("""{ "characters": [ { "skin": "#FFFFFF" } ] }""", "characters[0]", "id")]
    [InlineData("""{ "characters": [ ] }""", "character 'player0'", "id")]
    [InlineData("""{ "characters": [ { "id": "demo", "skin": "#FFFFFF", "hair": "#000000", "primary": "#000000", "accent": "#000000", "body": [0, 500] } ] }""", "character 'demo'", "body")]
    [InlineData("""{ "characters": [ { "id": "demo", """, "line 1", "(syntax)")]
    public void Broken_character_entries_name_file_entry_and_field(string json, string entry, string field)
    {
        var ex = Assert.Throws<WardrobeException>(() => CharacterCatalog.Parse(json, "characters.json"));
        Assert.Equal(("characters.json", entry, field), (ex.File, ex.Entry, ex.Field));
    }
}
