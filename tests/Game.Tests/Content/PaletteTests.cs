/*
 * Checks the named colours from both sides: content files that refer to them and code that paints
 * with them. The refusal tests make one text replacement in a content folder through
 * BrokenContentTests.BrokenCopy and look for the error in ContentCheck.Run. The others read a
 * replaced colour back through CharacterCatalog, compare the names the code uses with the shipped
 * palette, and try single texts against TryParse. Each test case has its own temporary folder,
 * removed on Dispose.
 */
using Vestra.Testing;
using Vestra.Engine;

namespace Vestra.Game.Tests.Content;

/// <summary>
/// The palette of named colours: content files may name its colours wherever they give one, an
/// unknown name is refused with file, entry and field, and the palette must hold every name the code paints with.
/// </summary>
public sealed class PaletteTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("palette-content-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each row gives a file, the text to find, its replacement and the start of the expected
    /// error. The fault is not always reported where the edit was made: renaming the style Royal to
    /// Regal is reported as Royal missing, since levels may use it. The value #FF5C9 fails for
    /// having five digits, while Pink fails for its capital letter although its value is sound.
    /// </summary>
    [Theory]
    [InlineData("palette.json", "\"daySky\": \"#BFE3FF\",", "", "palette.json: colour 'daySky': is missing: the game's code paints with it")]
    [InlineData("palette.json", "\"pink\": \"#FF5C9A\"", "\"pink\": \"#FF5C9\"", "palette.json: colour 'pink': must be a colour \"#RRGGBB\" or \"#RRGGBBAA\", not \"#FF5C9\"")]
    [InlineData("palette.json", "\"pink\": \"#FF5C9A\"", "\"Pink\": \"#FF5C9A\"", "palette.json: colour 'Pink': a name is letters and digits, starting with a lower-case letter")]
    [InlineData("characters.json", "\"skin\": \"#F2C9A8\"", "\"skin\": \"peach\"", "characters.json: character 'player0': skin: \"peach\" is not a colour of the palette (palette.json)")]
    [InlineData("apartment.json", "\"color\": \"#6f8a5a\"", "\"color\": \"grass\"", "apartment.json: file structure[0]: color: \"grass\" is not a colour of the palette (palette.json)")]
    [InlineData("wardrobe.json", "\"color\": \"#FFF6FA\"", "\"color\": \"ivory\"", "wardrobe.json: item 'dress' right[0]: color: \"ivory\" is neither a colour of the palette")]
    [InlineData("scenery.json", "\"arch\": \"beachArch\"", "\"arch\": \"beachArc\"", "scenery.json: style 'Beach': arch: \"beachArc\" is not a colour of the palette (palette.json)")]
    [InlineData("scenery.json", "{\"prop\": \"palm\"}", "{\"prop\": \"palms\"}", "scenery.json: style 'Beach' props[0]: prop: \"palms\" is not a prop of the file's props")]
    [InlineData("scenery.json", "{\"name\": \"palm\", \"pieces\": [", "{\"name\": \"palm\", \"pieces\": [{\"shape\": \"Box\", \"color\": \"white\", \"alpha\": 0.5},", "scenery.json: prop 'palm'[0]: alpha: only a slot's colour takes an alpha")]
    [InlineData("scenery.json", "\"color\": \"$tint\"", "\"color\": \"$tnt\"", "scenery.json: prop 'umbrella'[1]: color: \"$tnt\" is not a colour slot here")]
    [InlineData("scenery.json", "{\"style\": \"Royal\",", "{\"style\": \"Regal\",", "scenery.json: style 'Royal': style: is missing: levels may use it")]
    public void A_colour_the_palette_lacks_is_refused_with_its_file_entry_and_field(string file, string find, string replace, string expected)
    {
        var errors = ContentCheck.Run(BrokenContentTests.BrokenCopy(_folder, file, find, replace)).Select(e => e.ToString()).ToList();
        // Joining the errors into the failure message shows what the check did report when the
        // expected line is absent.
        Assert.True(errors.Any(e => e.StartsWith(expected, StringComparison.Ordinal)), string.Join("\n", errors));
    }

    [Fact]
    public void A_content_file_may_name_a_palette_colour_and_reads_its_value()
    {
        var folder = BrokenContentTests.BrokenCopy(_folder, "characters.json", "\"skin\": \"#F2C9A8\"", "\"skin\": \"playerSkin\"");
        // The palette value is changed as well, to one that differs from both the character's old
        // skin #F2C9A8 and the shipped playerSkin #F5CCB0. Reading #102030 back therefore proves
        // that the name was looked up in this folder's palette.
        var palette = File.ReadAllText(Path.Combine(folder, Palette.FileName)).Replace("\"playerSkin\": \"#F5CCB0\"", "\"playerSkin\": \"#102030\"", StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(folder, Palette.FileName), palette);

        Assert.Empty(ContentCheck.Run(folder));
        Assert.Equal(Color.FromHex("#102030"), CharacterCatalog.Load(Path.Combine(folder, CharacterCatalog.FileName))["player0"].Skin);
    }

    [Fact]
    public void Every_colour_the_code_names_is_in_the_shipped_palette_with_its_value()
    {
        var names = PaletteContent.CodeNames();
        // The two known names guard the Assert.All below, which would pass on an empty list.
        Assert.Contains("green", names);
        Assert.Contains("zoneTop", names);
        Assert.Equal(Color.FromHex("#34C77B"), (Color)GameUi.Green);
        Assert.All(names, name => Assert.True(ShippedContent.Set.Palette.Contains(name), name));
    }

    /// <summary>
    /// A hex value needs six or eight digits, in either case, after the #. A text without # must
    /// equal a palette name in full, so greenish fails although green is there.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", true)]
    [InlineData("#ff0000", true)]
    [InlineData("green", true)]
    [InlineData("#FF00", false)]
    [InlineData("#GG0000", false)]
    [InlineData("greenish", false)]
    [InlineData("#", false)]
    public void A_colour_is_a_palette_name_or_a_hex_value(string text, bool reads) =>
        Assert.Equal(reads, ShippedContent.Set.Palette.TryParse(text, out _));
}
