using Vestra.Testing;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Game.Tests.Economy;

/// <summary>
/// Forty won levels played headless by the autoplayer into a data folder, whose seeded draws claim
/// or decline, pick the simple or the special reply and buy power-ups; after every third win, once
/// the reward has landed, the player opens the apartment, where the autoplayer buys what the cash
/// covers. The currency records in the analytics files, rotated ones included, must account for the
/// saved balance whenever a scene starts and at the end.
/// </summary>
public sealed class LedgerRunTests : IDisposable
{
    private const int Wins = 40;
    // Such a session writes about 950 KB of analytics: at this size the records span three files and none is dropped.
    private const long RotateBytes = 320 * 1024;
    private static readonly string[] Rewards = [nameof(CoinSource.LevelReward), nameof(CoinSource.Claim), nameof(CoinSource.Needle)];

    private readonly string _folder = Directory.CreateTempSubdirectory("ledger-run-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(5)]
    [InlineData(23)]
    public void The_records_add_up_to_the_saved_balance_over_a_long_seeded_session(int seed)
    {
        using var host = new HeadlessHost(new RuntimeOptions { DataDir = _folder, Seed = seed, ConsoleLog = false });
        PlatformServices.Current.Records.RotateBytes = RotateBytes;
        GameScenes.Register(host.Runtime, ShippedContent.Set);
        host.Runtime.AddSystem(new Autoplayer(host.Runtime, "good", level: null));
        var faults = new List<string>();
        int loads = 0;
        host.Scenes.SceneLoaded += scene =>
        {
            loads++;
            if (Disagreement() is { } fault) faults.Add($"{scene.Name} #{loads}: {fault}");
        };
        host.Scenes.LoadScene(GameScenes.SplashIndex);
        int wins = 0, visits = 0, rewardsSeen = 0;
        VestraGamePlay? counted = null, visiting = null;

        bool Watch()
        {
            if (host.Scenes.ActiveScene.BuildIndex == GameScenes.ApartmentIndex && visiting is not null)
            {
                visits++;
                visiting = null;
            }
            var g = VestraGamePlay.instance;
            if (g?.levelCompletePanel is not { ActiveSelf: true } || !g.IsLive()) return false;
            if (g != counted)
            {
                counted = g;
                wins++;
            }
            int rewards = PlatformServices.Current.Records.Of("Analytics", FirebaseManager.EarnVirtualCurrency).Count(r => Rewards.Contains(r.Text("source")));
            if (rewards > rewardsSeen && wins % 3 == 0 && visiting != g
                && GameObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.Name == "ApartmentButton") is { IsInteractable: true } room)
            {
                visiting = g;
                host.Tap(room.GameObject);
            }
            rewardsSeen = rewards;
            return wins > Wins && host.Scenes.ActiveScene.BuildIndex == GameScenes.GameIndex;
        }

        Assert.True(host.Until(Watch, 4000), $"only {wins} levels won");

        Assert.Empty(faults);
        Assert.True(loads > Wins, $"only {loads} scenes loaded");
        Assert.Null(Disagreement());
        Assert.True(File.Exists(Path.Combine(_folder, "analytics.jsonl.2")), "the analytics file never rotated twice");
        var ledger = CurrencyLedger.Read(_folder, CoinWallet.CurrencyName);
        var sources = ledger.Entries.Select(e => e.Source).ToHashSet();
        Assert.Superset(new HashSet<string> { "FirstLaunch", "TrackCash", "RightItem", "LevelReward", "Claim", "Needle", "ChatReward", "PowerUp", "ApartmentObject" }, sources);
        Assert.True(visits >= 3, $"the apartment was opened {visits} times");
        Assert.Contains(ledger.Entries, e => e.Source == "Claim" && e.Placement == CurrencyManager.DoubleCoinPlacement);
    }

    private string? Disagreement() => CurrencyLedger.Read(_folder, CoinWallet.CurrencyName).Disagreement(Prefs.GetInt(PrefKeys.Coins, 0));
}
