/*
 * Checks the launch options in two ways: by parsing alone, and by letting the parsed options start
 * a real session. Parse hands back the options without running anything, for the messages and
 * values of --level, --scene, --autoplay and --content. The session tests pass the options to
 * HeadlessRun or the content check, or start a copied program, and then read the output, the
 * analytics records, the log and the saved store. Sessions write to a scratch folder that is new
 * for each test, so they begin without saved progress.
 */
using Vestra.Testing;
using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;
using Vestra.Game;

namespace Vestra.Desktop.Tests.Session;

/// <summary>The game's own options as a developer types them: a level to start at, a scene, the autoplayer and the content check.</summary>
public sealed class SessionCommandLineTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("session-cli-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The callback only stores the options and returns 0, so no game starts. When the command line
    /// is refused the callback is not reached, so the options stay null and the message is in the
    /// error text.
    /// </summary>
    private static (int Code, LaunchOptions? Options, string Error) Parse(params string[] args)
    {
        LaunchOptions? seen = null;
        var error = new StringWriter();
        int code = LaunchOptions.Invoke(args, o => { seen = o; return 0; }, TextWriter.Null, error);
        return (code, seen, error.ToString());
    }

    [Fact]
    public void Level_1_played_by_the_autoplayer_reaches_level_2_with_the_level_events_and_the_saved_level()
    {
        var output = new StringWriter();
        int code = LaunchOptions.Invoke(["--headless", "--level", "1", "--autoplay", "good", "--seconds", "120", "--data-dir", _folder], o => HeadlessRun.Run(o, output));
        Assert.Equal(0, code);
        Assert.Contains("0 errors", output.ToString());
        // The records are kept in file order, since the checks below go by position: level 1
        // starts, level 1 is completed, level 2 starts. Other level events are kept as "other", so
        // one appearing in between would fail the test.
        var levels = File.ReadAllLines(Path.Combine(_folder, "analytics.jsonl"))
            .Where(l => l.Contains("\"name\":\"Level", StringComparison.Ordinal))
            .Select(l => (Name: l.Contains("\"LevelStart\"") ? "LevelStart" : l.Contains("\"LevelComplete\"") ? "LevelComplete" : "other", Line: l))
            .ToList();
        Assert.True(levels.Count >= 3, "fewer than three level events");
        Assert.Equal("LevelStart", levels[0].Name);
        Assert.Contains("\"LevelNo\":{\"type\":\"integer\",\"value\":1}", levels[0].Line);
        Assert.Equal("LevelComplete", levels[1].Name);
        Assert.Contains("\"LevelNo\":{\"type\":\"integer\",\"value\":1}", levels[1].Line);
        Assert.Equal("LevelStart", levels[2].Name);
        Assert.Contains("\"LevelNo\":{\"type\":\"integer\",\"value\":2}", levels[2].Line);
        var log = File.ReadAllText(Path.Combine(_folder, "log.txt"));
        foreach (var press in new[] { "presses PlayButton", "presses Level1", "presses TapToPlay", "presses StoryContinueButton" })
            Assert.Contains("Autoplay (good) " + press, log);
        Assert.Contains("AT, Level No: 1,Chat Screen", log);
        // Either answer closes the complete panel, and which one the autoplayer picks does not
        // matter here.
        Assert.True(log.Contains("presses ClaimButton") || log.Contains("presses DeclineButton"), "the complete panel was never answered");
        using var store = Engine.PreferenceStore.Open(Path.Combine(_folder, "prefs.db"), new Engine.Logger(null, console: false));
        Assert.True(store.GetInt("unlocklevel") >= 2, "the saved level did not move past 1");
    }

    [Fact]
    public void A_run_that_ends_during_the_story_chat_has_already_saved_the_next_level_and_the_counted_win()
    {
        var output = new StringWriter();
        // The 32 seconds have to end after the win but before the complete panel is answered. If
        // the pace of level 1 or of the chat changes, this number has to move with it; the two log
        // checks below tell on which side the run ended.
        int code = LaunchOptions.Invoke(["--headless", "--scene", "Game", "--level", "1", "--autoplay", "good", "--seconds", "32", "--seed", "1", "--data-dir", _folder], o => HeadlessRun.Run(o, output));
        Assert.Equal(0, code);
        var log = File.ReadAllText(Path.Combine(_folder, "log.txt"));
        Assert.Contains("AT, Level No: 1,Chat Screen", log);
        Assert.False(log.Contains("presses ClaimButton") || log.Contains("presses DeclineButton"), "the run went past the chat to the complete panel");
        using var store = Engine.PreferenceStore.Open(Path.Combine(_folder, "prefs.db"), new Engine.Logger(null, console: false));
        // Both level values have moved to 2 and one win is counted although the panel was not
        // answered, so the save does not wait for the player's choice there.
        Assert.Equal((2, 2, 1), (store.GetInt("unlocklevel"), store.GetInt("CurrentTempLevel"), store.GetInt("LevelCompleteCount")));
    }

    /// <summary>
    /// The store is new, so level 7 has not been unlocked by play. No autoplayer is given either,
    /// so the session has to get from the menu into the game without a press.
    /// </summary>
    [Fact]
    public void A_locked_level_given_on_the_command_line_is_played_once_the_menu_is_up()
    {
        var output = new StringWriter();
        int code = LaunchOptions.Invoke(["--headless", "--level", "7", "--seconds", "20", "--data-dir", _folder], o => HeadlessRun.Run(o, output));
        Assert.Equal(0, code);
        Assert.Contains("scene Game", output.ToString());
        // Single also fails on a second start, so no other level was started before or after level
        // 7.
        var start = File.ReadAllLines(Path.Combine(_folder, "analytics.jsonl")).Single(l => l.Contains("\"name\":\"LevelStart\"", StringComparison.Ordinal));
        Assert.Contains("\"LevelNo\":{\"type\":\"integer\",\"value\":7}", start);
    }

    [Theory]
    [InlineData("0", "--level must be a level from 1 to 12, not 0.")]
    [InlineData("13", "--level must be a level from 1 to 12, not 13.")]
    [InlineData("two", "--level needs a level number, not 'two'.")]
    public void A_level_outside_the_rotation_is_refused_with_a_message(string value, string message)
    {
        // Numbers outside 1 to 12 and text that is no number get different messages, but both end
        // with code 1 before any options are handed over.
        var (code, options, error) = Parse("--level", value);
        Assert.Equal(1, code);
        Assert.Null(options);
        Assert.Contains(message, error);
    }

    [Theory]
    [InlineData("apartment", "Apartment")]
    [InlineData("GAME", "Game")]
    [InlineData("MainMenu", "MainMenu")]
    public void A_scene_is_named_in_any_case(string given, string scene)
    {
        var (code, options, _) = Parse("--scene", given);
        Assert.Equal(0, code);
        // The options hold the scene's own spelling, not the typed one, so later code can compare
        // names exactly.
        Assert.Equal(scene, options!.Scene);
    }

    [Fact]
    public void Unknown_scenes_and_autoplay_modes_are_refused()
    {
        Assert.Contains("--scene needs one of", Parse("--scene", "moon").Error);
        Assert.Equal(1, Parse("--autoplay", "wild").Code);
        // A known mode has to pass here, or the refusal of "wild" could come from an option that
        // takes nothing.
        Assert.Equal("straight", Parse("--autoplay", "straight").Options!.Autoplay);
    }

    [Fact]
    public void The_content_check_passes_the_shipped_content_and_names_each_problem_of_a_broken_copy()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // A null folder means the shipped content, which has to be free of problems for the rest
        // of the test to mean anything.
        Assert.Equal(0, ContentCheck.Report(null, output, error));
        Assert.Equal("", error.ToString());

        var copy = Path.Combine(_folder, "content");
        ContentCopy.Into(copy);
        var level = Path.Combine(copy, "levels", "level05.json");
        // Raises the value from 0.3 to 3, above the top of its range of 0 to 1. If the level file
        // no longer held this text, nothing would be replaced and the check below would fail with
        // code 0.
        File.WriteAllText(level, File.ReadAllText(level).Replace("\"startPower\": 0.3", "\"startPower\": 3", StringComparison.Ordinal));
        error = new StringWriter();
        int code = LaunchOptions.Invoke(["--check-content", copy], o => ContentCheck.Report(o.CheckContentFolder, TextWriter.Null, error));
        Assert.Equal(1, code);
        // The whole list is compared, so the one broken value must give one line and no follow-on
        // problems.
        Assert.Equal(["level05.json: level: startPower: must be a number from 0 to 1, not 3"], error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>--content builds the game from another folder: its level files set the levels --level takes, and a headless run plays and wins its thirteenth.</summary>
    [Fact]
    public void A_content_folder_with_a_thirteenth_level_file_plays_and_wins_level_13()
    {
        using var copy = new ContentCopy();
        copy.AddLevel(13, from: 4, theme: "Garden Party");
        // The copy does not touch the shipped content: without --content the highest level stays
        // 12, with it the highest is 13 and 14 is the first refused.
        Assert.Contains("--level must be a level from 1 to 12, not 13.", Parse("--level", "13").Error);
        Assert.Contains("--level must be a level from 1 to 13, not 14.", Parse("--content", copy.Folder, "--level", "14").Error);
        Assert.Contains("--content needs a content folder", Parse("--content", Path.Combine(_folder, "nowhere")).Error);
        var (code, options, _) = Parse("--content", copy.Folder, "--level", "13");
        Assert.Equal(0, code);
        // The folder is kept as a full path, so it does not depend on the working directory later
        // on.
        Assert.Equal(Path.GetFullPath(copy.Folder), options!.ContentFolder);

        var output = new StringWriter();
        int run = LaunchOptions.Invoke(["--headless", "--content", copy.Folder, "--level", "13", "--autoplay", "good", "--seconds", "90", "--data-dir", _folder], o => HeadlessRun.Run(o, output));
        Assert.True(run == 0, output.ToString());
        // Single requires that exactly one level was won in the 90 seconds, and the next line that
        // it was the thirteenth.
        var complete = File.ReadAllLines(Path.Combine(_folder, "analytics.jsonl")).Single(l => l.Contains("\"name\":\"LevelComplete\"", StringComparison.Ordinal));
        Assert.Contains("\"LevelNo\":{\"type\":\"integer\",\"value\":13}", complete);
    }

    [Fact]
    public void A_broken_level_file_stops_the_program_before_the_first_scene_with_the_problem_named()
    {
        var program = Path.Combine(_folder, "program");
        // The program reads the content folder beside it, so the test breaks a level in a copy and
        // leaves the shared build output alone.
        Window.ProgramRun.CopyProgram(program);
        var level = Path.Combine(program, "content", "levels", "level02.json");
        File.WriteAllText(level, File.ReadAllText(level).Replace("\"kind\": \"Line\"", "\"kind\": \"Gate\"", StringComparison.Ordinal));
        var (code, output) = Window.ProgramRun.Run(display: false, program, "--headless", "--frames", "5", "--data-dir", Path.Combine(_folder, "data"));
        // A normal start reports bad content with BadSetup, while --check-content on a broken
        // folder ends with 1.
        Assert.Equal(ExitCodes.BadSetup, code);
        Assert.Contains("level02.json: finish: kind: must be one of", output);
        Assert.DoesNotContain("Scene loaded", output);
    }

    [Fact]
    public void The_content_check_without_a_folder_reads_the_shipped_content()
    {
        var (code, options, _) = Parse("--check-content");
        Assert.Equal(0, code);
        Assert.True(options!.CheckContent);
        // The flag and the folder are separate values: the flag asks for the check, and a null
        // folder selects the shipped content.
        Assert.Null(options.CheckContentFolder);
    }
}
