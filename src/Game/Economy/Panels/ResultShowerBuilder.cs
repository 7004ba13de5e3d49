using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The complete panel's result shower, in a row under the card: the outfit's match as a filled bar
/// with its percentage and the coins it earned, counted up by <see cref="CoinAnimation"/> while a
/// shower of coins flies from the card's coin over to the balance bar. The row shows once the count
/// starts; a big coin then flies up onto the counter, and the cheer or sigh is switched off again
/// once the count is done, so the next reveal sounds it anew.
/// </summary>
public static class ResultShowerBuilder
{
    /// <summary>Depth of the row's middle under the card's bottom edge, clear of the heads-up display at the top.</summary>
    public const float BelowCard = 110f;
    public const int ShowerCoins = 10;
    public const float GainedCoinSeconds = 0.6f;
    /// <summary>After the count has run, when the cheer and the gained coin go again.</summary>
    public const float SettleSeconds = 1.5f;

    /// <summary>Builds the row on the card's parent; the coins fly in <paramref name="overlay"/>.</summary>
    public static CoinAnimation? Build(VestraGamePlay gameplay, GameObject overlay, Template coin)
    {
        var card = gameplay.Reward2xButtonLvlCmplt?.Transform.Parent?.GameObject;
        if (card?.Transform.Parent?.GameObject is not { } sheet || CompletePanelBuilder.FlightStart(gameplay) is not { } start
            || gameplay.cashBar is not { } cashBar) return null;
        var cardRect = RectTransform.Of(card);
        float y = cardRect.AnchoredPosition.Y - cardRect.SizeDelta.Y / 2f - BelowCard;
        var row = new GameObject("ResultShower", sheet.Transform);
        RectTransform.Of(row).Set(GameUi.Centre, GameUi.Centre, GameUi.Centre, new(860, 130), new(0, y));

        var counters = GameUi.Group(row, "Counters");
        counters.SetActive(false);
        GameUi.Label(counters, "Caption", "LOOK MATCH", new(560, 44), new(-110, 50), 34f, Color.White, bold: true);
        var fill = GameUi.Bar(counters, "Match", new(560, 64), new(-110, -14), GameUi.BarBack, GameUi.Green);
        var percent = GameUi.Label(fill.Transform.Parent!.GameObject, "Percent", "", new(540, 64), Vector2.Zero, 44f, Color.White, bold: true);
        var counterCoin = GameUi.Icon(counters, "Coin", "coin", new(76, 76), new(260, -14));
        counterCoin.RaycastTarget = false;
        var coins = GameUi.Label(counters, "Coins", "", new(160, 90), new(370, -14), 56f, GameUi.Gold, bold: true);

        var cheer = new GameObject("WinSound", row.Transform);
        cheer.SetActive(false);
        cheer.AddComponent<PlayOnEnable>(p => p.clip = SoundController.YayClip);
        var sigh = new GameObject("SadSound", row.Transform);
        sigh.SetActive(false);
        sigh.AddComponent<PlayOnEnable>(p => p.clip = SoundController.OhNoClip);

        var gained = GameUi.Icon(overlay, "GainedCoin", "coin", new(76, 76), Vector2.Zero).GameObject;
        gained.GetComponent<Image>()!.RaycastTarget = false;
        gained.SetActive(false);
        gained.AddComponent<CoinsAnimation>(a =>
        {
            a.waypoints = [start, counterCoin.Transform];
            a.duration = GainedCoinSeconds;
            a.EasyType = TweenEase.OutQuad;
            a.finalScale = new Vector3(1.3f);
            a.scaleDuration = GainedCoinSeconds;
        });

        var bend = new GameObject("ShowerBend", overlay.Transform);
        bend.Transform.Position = Vector3.Lerp(start.Position, cashBar.Transform.Position, 0.5f) + new Vector3(-240f, 0f, 0f);
        var shower = row.AddComponent<CoinAnimation>(s =>
        {
            s.paths = [bend.Transform, cashBar.Transform];
            s.numCoins = ShowerCoins;
            s.startPos = start;
            s._coinParent = overlay.Transform;
            s.coinTemplate = coin;
            s.fillbar = fill;
            s.percantage = percent;
            s.coinstxt = coins;
            s.winsound = cheer;
            s.weapingsound = sigh;
            s.coinsgained = gained;
        });
        float settled = shower.startdelay + shower.delayforpecentage + SettleSeconds;
        row.AddComponent<EnableObjectAfterDelay>(d =>
        {
            d.EnableObjects.Add(counters);
            d.EnableTime = [shower.startdelay];
            d.DisableObjects.AddRange([cheer, sigh, gained]);
            d.DisableTime = [settled, settled, settled];
        });
        return shower;
    }
}
