using System.Text.RegularExpressions;

namespace Vestra.Desktop.Tests.Architecture;

/// <summary>Game code names its colours in the palette; only the palette's loader turns text into colour values.</summary>
public sealed partial class ColourLiteralTests
{
    private const string Loader = "src/Game/Content/Palette.cs";

    // A hex colour in a string, a colour built from numbers, a colour field or local given numbers, or a
    // static colour field, which would keep the value it read first instead of following the palette.
    [GeneratedRegex(@"static\s+readonly\s+Color(\[\])?\s|""#[0-9A-Fa-f]{6}([0-9A-Fa-f]{2})?""|\bColor\.(FromHex|FromBytes)\s*\(|new\s+Color\s*\(|\bColor\??\s+\w+\s*=\s*new\s*\(|new\s*\(\s*[0-9.]+f?\s*,\s*[0-9.]+f?\s*,\s*[0-9.]+f?\s*,\s*[0-9.]+f?\s*\)")]
    private static partial Regex ColourLiteral();

    [Fact]
    public void No_game_code_but_the_palette_loader_writes_a_colour_value()
    {
        var found = new List<string>();
        foreach (var relative in Repository.SourceFiles("src/Game").Where(f => f != Loader))
        {
            var lines = Repository.Read(relative).Split('\n');
            for (int i = 0; i < lines.Length; i++)
                if (ColourLiteral().IsMatch(lines[i])) found.Add($"{relative}:{i + 1}: {lines[i].Trim()}");
        }
        Assert.True(found.Count == 0, "Colour values outside the palette:\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("static readonly Color Sky = Color.FromHex(\"#BFE3FF\");")]
    [InlineData("Box(go, \"Line\", size, at, new Color(0.16f, 0.1f, 0.24f, 0.45f));")]
    [InlineData("private static readonly Color Dark = new(0.12f, 0.1f, 0.18f, 0.85f);")]
    [InlineData("DialogWidgets.Box(stick, \"Handle\", size, Vector2.Zero, new(1f, 1f, 1f, 0.85f), \"circle\");")]
    [InlineData("var color = reader.Text(e, entry, \"color\", \"#FFFFFF\");")]
    [InlineData("private static readonly Color Panel = DialogWidgets.PanelColor;")]
    [InlineData("public static readonly Color[] Zones =")]
    public void The_scan_sees_each_way_of_writing_a_colour(string line) => Assert.Matches(ColourLiteral(), line);

    [Theory]
    [InlineData("public static readonly PaletteColor Sky = new(\"daySky\");")]
    [InlineData("go.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);")]
    [InlineData("var c = GameUi.Chip.WithAlpha(0.6f);")]
    public void The_scan_passes_palette_names_and_other_numbers(string line) => Assert.DoesNotMatch(ColourLiteral(), line);
}
