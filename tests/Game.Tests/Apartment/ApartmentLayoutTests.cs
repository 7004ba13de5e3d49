/*
 * Checks the apartment's content file from two sides: the shipped data keeps its promises, and
 * broken data is refused with precise messages. The refusal tests parse a private copy of the
 * shipped JSON, damage one or more fields and pass it through Errors, which runs the real parser
 * and returns what the reader collected. Messages carry the file, the entry's index and name, and
 * the field, so the expected texts depend on the order of objects in the shipped file.
 */
using Vestra.Testing;
using System.Text.Json.Nodes;
using Vestra.Game;

namespace Vestra.Game.Tests.Apartment;

public class ApartmentLayoutTests
{
    /// <summary>
    /// Read from disk on each call, so a test may edit its copy without touching the shared
    /// ShippedContent.Set.
    /// </summary>
    private static JsonObject Shipped() => JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedContent.Folder, ApartmentLayout.FileName)))!.AsObject();

    /// <summary>
    /// Single throws when two objects share the name, so fetch an entry before giving its name to
    /// another.
    /// </summary>
    private static JsonObject Entry(JsonObject doc, string name) =>
        doc["objects"]!.AsArray().Select(o => o!.AsObject()).Single(o => (string?)o["name"] == name);

    private static List<string> Errors(JsonObject doc)
    {
        var reader = new ContentReader(ApartmentLayout.FileName);
        // For broken documents only: Parse must return null, so a document that passes fails the
        // test here.
        Assert.Null(ApartmentLayout.Parse(doc.ToJsonString(), reader));
        return reader.Errors.Select(e => e.ToString()).ToList();
    }

    [Fact]
    public void The_shipped_apartment_has_five_rooms_about_30_objects_each_with_three_variations_and_materials_and_the_pad()
    {
        var layout = ShippedContent.Set.Apartment;
        Assert.DoesNotContain(ContentCheck.Run(ShippedContent.Folder), e => e.File == ApartmentLayout.FileName);
        Assert.InRange(layout.Objects.Count, 30, 40);
        Assert.Single(layout.Objects, o => o.Item == ItemName.Cash50 && o.Type == ItemType.Ad);
        foreach (var room in Enum.GetValues<RoomType>()) Assert.Contains(layout.Objects, o => o.Room == room && o.Key);
        // The cash pad is left out, being paid for by ads and not by coins over time.
        Assert.All(layout.Objects.Where(o => o.Item != ItemName.Cash50), o =>
        {
            Assert.Equal(3, o.Variations.Count);
            Assert.Equal(3, o.Materials.Count);
            Assert.All(o.Variations, v => Assert.Contains(v.Parts, p => p.Paint));
            // Payment runs at a whole number of coins per second. A price of 2 over 4 s rounds
            // down to 0 and would never finish, so the price must be at least the duration.
            Assert.True(o.Price >= o.Duration);
        });
        Assert.Equal(3, layout.WallPieces.Count);
    }

    [Theory]
    [InlineData("price", 2, "objects[0] \"Couch\": price: 2 over 4 s pays at a rate of 0 per second")]
    [InlineData("duration", 0, "objects[0] \"Couch\": duration: must be a whole number from 1 to 600, not 0")]
    [InlineData("item", "Sofa", "objects[0] \"Couch\": item: must be one of Tv, Couch,")]
    [InlineData("role", "main", "objects[0] \"Couch\": role: must be \"key\"")]
    public void A_bad_object_field_is_reported_with_the_file_the_entry_and_the_field(string field, object value, string expected)
    {
        var doc = Shipped();
        Entry(doc, "Couch")[field] = JsonValue.Create(value);
        var errors = Errors(doc);
        // Compared as a prefix, so the expected text may stop early, as in the item case, which
        // quotes just the start of the allowed list.
        Assert.Contains(errors, e => e.StartsWith("apartment.json: " + expected, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("display", "objects[0] \"Couch\": display: ")]
    [InlineData("colours", "objects[0] \"Couch\": colours: ")]
    public void An_object_without_the_names_a_player_reads_is_refused(string field, string expected)
    {
        var doc = Shipped();
        Entry(doc, "Couch").Remove(field);
        Assert.Contains(Errors(doc), e => e.StartsWith("apartment.json: " + expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_shipped_object_style_and_colour_has_a_name_a_player_reads()
    {
        var layout = ShippedContent.Set.Apartment;
        Assert.All(layout.Objects, o =>
        {
            Assert.False(string.IsNullOrWhiteSpace(o.Display));
            // Bars internal names that no player should read, those with a digit or a capital
            // after the first letter: Cash50 and FirePlace are barred, while Couch may serve as a
            // display name.
            Assert.DoesNotContain(o.Display, Enum.GetNames<ItemName>().Where(n => n.Any(char.IsDigit) || n.Skip(1).Any(char.IsUpper)));
            Assert.Equal(o.Materials.Count, o.Colours.Count);
            Assert.All(o.Variations, v => Assert.DoesNotContain(v.Display, new[] { "Basic", "Simple", "Rewarded" }));
        });
    }

    [Fact]
    public void Missing_variations_a_reused_name_and_a_part_without_size_are_all_reported_at_once()
    {
        var doc = Shipped();
        var couch = Entry(doc, "Couch");
        couch["variations"]!.AsArray().RemoveAt(2);
        // Done after the couch was fetched, since from here on two entries answer to that name.
        // The later one, objects[1], gets the blame.
        Entry(doc, "Tv")["name"] = "Couch";
        Entry(doc, "Rug")["variations"]![0]!["parts"]![0]!.AsObject().Remove("size");
        // One parse has to yield all three errors; a parser that stopped at the first would fail
        // the checks below.
        var errors = Errors(doc);
        Assert.Contains("apartment.json: objects[0] \"Couch\": variations: must hold 3 variations (Basic, Simple, Rewarded), not 2", errors);
        Assert.Contains(errors, e => e.StartsWith("apartment.json: objects[1] \"Couch\": name: \"Couch\" is used by an earlier object", StringComparison.Ordinal));
        Assert.Contains("apartment.json: objects[2] \"Rug\" variations[0] parts[0]: size: is missing", errors);
    }
}
