/*
 * Checks how a folder of content becomes the content of one running game. A test edits its own
 * copy of the content, loads it with ContentSet.Load and hands the set to GameScenes.Register,
 * which returns the GameContent of that host's runtime. The effects are read through statics,
 * namely Vestraconstant.totallevel and the GameScene colours, so each test builds a HeadlessHost
 * before reading them.
 */
using Vestra.Testing;

namespace Vestra.Game.Tests.Content;

/// <summary>One content set per engine run: it sets the rotation, and a reload takes a sound folder and refuses a broken one.</summary>
public sealed class GameContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so edits to this copy never reach
    /// another test.
    /// </summary>
    private readonly ContentCopy _copy = new();

    public void Dispose() => _copy.Dispose();

    [Fact]
    public void The_runs_content_sets_the_rotation_to_its_level_files()
    {
        _copy.AddLevel(13, from: 2, theme: "Beach Day");
        using var host = new HeadlessHost();
        // Read before Register, this shows that the host starts with a rotation of 12, so the 13
        // below can only come from the added level file.
        Assert.Equal(12, Vestraconstant.totallevel);
        var content = GameScenes.Register(host.Runtime, ContentSet.Load(_copy.Folder));
        Assert.Same(content, GameContent.Of(host.Runtime));
        Assert.Equal(13, Vestraconstant.totallevel);
        Assert.Throws<InvalidOperationException>(() => GameContent.Start(host.Runtime, ShippedContent.Set));
    }

    [Fact]
    public void Code_paints_with_the_palette_of_the_runs_content()
    {
        _copy.Replace(Palette.FileName, "\"daySky\": \"#BFE3FF\"", "\"daySky\": \"#FF7A00\"");
        using (var host = new HeadlessHost())
        {
            Assert.Equal(ShippedContent.Set.Palette["daySky"], (Color)GameScene.Sky);
            GameScenes.Register(host.Runtime, ContentSet.Load(_copy.Folder));
            Assert.Equal(Color.FromHex("#FF7A00"), (Color)GameScene.Sky);
        }
        // A second host that registers nothing paints with the shipped colour again: the edited
        // palette does not outlast the run it was registered with.
        using var next = new HeadlessHost();
        Assert.Equal(ShippedContent.Set.Palette["daySky"], (Color)GameScene.Sky);
    }

    [Fact]
    public void A_reload_of_a_broken_folder_keeps_the_set_before_it_and_a_sound_one_takes_the_edit()
    {
        using var host = new HeadlessHost();
        var content = GameScenes.Register(host.Runtime, ContentSet.Load(_copy.Folder));
        var before = content.Current;

        // Renaming one key is enough to make the story file unsound, and the rename is undone
        // below before the reload that must succeed.
        _copy.Replace("story.json", "\"maleMessage\"", "\"maleMessages\"");
        var problems = content.Reload();
        Assert.NotEmpty(problems);
        Assert.All(problems, p => Assert.Equal(StoryFile.FileName, p.File));
        Assert.Same(before, content.Current);
        Assert.Equal(problems, content.Problems);

        _copy.Replace("story.json", "\"maleMessages\"", "\"maleMessage\"");
        _copy.AddLevel(13, from: 3, theme: "Snow Day");
        Assert.Empty(content.Reload());
        Assert.Empty(content.Problems);
        Assert.NotSame(before, content.Current);
        Assert.Equal(13, content.Current.LevelCount);
        Assert.Equal(13, Vestraconstant.totallevel);
    }
}
