/*
 * Flies reward coins across a wallet scene and checks when, how often and into which wallet the
 * reward is credited. SpawnCoins only starts the flight; the balance changes later, as the host's
 * frames carry the coins to the bar, so the tests advance the clock before reading it. Level
 * rewards land in the CurrencyManager and apartment cash in TestingCash. Small frame steps are
 * used where the moment of landing or the first number shown matters.
 */
namespace Vestra.Game.Tests.Economy;

public class FlightTests
{
    private static int Coins => Prefs.GetInt("Coins", 0);

    [Fact]
    public void A_flight_books_its_reward_once_after_the_first_coin_lands_and_the_bar_pulses()
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        var scene = new WalletScene(new GameObject("Scene"));
        Prefs.SetInt("Coins", 500);
        // Starts at the resting scale of 1 and keeps the largest value seen, because the pulse is
        // over by the time the flight ends.
        float biggest = 1f;

        scene.Flight.SpawnCoins(40, false, false, CoinSource.LevelReward);
        Assert.Equal(5, scene.FlyingCoins);
        while (host.Clock.GameTime < 1.09)
        {
            // Up to 1.09 seconds the coins are still under way and the balance must stay at 500 in
            // every frame.
            host.Frame();
            Assert.Equal(500, Coins);
        }
        while (host.Clock.GameTime < 1.35)
        {
            host.Frame();
            biggest = Math.Max(biggest, scene.CashBar.Transform.LocalScale.X);
        }
        // Five coins fly but the 40 is credited once, giving 540 and not 700. The check is
        // repeated two seconds later, when the remaining coins have landed as well.
        Assert.Equal(540, Coins);
        Assert.InRange(biggest, 1.25f, 1.3f);
        host.Seconds(2);

        Assert.Equal(540, Coins);
        Assert.Equal(0, scene.FlyingCoins);
        Assert.Equal("540", scene.Label.Value);
        Assert.Equal(1f, scene.CashBar.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_flight_with_no_wallet_to_land_in_reports_the_lost_credit_by_name_instead_of_dropping_it()
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        var scene = new WalletScene(new GameObject("Scene"));
        GameObject.Destroy(scene.Wallet.GameObject);
        // Gives the destruction a frame to take effect, so the coins set off with no wallet in the
        // scene.
        host.Frame();
        Prefs.SetInt("Coins", 500);

        scene.Flight.SpawnCoins(40, false, false, CoinSource.LevelReward);
        host.Seconds(2);

        Assert.Equal(500, Coins);
        // The failure happens during a frame of the flight and is looked for in the host's log,
        // not as an exception in the test.
        Assert.Contains(host.Log.Entries(), e => e.Message.Contains("Crediting a flown reward needs a live CurrencyManager, and there is none."));
    }

    [Fact]
    public void Two_flights_at_once_each_credit_their_own_reward_and_a_flight_of_no_coins_credits_nothing()
    {
        using var host = new HeadlessHost();
        var scene = new WalletScene(new GameObject("Scene"));
        Prefs.SetInt("Coins", 100);

        scene.Flight.SpawnCoins(40, false, false, CoinSource.LevelReward);
        scene.Flight.SpawnCoins(250, false, false, CoinSource.LevelReward);
        host.Seconds(3);
        // 100 + 40 + 250 = 390, so overlapping flights neither share nor overwrite their amounts.
        Assert.Equal(390, Coins);

        // The credit hangs on a coin landing, so with no coins the 1000 is not paid.
        scene.Flight.numberOfCoins = 0;
        scene.Flight.SpawnCoins(1000, false, false, CoinSource.LevelReward);
        host.Seconds(3);
        Assert.Equal(390, Coins);
    }

    [Fact]
    public void An_apartment_flight_credits_the_apartment_wallet()
    {
        using var host = new HeadlessHost();
        var scene = new WalletScene(new GameObject("Scene"));
        Prefs.SetInt("Coins", 10);
        var apartment = new GameObject("Apartment").AddComponent<TestingCash>();

        scene.Flight.SpawnCoins(50, false, true, CoinSource.ApartmentCash);
        host.Seconds(2);

        Assert.Equal(60, Coins);
        // Both the saved balance and the wallet's own figure must reach 10 + 50 = 60, or the two
        // would drift apart.
        Assert.Equal(60f, apartment.PlayerCash);
    }

    /// <summary>
    /// The first two rows are curves that come back unchanged; the casts from 32 and -1 fall back
    /// to OutBounce.
    /// </summary>
    [Theory]
    [InlineData(TweenEase.InOutSine, TweenEase.InOutSine)]
    [InlineData(TweenEase.Flash, TweenEase.Flash)]
    [InlineData((TweenEase)32, TweenEase.OutBounce)]
    [InlineData((TweenEase)(-1), TweenEase.OutBounce)]
    public void Curves_outside_the_list_fly_with_out_bounce(TweenEase asked, TweenEase flown) =>
        Assert.Equal(flown, MovingCash.GetEasingFunction(asked));

    [Fact]
    public void Declining_flies_the_level_reward_and_credits_it_again_counting_from_the_balance_after_the_run()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var scene = new WalletScene(new GameObject("Scene"));
        Prefs.SetInt("Coins", 600);
        scene.Gameplay.levelReward = 100;

        scene.Gameplay.NoThanksLevelCompleteButton();
        Assert.False(scene.Gameplay.noThanksButtonLvlCmplt!.ActiveSelf);
        Assert.False(scene.Gameplay.Reward2xButtonLvlCmplt!.ActiveSelf);
        // Stops at the frame the credit lands and runs one more, so the label is read at the start
        // of its count. A first number between 600 and 610 shows that it climbs from the old
        // balance and does not jump to 700.
        Assert.True(host.Until(() => Coins != 600, 3));
        host.Frame();
        int firstShown = int.Parse(scene.Label.Value);
        host.Seconds(1.5);

        Assert.Equal(700, Coins);
        Assert.InRange(firstShown, 600, 610);
        Assert.Equal("700", scene.Label.Value);
    }
}
