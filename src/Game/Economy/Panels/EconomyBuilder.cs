using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// The game scene's economy: the wallet, the coin flight from the complete panel to the balance
/// bar, the needle's coin burst, the result shower, and the contents of the complete and power-ups panels.
/// </summary>
public static class EconomyBuilder
{
    /// <summary>Cash on the very first launch.</summary>
    public const int StartingCash = 200;

    /// <summary>
    /// Seconds each coin flies. The next level starts loading 3 s after a claim or decline; with
    /// these values the first coin lands 1.2 s in and is booked 0.2 s later, and the last of the
    /// eight coins lands at 2.32 s.
    /// </summary>
    public const float FlightSeconds = 1.1f;
    public const int FlightCoins = 8;
    public const float FlightStagger = 0.08f;
    public const int FlightLayer = 40;

    /// <summary>Builds the economy into the level session's panels and hands the coin flight to the game manager.</summary>
    public static void Build(VestraGamePlay gameplay, VestraGameManager manager, AnimationLibrary animation)
    {
        new GameObject("CurrencyManager").AddComponent<CurrencyManager>(c => c.currentCash = StartingCash);
        var picker = CompletePanelBuilder.Build(gameplay, animation);
        if (gameplay.powerUpsPanel is { } powerUps) PowerUpsPanelBuilder.Build(powerUps);
        var overlay = DialogWidgets.Screen(null, "CoinFlightCanvas", FlightLayer, null);
        var start = CompletePanelBuilder.FlightStart(gameplay);
        var destination = gameplay.cashBar?.Transform;
        var flight = manager.movingCash = overlay.AddComponent<MovingCash>(m =>
        {
            m.coinTemplate = Coin("FlyingCoin", 84f, 0f);
            m.destination = destination;
            m.startPosition = start?.GameObject;
            m.overlayCanvas = overlay.GetComponent<Canvas>();
            m.movingCashParent = overlay;
            m.cashBar = gameplay.cashBar;
            m.moveSpeed = FlightSeconds;
            m.numberOfCoins = FlightCoins;
            m.delayBetweenCoins = FlightStagger;
            m.spacing = 90f;
            m.easingType = TweenEase.InOutSine;
        });
        EconomySessionHooks.Register(gameplay.Session, flight);
        ResultShowerBuilder.Build(gameplay, overlay, Coin("ShowerCoin", 64f, 1f));
        if (picker?.needle is { } needle && destination is not null && start is not null)
        {
            var burstStart = new GameObject("BurstStart", overlay.Transform);
            burstStart.Transform.Position = start.Position;
            var burstEnd = new GameObject("BurstEnd", overlay.Transform);
            burstEnd.Transform.Position = destination.Position;
            needle.coinsMg = overlay.AddComponent<SortCashAnimateManager>(b =>
            {
                b.AnimatedCoin = Coin("BurstCoin", 70f, 1f);
                b.StartPosition = burstStart.Transform;
                b.EndingPosition = burstEnd.Transform;
                b.poolParent = overlay.Transform;
                b.MaxCoins = 10;
                b.Randomness = 120f;
                b.RandomnessDelay = 0.3f;
                // No counter on the balance label: the burst's counter runs down from the balance before the level,
                // and the label already shows the credited balance.
                b.AnimationTime = 0.9f;
            });
        }
    }

    /// <summary>A coin image; flight coins start transparent and fade in as they appear.</summary>
    private static Template Coin(string name, float size, float alpha) => new(name, () =>
    {
        var coin = new GameObject(name);
        RectTransform.Of(coin).SizeDelta = new Vector2(size, size);
        coin.AddComponent<Image>(i =>
        {
            i.Sprite = "coin";
            i.RaycastTarget = false;
            i.Alpha = alpha;
        });
        return coin;
    });
}
