using Vestra.Testing;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vestra.Engine;
using Vestra.Game;
using Vestra.Services;

namespace Vestra.Bench;

/// <summary>
/// The complete panel after a decline, per 60 Hz frame, each iteration a fresh reveal started
/// outside the measurement: the reward bar stepping while eight coins burst out and fly (the second
/// before the first landing), then the landings and the balance count from the frame after the
/// credit (the count's start) on.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10, invocationCount: 1)]
public class CompletePanelBenchmarks
{
    /// <summary>
    /// Used both as the loop count in Run and as OperationsPerInvoke, so results are reported per
    /// frame. The two uses must stay equal.
    /// </summary>
    private const int Frames = 60;

    private HeadlessHost _host = null!;
    private VestraGamePlay _gameplay = null!;
    private GameObject _panel = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = new GameObject("GameScene");
        var canvas = DialogWidgets.Screen(root.Transform, "Hud", 0, null);
        var cashBar = DialogWidgets.Box(canvas, "CashBar", new(300, 100), new(330, 880), Color.White, "pill");
        var coins = DialogWidgets.Label(cashBar, "Coins", "0", new(200, 80), Vector2.Zero, 50f);
        _panel = new GameObject("LevelComplete", canvas.Transform);
        var card = DialogWidgets.Box(_panel, "Card", new(920, 1080), new(0, 40), DialogWidgets.PanelColor);
        DialogWidgets.Box(card, "Coin", new(120, 120), new(-120, 20), Color.White, "coin");
        var claimHolder = new GameObject("Reward2xButton", card.Transform);
        var declineHolder = new GameObject("NoThanksButton", card.Transform);
        var powerUps = new GameObject("PowerUps", canvas.Transform);
        powerUps.SetActive(false);
        _gameplay = root.AddComponent<VestraGamePlay>(g =>
        {
            g.coinsGpTxt = coins;
            g.cashBar = cashBar;
            g.levelCompletePanel = _panel;
            g.powerUpsPanel = powerUps;
            g.levelReward = 120;
            g.Reward2xButtonLvlCmplt = claimHolder;
            g.noThanksButtonLvlCmplt = declineHolder;
        });
        var manager = root.AddComponent<VestraGameManager>(m => m.gameplay = _gameplay);
        EconomyBuilder.Build(_gameplay, manager, ShippedContent.Set.Animation);
        VestraGamePlay.instance = _gameplay;
        _panel.SetActive(false);
        _host.Frames(30);
    }

    [IterationSetup(Target = nameof(RevealAndFlights))]
    public void Reveal()
    {
        // Long enough for the previous reveal's shower to have flown its last coin (about nine seconds in).
        _host.Seconds(12);
        _panel.SetActive(false);
        _panel.SetActive(true);
        _gameplay.noThanksButtonLvlCmplt?.SetActive(true);
        VestraGameManager.instance!.movingCash!.SpawnCoins(_gameplay.levelReward, false, false, CoinSource.LevelReward);
    }

    [IterationSetup(Target = nameof(LandingsAndCount))]
    public void RevealUntilCredited()
    {
        // Read before the reveal, because the loop below waits for the stored balance to differ
        // from this value. It stops right after the frame that changed it, so measurement begins
        // with the following frame.
        int before = Prefs.GetInt("Coins", 0);
        Reveal();
        while (Prefs.GetInt("Coins", 0) == before) _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void RevealAndFlights() => Run();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void LandingsAndCount() => Run();

    private void Run()
    {
        for (int i = 0; i < Frames; i++) _host.Frame();
    }
}
