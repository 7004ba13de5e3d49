/*
 * Checks how command lines are read, refused and documented, without starting a run. Nearly all
 * tests go through one helper that hands the command a recording callback in place of a real run,
 * then look at the exit code, the recorded options and the captured text. Accepted options are in
 * several tests also applied to fresh platform settings, which shows whether a value survives the
 * second stage. Refusals must leave the callback uncalled and name the offending option or value
 * in the error text.
 */
using Vestra.Desktop.Cli;
using Vestra.Platform;

namespace Vestra.Desktop.Tests;

/// <summary>
/// xUnit builds a new instance for each case, so every row gets its own empty temporary folder and
/// no files carry over between rows.
/// </summary>
public sealed class LaunchOptionsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("launch-options-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Null options mean the callback was not reached, which is how tests tell "refused" or "help
    /// shown" from "accepted". The callback returns 0, so an accepted line gives code 0 together
    /// with non-null options.
    /// </summary>
    private static (int Code, LaunchOptions? Options, string Output, string Error) Parse(params string[] args)
    {
        LaunchOptions? seen = null;
        var output = new StringWriter();
        var error = new StringWriter();
        int code = LaunchOptions.Invoke(args, o => { seen = o; return 0; }, output, error);
        return (code, seen, output.ToString(), error.ToString());
    }

    [Theory]
    [InlineData("--ads-fill")]
    [InlineData("--ads-latency")]
    [InlineData("--ads-viewer")]
    [InlineData("--consent")]
    [InlineData("--remote-config")]
    [InlineData("--landscape")]
    [InlineData("--window")]
    [InlineData("--dev-panel")]
    [InlineData("--auto-resolve")]
    [InlineData("--show-dialog")]
    public void Help_lists_the_option(string option)
    {
        // Help succeeds with code 0 yet must not start a run, hence the null options beside a zero
        // code.
        var (code, options, output, _) = Parse("--help");
        Assert.Equal(0, code);
        Assert.Null(options);
        Assert.Contains(option, output);
    }

    /// <summary>Each override reaches the stand-ins' settings, and only where it is aimed.</summary>
    [Theory]
    [InlineData("--ads-fill", "second=0", "second.rewarded", "fill", "0")]
    [InlineData("--ads-fill", "second=0", "mediation.rewarded", "fill", "1")]
    [InlineData("--ads-fill", "0.25", "mediation.banner", "fill", "0.25")]
    [InlineData("--ads-latency", "interstitial=3", "second.interstitial", "latency", "3")]
    [InlineData("--ads-latency", "interstitial=3", "second.rewarded", "latency", "1")]
    [InlineData("--ads-viewer", "mediation.rewarded=close", "mediation.rewarded", "viewer", "Close")]
    [InlineData("--ads-viewer", "mediation.rewarded=close", "second.rewarded", "viewer", "Watch")]
    [InlineData("--ads-viewer", "click", "second.app-open", "viewer", "Click")]
    public void An_ad_override_changes_its_target(string option, string value, string target, string field, string expected)
    {
        // Rows come in groups that show both the hit and the miss. With "second=0" the second
        // network's rewarded fill becomes 0 while mediation keeps 1; with "interstitial=3" the
        // interstitial latency becomes 3 while rewarded stays at 1.
        var (code, options, _, error) = Parse(option, value);
        Assert.True(code == 0, error);
        var settings = new PlatformSettings();
        Assert.Empty(options!.ApplyTo(settings));
        // The target is network, dot, format: "second.app-open" splits into "second" and
        // "app-open". Any network but "second" reads mediation, and any format not listed below
        // reads rewarded, so a misspelt row would check the wrong setting without an error.
        var dot = target.IndexOf('.');
        var network = target[..dot] == "second" ? (AdNetworkSettings)settings.SecondNetwork : settings.Mediation;
        var format = target[(dot + 1)..] switch
        {
            "banner" => AdFormat.Banner,
            "interstitial" => AdFormat.Interstitial,
            "app-open" => AdFormat.AppOpen,
            _ => AdFormat.Rewarded,
        };
        var f = network.Formats.For(format);
        // The invariant culture keeps 0.25 from being printed as "0,25" on a machine with a comma
        // locale, which would fail the text comparison.
        var actual = field switch
        {
            "fill" => f.Fill.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "latency" => f.LoadLatency.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => f.Viewer.ToString(),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Consent_and_remote_config_reach_the_settings()
    {
        // The file has to exist before parsing, because a missing one is refused. The setting is
        // compared with the full path, so a relative path would be expected to arrive resolved.
        var file = Path.Combine(_folder, "remote.json");
        File.WriteAllText(file, "{\"SDKEnableOpenAds\": false}");
        var (code, options, _, error) = Parse("--consent", "declined", "--remote-config", file);
        Assert.True(code == 0, error);
        var settings = new PlatformSettings();
        Assert.Empty(options!.ApplyTo(settings));
        Assert.Equal(ConsentOutcome.Declined, settings.Consent.Outcome);
        Assert.Equal(Path.GetFullPath(file), settings.RemoteConfig.File);
    }

    /// <summary>A bad value stops the run before anything starts: exit code 1 and a message naming the option and the value.</summary>
    [Theory]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "-Infinity")]
    [InlineData("--frames", "NaN")]
    [InlineData("--seed", "Infinity")]
    [InlineData("--ads-latency", "NaN")]
    [InlineData("--ads-fill", "Infinity")]
    public void A_number_that_is_not_finite_is_refused(string option, string value)
    {
        // NaN needs its own rows because every ordered comparison with it is false: a check
        // written as "below the minimum or above the maximum" would let it through.
        var (code, options, _, error) = Parse("--headless", option, value);
        Assert.Equal(1, code);
        Assert.Null(options);
        Assert.Contains(option, error);
        Assert.Contains($"'{value}'", error);
    }

    [Fact]
    public void Help_lists_every_exit_code()
    {
        var (_, _, output, _) = Parse("--help");
        // Line ends become spaces and pairs of spaces become one, so a code set two spaces from
        // its meaning still matches the single-space text searched for.
        foreach (var (code, meaning) in ExitCodes.All) Assert.Contains($"{code} {meaning}", output.ReplaceLineEndings(" ").Replace("  ", " "));
    }

    [Theory]
    [InlineData("--ads-fill", "2", "'2'")]
    [InlineData("--ads-fill", "tv=0.5", "'tv'")]
    [InlineData("--ads-latency", "-1", "'-1'")]
    [InlineData("--ads-viewer", "mediation.rewarded=sleep", "'sleep'")]
    [InlineData("--consent", "maybe", "'maybe'")]
    [InlineData("--remote-config", "no-such-file.json", "no-such-file.json")]
    [InlineData("--show-dialog", "settings", "settings")]
    public void A_bad_value_is_reported_with_exit_code_1(string option, string value, string named)
    {
        var (code, options, _, error) = Parse(option, value);
        Assert.Equal(1, code);
        Assert.Null(options);
        Assert.Contains(named, error);
        // The dialog option is left out here; its name in the message is checked by a row of the
        // larger refusal table below.
        if (option != "--show-dialog") Assert.Contains(option, error);
    }

    [Theory]
    [InlineData("--dev-panel")]
    [InlineData("--auto-resolve")]
    public void Window_switches_are_refused_headless(string option)
    {
        // The same switches are accepted without --headless in the next test, so it is the
        // combination that is refused.
        var (code, options, _, error) = Parse("--headless", option);
        Assert.Equal(1, code);
        Assert.Null(options);
        Assert.Contains(option, error);
    }

    [Theory]
    [InlineData(new string[0], false, false, false, null)]
    [InlineData(new[] { "--landscape", "--dev-panel" }, true, true, false, null)]
    [InlineData(new[] { "--auto-resolve", "--show-dialog", "rewarded" }, false, false, true, "rewarded")]
    public void Window_switches_are_read(string[] args, bool landscape, bool devPanel, bool autoResolve, string? dialog)
    {
        // The empty command line pins the defaults: every switch off and no dialog. The other rows
        // also check that switches not given stay off.
        var (code, options, _, error) = Parse(args);
        Assert.True(code == 0, error);
        Assert.Equal(landscape, options!.Landscape);
        Assert.Equal(devPanel, options.DevPanel);
        Assert.Equal(autoResolve, options.AutoResolve);
        Assert.Equal(dialog, options.ShowDialog);
    }

    [Theory]
    [InlineData("1080x1920", 1080, 1920, false)]
    [InlineData("960x540", 960, 540, true)]
    public void A_window_size_is_read_and_a_wide_one_starts_in_landscape(string size, int width, int height, bool landscape)
    {
        // No row passes --landscape: 960x540 turns it on because the width exceeds the height,
        // while 1080x1920 leaves it off.
        var (code, options, _, error) = Parse("--window", size);
        Assert.True(code == 0, error);
        Assert.Equal((width, height), options!.WindowSize);
        Assert.Equal(landscape, options.Landscape);
    }

    /// <summary>
    /// Command lines refused before anything starts, each with what its message names: the option and
    /// its range for a number, both options for a contradiction, what is wrong with a path.
    /// "{dir}" is a temporary folder, "{file}" a file in it.
    /// </summary>
    [Theory]
    [InlineData("--headless --seconds 1e308", "--seconds must be more than 0, at most 604800, not 1e308")]
    [InlineData("--headless --seconds 0", "--seconds must be more than 0, at most 604800, not 0")]
    [InlineData("--headless --seconds 604800.5", "--seconds must be more than 0, at most 604800")]
    [InlineData("--headless --frames 0", "--frames must be 1 to 36288000, not 0")]
    [InlineData("--headless --frames 36288001", "--frames must be 1 to 36288000, not 36288001")]
    [InlineData("--headless --frames 99999999999", "--frames needs a whole number (1 to 36288000), not '99999999999'")]
    [InlineData("--headless --seed 2147483648", "--seed needs a whole number (-2147483648 to 2147483647), not '2147483648'")]
    [InlineData("--level 13", "--level must be a level from 1 to 12, not 13")]
    [InlineData("--level 3 --scene Apartment", "--level 3", "--scene Apartment")]
    [InlineData("--level 3 --scene showcase", "--level 3", "--scene showcase")]
    [InlineData("--level 3 --showcase", "--level 3", "--showcase")]
    [InlineData("--showcase --scene Game", "--showcase", "--scene Game")]
    [InlineData("--autoplay good --showcase", "--autoplay good", "--showcase")]
    [InlineData("--autoplay good --scene Showcase", "--autoplay good", "--scene Showcase")]
    [InlineData("--check-content --headless", "--check-content", "--headless")]
    [InlineData("--check-content --scene Game", "--check-content", "--scene Game")]
    [InlineData("--check-content --offline", "--check-content", "--offline")]
    [InlineData("--report {dir}/r.html {dir} --headless", "--report", "--headless")]
    [InlineData("--report {dir}/r.html {dir} --check-content", "--report", "--check-content")]
    [InlineData("--report {dir}/r.html {dir} --offline", "--report", "--offline")]
    [InlineData("--report {dir}/r.html", "--report needs the page to write and at least one data folder")]
    [InlineData("--frames 5 --seconds 5 --headless", "--frames", "--seconds")]
    [InlineData("--soak 2 --record {dir}/run.tape", "--soak starts headless runs of its own", "--record")]
    [InlineData("--scene Lobby", "--scene needs one of", "'Lobby'")]
    [InlineData("--autoplay fast", "--autoplay needs one of", "'fast'")]
    [InlineData("--show-dialog settings", "--show-dialog needs one of", "'settings'")]
    [InlineData("--window 1080", "--window needs WIDTHxHEIGHT", "\"1080\"")]
    [InlineData("--window 100x1920", "--window needs WIDTHxHEIGHT", "from 180 to 4096")]
    [InlineData("--remote-config {dir}", "--remote-config", "is a folder")]
    [InlineData("--screenshot {dir}", "--screenshot", "is a folder")]
    [InlineData("--screenshot {dir}/shot.txt", "--screenshot", "does not end in .png")]
    [InlineData("--screenshot {file}/shot.png", "--screenshot", "is a file")]
    [InlineData("--screenshot /proc/no-such-folder/shot.png", "--screenshot", "cannot be written")]
    public void A_command_line_is_refused_with_a_message_naming_what_is_wrong(string line, params string[] named)
    {
        // Rows with "{file}" need a real file where a folder is expected, so it is created before
        // parsing; "{file}/shot.png" then has a parent that cannot hold it.
        File.WriteAllText(Path.Combine(_folder, "file"), "");
        // The line is cut at every space, so no value in a row may contain one.
        var args = line.Replace("{dir}", _folder).Replace("{file}", Path.Combine(_folder, "file")).Split(' ');
        var (code, options, _, error) = Parse(args);
        // Number rows probe just past each limit. 36288001 still fits an int and fails the range
        // check, while 99999999999 does not fit and gets the "needs a whole number" message;
        // 2147483648 is one above the largest int. The frame limit is 60 times the seconds limit:
        // 604800 x 60 = 36288000.
        Assert.Equal(ExitCodes.BadArguments, code);
        Assert.Null(options);
        // A row may list several fragments, and all must appear, so a contradiction has to name
        // both options.
        foreach (var n in named) Assert.Contains(n, error);
    }

    /// <summary>Names are matched without regard to case and read as the program spells them; ranges include their ends.</summary>
    [Theory]
    [InlineData("--scene game", "scene", "Game")]
    [InlineData("--scene MAINMENU --level 3", "scene", "MainMenu")]
    [InlineData("--scene Game --level 3", "level", "3")]
    [InlineData("--autoplay GOOD", "autoplay", "good")]
    [InlineData("--autoplay Bad --scene apartment", "autoplay", "bad")]
    [InlineData("--show-dialog RATE", "dialog", "rate")]
    [InlineData("--showcase --scene SHOWCASE", "scene", "Showcase")]
    [InlineData("--consent DECLINED", "consent", "DECLINED")]
    [InlineData("--ads-viewer REWARDED=Close", "viewer", "REWARDED=Close")]
    [InlineData("--headless --seconds 604800", "seconds", "604800")]
    [InlineData("--headless --frames 36288000", "frames", "36288000")]
    [InlineData("--headless --seed -2147483648", "seed", "-2147483648")]
    [InlineData("--screenshot {dir}/new/folder/shot.PNG", "screenshot", "{dir}/new/folder/shot.PNG")]
    public void A_command_line_is_accepted_and_read(string line, string field, string expected)
    {
        var args = line.Replace("{dir}", _folder).Split(' ');
        var (code, options, _, error) = Parse(args);
        Assert.True(code == 0, error);
        // Scene, autoplay and dialog come back in the program's spelling ("game" gives "Game",
        // "GOOD" gives "good"), but consent and viewer stay as typed. A number that was not read
        // gives null and fails the comparison instead of throwing.
        var actual = field switch
        {
            "scene" => options!.Scene,
            "level" => options!.Level?.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "autoplay" => options!.Autoplay,
            "dialog" => options!.ShowDialog,
            "consent" => options!.Consent,
            "viewer" => options!.AdsViewer,
            "seconds" => options!.Seconds?.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "frames" => options!.Frames?.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "seed" => options!.Seed?.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => options!.Screenshot,
        };
        Assert.Equal(expected.Replace("{dir}", _folder), actual);
        // For values kept as typed, this is where the case-insensitive match shows: "DECLINED"
        // must be applied without a complaint.
        Assert.Empty(options!.ApplyTo(new PlatformSettings()));
        // The screenshot row names folders that do not exist; accepting the path must not make
        // them. The other rows pass this check trivially.
        Assert.False(Directory.Exists(Path.Combine(_folder, "new")), "checking a screenshot path creates nothing");
    }

    /// <summary>Every number option states its range in the help, so a refusal never comes as a surprise.</summary>
    [Theory]
    [InlineData("--seed", "-2147483648 to 2147483647")]
    [InlineData("--frames", "1 to 36288000")]
    [InlineData("--seconds", "more than 0, at most 604800")]
    [InlineData("--level", "1 to 12")]
    [InlineData("--ads-fill", "0..1")]
    [InlineData("--ads-latency", "0 to 3600 seconds")]
    public void Help_states_the_range_of_every_number_option(string option, string range)
    {
        var (_, _, output, _) = Parse("--help");
        // Each help entry starts on a line with two spaces and "--", so splitting there keeps
        // wrapped description lines with their option. The split removes the dashes, hence
        // option[2..], and the added space stops a longer name with the same beginning from
        // matching. Single fails if the option is missing or listed twice.
        var line = output.ReplaceLineEndings("\n").Split("\n  --").Single(l => l.StartsWith(option[2..] + " ", StringComparison.Ordinal));
        // Runs of white space shrink to one space, so a range wrapped over two lines, such as "1
        // to" and "36288000", is still found.
        Assert.Contains(range, System.Text.RegularExpressions.Regex.Replace(line, @"\s+", " "));
    }
}
