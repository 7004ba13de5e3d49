/*
 * Covers two separate cash effects by calling their trigger handlers directly and then advancing
 * the host's clock. In the first, CashHitCollider makes the bundles listed in a CashDown sink from
 * upPos to downPos, but only for the player's collider. In the second, Player reacts to a tagged
 * coin by starting a burst in CoinsManager and showing a number where the coin was. The waits sit
 * just before or after the durations under test, so changing a duration means changing the waits
 * too.
 */
using Vestra.Game;
using Vestra.Game.Tests.Finish;

namespace Vestra.Game.Tests.Runner;

/// <summary>Cash that hangs over the track until the player runs through its trigger, and the interface's 2D coin pick-up.</summary>
public class TrackCashTests
{
    [Fact]
    public void Overhead_cash_waits_at_its_height_and_drops_over_half_a_second_when_the_player_runs_through_the_trigger()
    {
        using var stage = new FinishStage();
        var level = new GameObject("Level");
        var bundles = new[] { new GameObject("Cash0", level.Transform), new GameObject("Cash1", level.Transform) };
        new GameObject("CashDown", level.Transform).AddComponent<CashDown>(c =>
        {
            // The empty slot in the middle must not stop the bundle after it from being raised and
            // dropped.
            c.cash = new GameObject?[] { bundles[0], null, bundles[1] };
            c.upPos = 6;
            c.downPos = 1.5f;
        });
        var hit = new GameObject("CashHit").AddComponent<CashHitCollider>();
        // The hit object is neither in the level's hierarchy nor given a reference to the
        // CashDown, so the level is made known here before the first frames run.
        stage.Gameplay.currentLevelObject = level;
        stage.Host.Frames(2);
        Assert.All(bundles, b => Assert.Equal(6f, b.Transform.Position.Y, 3));

        hit.OnTriggerEnter(stage.EnemyRunner.GetComponent<BoxCollider>()!);
        // Longer than the half second a drop takes, so a drop set off by the opponent would be
        // visible.
        stage.Host.Seconds(0.6);
        Assert.All(bundles, b => Assert.Equal(6f, b.Transform.Position.Y, 3));

        hit.OnTriggerEnter(stage.PlayerRunner.GetComponent<BoxCollider>()!);
        stage.Host.Seconds(0.25);
        // Halfway through, the bundles must be strictly between 6 and 1.5, which rules out a jump.
        // The next wait brings the total to 0.55 seconds, just past the end.
        Assert.All(bundles, b => Assert.InRange(b.Transform.Position.Y, 1.6f, 5.9f));
        stage.Host.Seconds(0.3);
        Assert.All(bundles, b => Assert.Equal(1.5f, b.Transform.Position.Y, 3));
    }

    [Fact]
    public void A_2d_coin_bursts_into_pooled_coins_that_each_count_on_landing_and_its_number_shows_for_a_second()
    {
        // The fixed seed keeps the random scatter of the coins the same from run to run.
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false, Seed = 3 });
        var canvas = new GameObject("Canvas");
        var target = new GameObject("Wallet", canvas.Transform).Transform;
        target.Position = new Vector3(100f, 900f, 0f);
        var coins = new GameObject("Coins", canvas.Transform).AddComponent<CoinsManager>(m =>
        {
            m.coinTemplate = new Template("Coin", () => new GameObject("Coin"));
            m.target = target;
            m.maxCoins = 3;
            m.duration = 0.5f;
            m.spread = 20f;
        });
        var collector = new GameObject("Collector", canvas.Transform).AddComponent<Player>(p =>
            p.numberEffect = new Template("Number", () => new GameObject("Number")));
        var coin = new GameObject("Coin on the way", canvas.Transform) { Tag = Player.CoinTag };
        coin.Transform.Position = new Vector3(300f, 400f, 0f);
        var box = coin.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(40f, 40f));
        var other = new GameObject("Not a coin", canvas.Transform).AddComponent<BoxCollider2D>();
        host.Frame();

        collector.OnTriggerEnter2D(other);
        // The pool is filled to maxCoins by the first frame and stays hidden, and the untagged
        // collider must leave it so.
        Assert.Equal(3, coins.Transform.ChildCount);
        Assert.DoesNotContain(Enumerable.Range(0, 3), i => coins.Transform.GetChild(i).GameObject.ActiveSelf);

        collector.OnTriggerEnter2D(box);
        var flying = Enumerable.Range(0, 3).Select(i => coins.Transform.GetChild(i).GameObject).ToList();
        Assert.All(flying, c => Assert.True(c.ActiveSelf));
        // The coins start around the picked-up coin at x = 300, at most the spread of 20 to either
        // side.
        Assert.All(flying, c => Assert.InRange(c.Transform.Position.X, 280f, 320f));
        host.Frame();
        Assert.False(coin.IsLive());
        var number = canvas.Transform.Children.Single(c => c.GameObject.Name == "Number").GameObject;
        Assert.Equal(new Vector3(300f, 400f, 0f), number.Transform.Position);
        // Nothing counts at the pick-up itself; the total rises only when the coins land after 0.5
        // seconds.
        Assert.Equal(0, coins.Coins);

        host.Seconds(0.55);
        Assert.Equal(3, coins.Coins);
        Assert.All(flying, c => Assert.False(c.ActiveSelf));
        Assert.True(number.IsLive());
        // With the 0.55 seconds before, this passes the one second that the number stays.
        host.Seconds(0.5);
        Assert.False(number.IsLive());

        // addcoins launches from startposition, so that is set first. All three pooled coins are
        // hidden again by now, and the second burst brings 3 + 3 = 6.
        coins.startposition = collector.Transform;
        coins.addcoins();
        host.Seconds(0.55);
        Assert.Equal(6, coins.Coins);
    }
}
