using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;
using Vestra.Engine;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Desktop.Tests.Session;

/// <summary>
/// A run started in a scene (--scene) meets the layer as a launch does: the splash's start-up
/// hands over straight to that scene, which then writes its level events, shows its ads and
/// keeps the currency records of every change of the balance.
/// </summary>
public sealed class StartedInSceneRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("scene-run-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("Apartment", 200, "Mode1", 1, "--autoplay", "good", "--seconds", "30")]
    [InlineData("Game", null, "Classic", 2, "--level", "2", "--autoplay", "good", "--seconds", "60")]
    public void A_run_started_in_a_scene_writes_its_level_events_shows_ads_and_books_every_coin(string scene, int? savedCoins, string levelType,
        int levelNo, params string[] args)
    {
        if (savedCoins is int coins)
            using (var host = new HeadlessHost(new RuntimeOptions { DataDir = _folder, ConsoleLog = false })) host.Prefs.SetInt("Coins", coins);
        var output = new StringWriter();
        int code = LaunchOptions.Invoke(["--headless", "--scene", scene, .. args, "--data-dir", _folder], o => HeadlessRun.Run(o, output));
        Assert.Equal(0, code);
        Assert.Contains(", 0 errors", output.ToString());
        Assert.DoesNotContain("quit requested", output.ToString());

        var log = File.ReadAllLines(Path.Combine(_folder, "log.txt"));
        var loads = log.Where(l => l.Contains("Scene loaded: ", StringComparison.Ordinal)).Take(2).ToList();
        Assert.EndsWith("Scene loaded: Splash (0)", loads[0]);
        Assert.Contains($"Scene loaded: {scene} (", loads[1]);
        Assert.Contains(log, l => l.EndsWith($"Revora: Start-up app-open ad skipped: the run starts in {scene}.", StringComparison.Ordinal));

        var records = AnalyticsService.ReadFiles(_folder, out int unreadable);
        Assert.Equal(0, unreadable);
        var levels = records.Where(r => r.Name is "LevelStart" or "LevelComplete" && r.Text("LevelType") == levelType)
            .Select(r => (r.Name, r.Find("LevelNo")?.Integer)).Take(2).ToList();
        Assert.Equal([("LevelStart", (long?)levelNo), ("LevelComplete", levelNo)], levels);
        // The scene finished the layer's start-up, so its ads may be asked for.
        Assert.Contains(records, r => r.Name == "SDKInfo");
        Assert.Contains(records, r => r.Name == "ad_impression" && r.Text("ad_format") == "Banner");
        Assert.DoesNotContain(records, r => r.Text("AdFormat") == "OpenAd");

        var ledger = CurrencyLedger.Read(_folder, "Coins");
        using var after = new HeadlessHost(new RuntimeOptions { DataDir = _folder, ConsoleLog = false });
        Assert.NotEmpty(ledger.Entries);
        Assert.Null(ledger.FirstBreak);
        // A balance saved before any record is booked at launch, so the records add up from 0.
        Assert.Equal((0L, (long)after.Prefs.GetInt("Coins", 0)), (ledger.Opening, ledger.Closing));
        if (savedCoins is int preset) Assert.Equal((FirebaseManager.ReconciledSource, (long)preset), (ledger.Entries[0].Source, ledger.Entries[0].Change));
    }
}
