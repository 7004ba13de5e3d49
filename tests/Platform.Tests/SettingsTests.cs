/*
 * Covers the platform settings: writing default values to platform.json, reading the file back,
 * and applying command-line overrides on top. Bad input does not throw here; it comes back as
 * messages while the affected settings keep their values. File tests work in a TempDataDir of
 * their own, and those that go through a host have to let it finish its background write before
 * reading the file. Override tests need neither a host nor a folder and work on a PlatformSettings
 * directly.
 */
namespace Vestra.Platform.Tests;

public class SettingsTests
{
    [Fact]
    public void MissingFileIsWrittenWithTheDefaults()
    {
        using var dir = new TempDataDir();
        using var host = dir.Host();
        // Read for its effect only: the value is dropped, but the services have to be reached
        // before the file is checked.
        _ = PlatformServices.Current;
        // Written on a worker thread; the headless frame waits for it.
        host.Frame();

        var text = File.ReadAllText(dir.File("platform.json"));
        Assert.Contains("\"fill\": 1", text);
        Assert.Contains("\"viewer\": \"watch\"", text);
        var problems = new List<string>();
        // The written defaults must pass the loader's own checks, or a fresh install would start
        // with complaints about its own file.
        PlatformSettings.Load(dir.Path, problems, out _);
        Assert.Empty(problems);
    }

    [Fact]
    public void A_runtime_disposed_before_its_first_frame_has_finished_writing_the_defaults()
    {
        using var dir = new TempDataDir();
        // No frame is run here, so disposing the host is what has to wait for the write.
        using (dir.Host()) _ = PlatformServices.Current;

        // Nothing writes into the folder after its runtime is gone, so deleting it cannot race a late write.
        Assert.Contains("\"fill\": 1", File.ReadAllText(dir.File("platform.json")));
    }

    [Fact]
    public void TheDefaultsAreNeverWrittenOverAFileThatAppearedAndAFolderInTheWayIsReported()
    {
        using var dir = new TempDataDir();
        File.WriteAllText(dir.File("platform.json"), "{ }");
        // Null means there is no error to report; finding a file already there counts as success
        // and leaves its text alone.
        Assert.Null(PlatformSettings.WriteDefaults(dir.File("platform.json")));
        Assert.Equal("{ }", File.ReadAllText(dir.File("platform.json")));

        // The "blocked" folder does not exist, so the write fails, and the message must start with
        // the full path.
        var blocked = Path.Combine(dir.Path, "blocked", "platform.json");
        Assert.StartsWith(blocked + ": could not be written", PlatformSettings.WriteDefaults(blocked));
        // No temporary file ending in .new may stay behind in the data folder.
        Assert.Empty(Directory.GetFiles(dir.Path, "*.new"));
    }

    [Fact]
    public void BadFieldsAreReportedAndKeepTheirDefaults()
    {
        using var dir = new TempDataDir();
        File.WriteAllText(dir.File("platform.json"), """
            {
              "mediation": { "formats": { "rewarded": { "fill": 2, "viewer": "close", "loadLatency": "soon" } } },
              "consent": { "outcome": "maybe" },
              "secondNetwork": { "currencyCode": "EUR", "colour": "blue" },
              "review": 5
            }
            """);
        var problems = new List<string>();
        var settings = PlatformSettings.Load(dir.Path, problems, out _);

        // The valid fields are applied even though they sit in the same objects as bad ones; a bad
        // field costs only itself.
        Assert.Equal(ViewerAction.Close, settings.Mediation.Formats.Rewarded.Viewer);
        Assert.Equal("EUR", settings.SecondNetwork.CurrencyCode);
        Assert.Equal(1, settings.Mediation.Formats.Rewarded.Fill);
        Assert.Equal(1, settings.Mediation.Formats.Rewarded.LoadLatency);
        Assert.Equal(ConsentOutcome.NotRequired, settings.Consent.Outcome);
        // The five are fill out of range, loadLatency given as text, an unknown consent outcome,
        // and the unknown fields "colour" and "review".
        Assert.Equal(5, problems.Count);
        Assert.All(problems, p => Assert.StartsWith(dir.File("platform.json"), p));
        Assert.Contains(problems, p => p.Contains("'mediation.formats.rewarded.fill' has value 2") && p.Contains("from 0 to 1") && p.Contains("default 1"));
        Assert.Contains(problems, p => p.Contains("'consent.outcome' has value \"maybe\"") && p.Contains("notRequired"));
        Assert.Contains(problems, p => p.Contains("'secondNetwork.colour' is unknown"));
    }

