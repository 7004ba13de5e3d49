/*
 * Checks that the number of levels follows from the files in the levels folder and not from a
 * fixed count. Each test starts from a copy of the twelve shipped levels, adds or deletes files,
 * then loads the folder with ContentSet.Load or lists its errors with ContentCheck.Run. The two
 * are held together: a numbering that the check reports must also make the load throw.
 */
using Vestra.Testing;

namespace Vestra.Game.Tests.Content;

/// <summary>The rotation is the level files a content folder holds: numbered from 1 without a gap, at least two.</summary>
public sealed class LevelCountTests : IDisposable
{
    private readonly ContentCopy _copy = new();

    public void Dispose() => _copy.Dispose();

    [Fact]
    public void A_thirteenth_level_file_makes_thirteen_levels_and_twelve_shipped_keep_twelve()
    {
        Assert.Equal(12, ShippedContent.Set.LevelCount);
        _copy.AddLevel(13, from: 4, theme: "Garden Party");
        var set = ContentSet.Load(_copy.Folder);
        Assert.Equal(13, set.LevelCount);
        Assert.Equal("Garden Party", set.Levels[13]!.Info.Theme);
        // Levels are indexed by their own number, so slot 0 stays empty and level 13 sits at index
        // 13.
        Assert.Null(set.Levels[0]);
    }

    [Fact]
    public void Eleven_level_files_make_eleven_levels()
    {
        File.Delete(_copy.LevelPath(12));
        Assert.Equal(11, ContentSet.Load(_copy.Folder).LevelCount);
    }

    /// <summary>
    /// Each row gives the level numbers to add, the numbers to delete and the exact error. Adding
    /// 14 to the shipped twelve leaves 13 missing, and the error is put on the file after the gap,
    /// level14.json. Deleting 2 to 12 leaves a single file, which has no gap but falls below the
    /// minimum of two.
    /// </summary>
    public static TheoryData<int[], int[], string> Refused => new()
    {
        { [], [5], "level06.json: level: number: is 6, but level05.json is missing: levels are numbered from 1 without a gap" },
        { [14], [], "level14.json: level: number: is 14, but level13.json is missing: levels are numbered from 1 without a gap" },
        { [], [4, 5, 6], "level07.json: level: number: is 7, but level04.json to level06.json are missing: levels are numbered from 1 without a gap" },
        { [], [2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], "levels/: file: holds 1 level file; the game needs at least 2 (level01.json and level02.json)" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_gap_in_the_numbering_or_too_few_levels_is_refused_naming_file_and_field(int[] added, int[] removed, string expected)
    {
        foreach (int n in added) _copy.AddLevel(n, from: 1, theme: "Extra");
        foreach (int n in removed) File.Delete(_copy.LevelPath(n));
        var errors = ContentCheck.Run(_copy.Folder).Select(e => e.ToString()).ToList();
        Assert.Contains(expected, errors);
        Assert.Throws<ContentException>(() => ContentSet.Load(_copy.Folder));
    }

    [Theory]
    [InlineData("level1.json")]
    [InlineData("level001.json")]
    [InlineData("level00.json")]
    [InlineData("bonus.json")]
    public void A_level_file_of_another_name_is_refused(string name)
    {
        // The content is a sound copy of level 1, so the refusal rests on the file name: the
        // number must have two digits at least, no needless zero, and start from 01.
        File.Copy(_copy.LevelPath(1), Path.Combine(_copy.Folder, LevelLibrary.Folder, name));
        Assert.Contains($"{name}: file: is not a level file name (level01.json, level02.json, ... up to level500.json)", ContentCheck.Run(_copy.Folder).Select(e => e.ToString()));
    }
}
