/*
 * Runs the report command as a user would, from command-line arguments to the written page, and
 * checks the exit code, the messages and the HTML. Each test gets its own temporary folder, which
 * holds the data folders and report.html and is deleted afterwards. Both Report overloads end in
 * one call that goes through LaunchOptions, so argument errors are covered as well as
 * ReportCommand. Most data folders are written by Records; the last test plays a real headless run
 * instead.
 */
using Vestra.Platform;
using System.Text.RegularExpressions;
using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;
using Vestra.Desktop.Report;
using static Vestra.Desktop.Tests.Report.Records;

namespace Vestra.Desktop.Tests.Report;

/// <summary>The page as a designer gets it: from data folders on disk, self-contained, with what the folders hold escaped.</summary>
public sealed class ReportPageTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and each theory case, so no page is left over
    /// from another one.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("report-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private (int Code, string Output, string Error) Report(params string[] folders) => Report(folders, []);

    /// <summary>
    /// The page path is the same on each call, so a second report in one test replaces the first;
    /// read the page before reporting again. The two writers serve both the option parser and the
    /// command, so error holds the message whichever of them refuses.
    /// </summary>
    private (int Code, string Output, string Error) Report(string[] folders, string[] options)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = LaunchOptions.Invoke(["--report", Path.Combine(_folder, "report.html"), .. folders, .. options],
            o => ReportCommand.Run(o.Report!, o.ReportFolders, o.ContentFolder, output, error), output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>With --content the page draws the levels of the folder the runs were played on, a designer's thirteenth among them.</summary>
    [Fact]
    public void The_page_draws_the_levels_of_the_content_given()
    {
        using var copy = new Vestra.Testing.ContentCopy();
        // Level 13 exists only in this copy, so its layout can reach the page only through
        // --content.
        copy.AddLevel(13, from: 4, theme: "Garden Party");
        var run = Folder(_folder, "run", [Start(1, 13), Win(30, 13)], coins: 0);

        var (code, _, error) = Report([run], ["--content", copy.Folder]);
        Assert.True(code == 0, error);
        Assert.Contains("Layout of level 13", File.ReadAllText(Path.Combine(_folder, "report.html")));

        // The same run without --content records level 13 but draws no layout for it, which shows
        // that the drawing comes from the content and not from the records.
        Assert.True(Report(run).Code == 0);
        Assert.DoesNotContain("Layout of level 13", File.ReadAllText(Path.Combine(_folder, "report.html")));
    }

    [Fact]
    public void The_page_references_nothing_outside_itself_and_escapes_what_the_folders_hold()
    {
        const string hostile = "<script>alert(1)</script>";
        // Markup goes in by three routes: the folder name, an ad placement and a currency source.
        var run = Folder(_folder, "<b>run", [Start(1, 1), .. MaxPaid(2, "Rewarded", "RewardedVideo", hostile, 0.01, 1), Earn(3, hostile, 5, 5, 1), Win(30, 1)], coins: 5);

        var (code, _, error) = Report(run);

        Assert.True(code == 0, error);
        var page = File.ReadAllText(Path.Combine(_folder, "report.html"));
        // The page uses no script of its own, so a single "<script" means that something was left
        // unescaped.
        Assert.DoesNotContain("<script", page, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("<b>run", page);
        Assert.Contains("&lt;script&gt;alert(1)&lt;/script&gt;", page);
        var references = Regex.Matches(page, "(?:src|href)\\s*=\\s*\"([^\"]*)\"|url\\(([^)]*)\\)|@import", RegexOptions.IgnoreCase);
        // Assert.All passes on an empty list, so this makes sure that the pattern found something.
        Assert.NotEmpty(references);
        Assert.All(references, m => Assert.Matches("^(data:|#)", m.Groups[1].Value + m.Groups[2].Value));
        // Also catches web addresses in attributes without quotes, which the pattern above does
        // not match.
        Assert.DoesNotMatch("(?i)(src|href)\\s*=\\s*\"?https?:", page);
    }

    [Fact]
    public void Off_target_levels_and_unpayable_power_ups_are_in_the_look_here_list()
    {
        // Level 2 is lost after 300 - 40 = 260 s, while levels 1 and 3 are won in 30 s and 29 s.
        // That makes it off target both in wins and in time. The one income is the 50 coins at
        // level 1.
        var good = Folder(_folder, "good", [Start(0, 1), Win(30, 1), Earn(31, "LevelReward", 50, 50, 1), Start(40, 2), Fail(300, 2), Start(301, 3), Win(330, 3)]);
        // The player is set through the log line. A weak player who wins each decided run is off
        // target too, in the other direction.
        var bad = Folder(_folder, "bad", [Start(0, 1), Win(30, 1)], player: "bad");

        var (code, _, error) = Report(good, bad);

        Assert.True(code == 0, error);
        var page = File.ReadAllText(Path.Combine(_folder, "report.html"));
        Assert.Contains("Level 2: the good autoplayer won 0 of 1 decided runs (0 %)", page);
        Assert.Contains("Level 1: the bad autoplayer won 1 of 1 decided runs (100 %)", page);
        Assert.Contains("Level 2: the good player takes 260 s from start to decision (median), against 30 s at the levels beside it.", page);
        // The best income is 50 coins, below level 1's price of 70: every level's power-up is out of reach.
        Assert.Contains("Level 1: the first power-up costs 70 coins, more than any level pays on a win", page);
    }

    /// <summary>
    /// A folder that does not exist and one without records are both setup errors with their own
    /// message, while naming no folder at all is an argument error.
    /// </summary>
    [Theory]
    [InlineData(new[] { "missing" }, ExitCodes.BadSetup, "cannot be read")]
    [InlineData(new[] { "empty" }, ExitCodes.BadSetup, "none of the folders holds analytics records")]
    [InlineData(new string[0], ExitCodes.BadArguments, "--report needs the page to write and at least one data folder")]
    public void Folders_that_cannot_be_reported_are_refused_with_the_reason(string[] names, int expected, string message)
    {
        Directory.CreateDirectory(Path.Combine(_folder, "empty"));

        var (code, _, error) = Report(names.Select(n => Path.Combine(_folder, n)).ToArray());

        Assert.Equal(expected, code);
        Assert.Contains(message, error);
        // A refused report must leave no page behind, not even an empty one.
        Assert.False(File.Exists(Path.Combine(_folder, "report.html")));
    }

    [Fact]
    public void A_played_run_folder_gives_a_page_of_its_levels()
    {
        var data = Path.Combine(_folder, "played");
        // Plays for 90 seconds with a fixed seed and writes its records to the data folder, so the
        // report reads what the game itself writes and not a fixture.
        int run = LaunchOptions.Invoke(["--headless", "--autoplay", "good", "--seconds", "90", "--seed", "3", "--data-dir", data], o => HeadlessRun.Run(o, TextWriter.Null));
        // Checked before the report, so a failed run shows up as such and not as a puzzling report
        // error.
        Assert.Equal(ExitCodes.Ok, run);

        var (code, output, error) = Report(data);

        Assert.True(code == 0, error);
        Assert.Contains("Report: 1 run, 1 session, ", output);
        var page = File.ReadAllText(Path.Combine(_folder, "report.html"));
        Assert.Contains("<h3>Player: good</h3>", page);
        Assert.Matches("<tr><td class=\"n\">1</td><td class=\"n\">1</td><td class=\"n\">1</td><td class=\"n\">0</td>", page);
        // No --content is given here, so the layouts come from the default content.
        Assert.Contains("alt=\"Layout of level 12\"", page);
        // The first digit must not be zero, so at least one rewarded video was counted; the exact
        // number is left open.
        Assert.Matches("<td>RewardedVideo</td><td class=\"n\">[1-9]", page);
    }
}
