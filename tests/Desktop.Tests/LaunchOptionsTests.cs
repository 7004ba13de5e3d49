/*
 * Checks how command-line arguments become LaunchOptions, and how those options change
 * PlatformSettings, without starting a run. Parse hands LaunchOptions.Invoke a handler that only
 * records the options it is given, so null options show that the handler was not reached. Accepted
 * arguments are checked on the options or after ApplyTo on fresh settings; refused ones must give
 * exit code 1, null options and an error text that names the culprit.
 */
using Vestra.Desktop.Cli;
using Vestra.Platform;

namespace Vestra.Desktop.Tests;

public sealed class LaunchOptionsTests : IDisposable
{
    /// <summary>
    /// Holds the remote config file that one test writes; xUnit builds a new instance for each
    /// case, so no case shares its folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("launch-options-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The handler returns 0, so a non-zero code comes from Invoke itself. Output and error are
    /// captured apart, which lets tests look for help in one and refusals in the other.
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
    [InlineData("--dev-panel")]
    [InlineData("--auto-resolve")]
    [InlineData("--show-dialog")]
    public void Help_lists_the_option(string option)
    {
        // Help succeeds with code 0 yet leaves options null: the text is printed and the handler
        // is not run.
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
        // The rows come in pairs of hit and miss: second=0 sets the second network's rewarded fill
        // to 0 while mediation keeps 1, and interstitial=3 leaves the rewarded latency at 1. A
        // bare value such as 0.25 names no target and still reaches the banner.
        var (code, options, _, error) = Parse(option, value);
        Assert.True(code == 0, error);
        var settings = new PlatformSettings();
        Assert.Empty(options!.ApplyTo(settings));
        // The target splits at its first dot, so second.app-open gives the network second and the
        // format app-open.
        var dot = target.IndexOf('.');
        // The cast gives both branches the common base type, through which the formats are read.
        var network = target[..dot] == "second" ? (AdNetworkSettings)settings.SecondNetwork : settings.Mediation;
        var format = target[(dot + 1)..] switch
        {
            "banner" => AdFormat.Banner,
            "interstitial" => AdFormat.Interstitial,
            "app-open" => AdFormat.AppOpen,
            _ => AdFormat.Rewarded,
        };
        var f = network.Formats.For(format);
        // Numbers are formatted with the invariant culture, so 0.25 does not turn into 0,25 on a
        // machine with another locale.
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
        var file = Path.Combine(_folder, "remote.json");
        // The file has to exist before parsing, since a missing path is refused with exit code 1.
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
        // The values parse as floating-point numbers but are not finite, so a range check alone
        // could let NaN through: every ordered comparison with it is false.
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
        // Help may break or pad its lines, so line endings become spaces and double spaces become
        // single ones before each "code meaning" pair is searched for.
        foreach (var (code, meaning) in ExitCodes.All) Assert.Contains($"{code} {meaning}", output.ReplaceLineEndings(" ").Replace("  ", " "));
    }

    /// <summary>
    /// Covers numbers out of range (a fill of 2, a latency of -1), unknown words, an unknown ad
    /// target and a missing file. The third value is the piece the message must quote: for tv=0.5
    /// that is only 'tv', not the whole argument.
    /// </summary>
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
        // For --show-dialog only the rejected value is required in the message; the other options
        // must be named as well.
        if (option != "--show-dialog") Assert.Contains(option, error);
    }

    [Theory]
    [InlineData("--dev-panel")]
    [InlineData("--auto-resolve")]
    public void Window_switches_are_refused_headless(string option)
    {
        // The same switches are accepted without --headless, so the refusal comes from the
        // combination and not from the switch.
        var (code, options, _, error) = Parse("--headless", option);
        Assert.Equal(1, code);
        Assert.Null(options);
        Assert.Contains(option, error);
    }

    /// <summary>
    /// The empty row pins the defaults: each switch off and no dialog. The other two rows set
    /// different switches, so one that leaked into another would show.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, false, false, null)]
    [InlineData(new[] { "--landscape", "--dev-panel" }, true, true, false, null)]
    [InlineData(new[] { "--auto-resolve", "--show-dialog", "rewarded" }, false, false, true, "rewarded")]
    public void Window_switches_are_read(string[] args, bool landscape, bool devPanel, bool autoResolve, string? dialog)
    {
        var (code, options, _, error) = Parse(args);
        Assert.True(code == 0, error);
        Assert.Equal(landscape, options!.Landscape);
        Assert.Equal(devPanel, options.DevPanel);
        Assert.Equal(autoResolve, options.AutoResolve);
        Assert.Equal(dialog, options.ShowDialog);
    }
}
