/*
 * Tests the saved coin balance from several sides: the first-launch grant, the affordability rule,
 * the label that counts towards a new balance, and the apartment wallet that keeps fractions. The
 * balance itself is the "Coins" preference, while labels catch up over later frames. Tests
 * therefore check saved coins and label separately and run frames before reading a finished count.
 */
namespace Vestra.Game.Tests.Economy;

public class WalletTests
{
    private static int Coins => Prefs.GetInt("Coins", 0);

    [Fact]
    public void The_first_launch_grants_the_starting_cash_once_and_a_player_spent_down_to_zero_gets_no_second_grant()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("Wallet").AddComponent<CurrencyManager>(c => c.currentCash = 300);

        Assert.Equal(300, Coins);
        Assert.Equal(1, Prefs.GetInt("FirstTimeCash", 0));
        Assert.Equal(1, first.firstTimeCash);
        Assert.Same(first, CurrencyManager.Instance);

        // A second wallet is removed in favour of the first; the removal is only checked after a
        // frame has run.
        var duplicate = new GameObject("Second").AddComponent<CurrencyManager>(c => c.currentCash = 300);
        host.Frame();
        Assert.False(duplicate.IsLive());
        Assert.Same(first, CurrencyManager.Instance);

        Prefs.SetInt("Coins", 0);
        // The first wallet has to be gone before a later one can become Instance. The saved
        // FirstTimeCash flag, not the balance of 0, is what prevents another grant.
        GameObject.Destroy(first.GameObject);
        host.Frame();
        var later = new GameObject("Later").AddComponent<CurrencyManager>(c => c.currentCash = 300);

        Assert.Equal(0, Coins);
        Assert.Same(later, CurrencyManager.Instance);
    }

    [Fact]
    public void A_balance_label_that_seeds_its_default_first_leaves_the_grant_unpaid_and_the_flag_clear()
    {
        using var host = new HeadlessHost();
        var label = new GameObject("Label").AddComponent<Text>();
        // Created before the wallet on purpose: the label saves its default of 100 first, and the
        // wallet then neither adds its 300 nor sets the flag.
        new GameObject("Show").AddComponent<VestraShowCoins>(s => s.coinTxt = label);
        new GameObject("Wallet").AddComponent<CurrencyManager>(c => c.currentCash = 300);

        Assert.Equal(100, Coins);
        Assert.Equal("100", label.Value);
        Assert.Equal(0, Prefs.GetInt("FirstTimeCash", 0));
    }

    /// <summary>
    /// A price equal to the balance is affordable. A negative price is refused although nothing is
    /// missing, and a balance of -50 is 60 short of a price of 10.
    /// </summary>
    [Theory]
    [InlineData(300, 300, true, 0)]
    [InlineData(300, 301, false, 1)]
    [InlineData(0, 0, true, 0)]
    [InlineData(0, 600, false, 600)]
    [InlineData(5, -1, false, 0)]
    [InlineData(-50, 10, false, 60)]
    public void A_price_is_affordable_exactly_when_the_balance_covers_it_and_a_purchase_follows_the_same_rule(int balance, int price, bool affordable, int missing)
    {
        using var host = new HeadlessHost();
        Prefs.SetInt("Coins", balance);

        Assert.Equal(affordable, CoinWallet.CanAfford(price));
        Assert.Equal(missing, CoinWallet.Shortfall(price));
        Assert.Equal(affordable, CoinWallet.Pay(price, CoinSource.Character));
        // A refused payment must leave the balance untouched.
        Assert.Equal(affordable ? balance - price : balance, Coins);
    }

    [Theory]
    [InlineData(0, 5, "2")]
    [InlineData(0, 7, "4")]
    [InlineData(10, -5, "8")]
    public void The_count_rounds_halves_to_the_even_neighbour(int start, int amount, string atHalf)
    {
        // Four frames of 0.125 seconds add up to exactly 0.5, a value binary floats hold exactly,
        // so the count is read right on its midpoint.
        using var host = new HeadlessHost(frameDelta: 0.125f);
        var scene = new WalletScene(new GameObject("Scene"));
        Prefs.SetInt("Coins", start);

        scene.Wallet.AddCashSimple(amount, CoinSource.LevelReward);
        host.Frames(4);
        // Midpoints are 2.5, 3.5 and 7.5, which round to 2, 4 and 8; rounding halves up would give
        // 3 for the first row.
        Assert.Equal(atHalf, scene.Label.Value);

        host.Frames(5);
        Assert.Equal((start + amount).ToString(), scene.Label.Value);
        Assert.Equal(start + amount, Coins);
        Assert.Equal(start + amount, scene.Wallet.currentValue);
    }

    [Fact]
    public void Overlapping_counts_both_finish_on_the_final_balance()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var scene = new WalletScene(new GameObject("Scene"));
        Prefs.SetInt("Coins", 100);

        scene.Wallet.AddCashSimple(50, CoinSource.LevelReward);
        host.Frames(6);
        // The second count starts while the first, 0.3 seconds in, is still running. Both write
        // the same label, and the one that ends last must not leave it at 150.
        scene.Wallet.AddCashSimple(50, CoinSource.LevelReward);
        var shown = new List<int>();
        for (int i = 0; i < 30; i++)
        {
            host.Frame();
            shown.Add(int.Parse(scene.Label.Value));
        }

        Assert.Equal(200, Coins);
        Assert.Equal("200", scene.Label.Value);
        Assert.Equal(200, scene.Wallet.currentValue);
        // No frame may show less than the starting 100 or more than the final 200.
        Assert.All(shown, v => Assert.InRange(v, 100, 200));
        Assert.Equal(200, shown[^1]);
    }

    [Fact]
    public void Apartment_payments_save_whole_units_refuse_overdrafts_and_a_payout_drops_the_fraction()
    {
        using var host = new HeadlessHost();
        Prefs.SetInt("Coins", 12);
        var label = new GameObject("Cash").AddComponent<Text>();
        var wallet = new GameObject("Wallet").AddComponent<TestingCash>(w => w.cashText = label);
        Assert.Same(wallet, TestingCash.Instance);
        var second = new GameObject("Other").AddComponent<TestingCash>();
        // Unlike the currency wallet, the first instance is kept here without the second being
        // removed at once.
        Assert.Same(wallet, TestingCash.Instance);
        Assert.True(second.IsLive());

        // 12 - 1.1 leaves 10.9 in memory, while the label and the saved coins drop the fraction
        // and read 10.
        Assert.True(wallet.SpendCash(1.1f));
        Assert.Equal(10.9f, wallet.PlayerCash, 3);
        Assert.Equal("10", label.Value);
        Assert.Equal(10, Coins);

        // 11 is more than the 10.9 held, so nothing is taken.
        Assert.False(wallet.SpendCash(11f));
        Assert.Equal(10.9f, wallet.PlayerCash, 3);
        Assert.Equal(10, Coins);

        // The wallet works from its own amount and does not reread the preference: even a payment
        // of 0 writes its 10 over the 77.
        Prefs.SetInt("Coins", 77);
        Assert.True(wallet.SpendCash(0f));
        Assert.Equal(10, Coins);

        wallet.AddCashSimple(50, CoinSource.ApartmentCash);
        // 10.9 + 50 becomes 60, not 60.9. The coins are saved at once, and the label is given 1.2
        // seconds to count up.
        Assert.Equal(60f, wallet.PlayerCash);
        Assert.Equal(60, Coins);
        host.Seconds(1.2);
        Assert.Equal("60", label.Value);
    }
}
