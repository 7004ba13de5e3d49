/*
 * Checks the content that ships with the game, read from ShippedContent as a folder or as a loaded
 * set. The tests cover the soundness of all its files, the sections each level needs, and that
 * every obstacle and finish kind is used in some level. A last test lengthens a shipped level
 * through LevelRepeat and parses the result, to show that the format holds for much longer tracks.
 */
using Vestra.Testing;
using Vestra.Game;

namespace Vestra.Game.Tests.Content;

public class ShippedContentTests
{
    [Fact]
    public void Every_shipped_content_file_passes_the_check()
    {
        Assert.Empty(ContentCheck.Run(ShippedContent.Folder));
    }

    [Fact]
    public void The_shipped_levels_run_1_to_12_each_with_a_track_cash_and_a_finish_on_it()
    {
        var levels = ShippedContent.Set.Levels;
        Assert.Equal(12, ShippedContent.Set.LevelCount);
        Assert.Null(levels[0]);
        for (int n = 1; n <= 12; n++)
        {
            var level = levels[n]!;
            Assert.Equal(n, level.Info.Number);
            var track = level.Section<TrackSection>()!;
            Assert.InRange(level.Section<FinishSection>()!.Z, 1f, track.Length);
            Assert.NotEmpty(level.Section<CashSection>()!.Rows);
        }
    }

    /// <summary>
    /// Rows come from the enum itself, so a new kind gets a test case at once and fails until a
    /// shipped level places it.
    /// </summary>
    public static TheoryData<ObstacleKind> ObstacleKinds => new(Enum.GetValues<ObstacleKind>());

    public static TheoryData<FinishKind> FinishKinds => new(Enum.GetValues<FinishKind>());

    [Theory]
    [MemberData(nameof(ObstacleKinds))]
    public void Every_kind_of_track_piece_is_placed_in_some_shipped_level(ObstacleKind kind)
    {
        var levels = ShippedContent.Set.Levels;
        // Slot 0 is null and a level may lack an obstacles section. Either makes the chain null,
        // and comparing with true turns that into no match.
        Assert.Contains(levels, l => l?.Section<ObstaclesSection>()?.Entries.Any(o => o.Kind == kind) == true);
    }

    [Theory]
    [MemberData(nameof(FinishKinds))]
    public void Every_kind_of_finish_ends_some_shipped_level(FinishKind kind)
    {
        var levels = ShippedContent.Set.Levels;
        Assert.Contains(levels, l => l?.Section<FinishSection>()?.Kind == kind);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void A_shipped_level_laid_ten_times_end_to_end_passes_the_check(int number)
    {
        var json = LevelRepeat.EndToEnd(File.ReadAllText(Path.Combine(ShippedContent.Folder, "levels", $"level{number:00}.json")), 10);
        var reader = new ContentReader($"level{number:00}.json (x10)");
        var level = LevelFile.Parse(json, reader);
        Assert.Empty(reader.Errors);
        // The length shows that the repeat took effect, as an unchanged level could pass the check
        // too.
        Assert.True(level!.Section<TrackSection>()!.Length > 2000f);
    }
}