    [Fact]
    public void UnreadableJsonFallsBackToTheDefaults()
    {
        using var dir = new TempDataDir();
        File.WriteAllText(dir.File("platform.json"), "{ not json");
        using var host = dir.Host();
        Assert.Equal(1, PlatformServices.Current.Settings.Mediation.Formats.Banner.Fill);
        // Positions count from 1: the brace is column 1, the space column 2, and the "n" that
        // breaks the JSON column 3.
        Assert.True(host.Log.Contains("platform.json: line 1, column 3: not valid JSON; using the defaults."));
    }

    [Theory]
    [InlineData("0", 0, 0, 0, 0)]
    [InlineData("second=0", 1, 1, 0, 0)]
    [InlineData("mediation.rewarded=0.25", 1, 0.25, 1, 1)]
    [InlineData("rewarded=0, mediation.banner=0.5", 0.5, 0, 1, 0)]
    public void FillOverrideReachesTheNamedNetworksAndFormats(string option, double mediationBanner, double mediationRewarded, double secondBanner,
        double secondRewarded)
    {
        var settings = new PlatformSettings();
        Assert.Empty(settings.ApplyOverrides(adsFill: option));
        Assert.Equal((mediationBanner, mediationRewarded, secondBanner, secondRewarded),
            (settings.Mediation.Formats.Banner.Fill, settings.Mediation.Formats.Rewarded.Fill,
                settings.SecondNetwork.Formats.Banner.Fill, settings.SecondNetwork.Formats.Rewarded.Fill));
    }

    [Fact]
    public void ViewerLatencyAndConsentOverridesApply()
    {
        var settings = new PlatformSettings();
        Assert.Empty(settings.ApplyOverrides(adsLatency: "3", adsViewer: "second.rewarded-interstitial=close", consent: "form-error"));
        Assert.Equal(3, settings.SecondNetwork.Formats.AppOpen.LoadLatency);
        Assert.Equal(ViewerAction.Close, settings.SecondNetwork.Formats.RewardedInterstitial.Viewer);
        // The viewer override named one format of the second network, so this one must keep its
        // default.
        Assert.Equal(ViewerAction.Watch, settings.Mediation.Formats.Rewarded.Viewer);
        Assert.Equal(ConsentOutcome.FormError, settings.Consent.Outcome);
    }

    [Theory]
    [InlineData("1.5", null, null, null, "--ads-fill: '1.5' in '1.5' is not a fill rate from 0 to 1.")]
    [InlineData("third=0", null, null, null, "--ads-fill: 'third' in 'third=0' is not a network")]
    [InlineData(null, "-1", null, null, "--ads-latency: '-1' in '-1' is not a latency in seconds")]
    [InlineData(null, null, "skip", null, "--ads-viewer: 'skip' in 'skip' is not watch, close or click.")]
    [InlineData(null, null, null, "maybe", "--consent: 'maybe' is not one of")]
    public void InvalidOverridesAreReportedAndChangeNothing(string? fill, string? latency, string? viewer, string? consent, string message)
    {
        var settings = new PlatformSettings();
        var errors = settings.ApplyOverrides(fill, latency, viewer, consent);
        Assert.StartsWith(message, Assert.Single(errors));
        // Comparing the whole JSON with that of fresh settings catches a change to any serialised
        // field, not only the one the option names.
        Assert.Equal(new PlatformSettings().ToJson(), settings.ToJson());
    }

    [Fact]
    public void MissingRemoteConfigFileIsReported()
    {
        var errors = new PlatformSettings().ApplyOverrides(remoteConfig: "no-such-file.json");
        Assert.Equal("--remote-config: file 'no-such-file.json' does not exist.", Assert.Single(errors));
    }
}
