/*
 * Checks how standing on a priced room object pays for it out of the coin balance. Each test
 * builds an ApartmentRun, takes the couch by name, puts the avatar on its spot, lets time pass and
 * then reads the object's fields, its interface and the saved values. Payment goes at a whole rate
 * per second, taken from price and duration, so the tests cover exact totals, a rate of zero,
 * stopping halfway, running out of coins and the look of the spot. State carries over between runs
 * only where one test gives both the same data folder.
 */
using Vestra.Game;

namespace Vestra.Game.Tests.Apartment;

public class RoomObjectPaymentTests
{
    /// <summary>
    /// Overwrites price and duration on the object after the run has built it, so a test must call
    /// this before StandOn for the payment to use its numbers.
    /// </summary>
    private static InteractableRoomObject Priced(ApartmentRun run, string name, int price, int duration)
    {
        var o = run.Object(name);
        o.totalUnlockCost = price;
        o.unlockDuration = duration;
        return o;
    }

    /// <summary>
    /// The rate is price divided by duration with the fraction dropped: 250 over 3 s gives 83, and
    /// 61 over 7 s gives 8. Paying 61 at 8 a second takes 7.625 s, longer than the nominal 7, which
    /// is why the wait below allows two extra seconds.
    /// </summary>
    [Theory]
    [InlineData(50, 5, 10)]
    [InlineData(250, 3, 83)]
    [InlineData(60, 4, 15)]
    [InlineData(70, 3, 23)]
    [InlineData(61, 7, 8)]
    public void A_price_is_paid_at_its_whole_rate_per_second_costs_exactly_the_price_and_unlocks_once_paid(int price, int duration, int rate)
    {
        using var run = new ApartmentRun(coins: 1000);
        var couch = Priced(run, "Couch", price, duration);
        Assert.Equal(rate, couch.Rate);
        run.StandOn("Couch");
        double start = run.Host.Clock.GameTime;
        Assert.True(run.Until(() => couch.IsUnlocked == 1, duration + 2), "the couch never unlocked");
        double took = run.Host.Clock.GameTime - start;
        // The expected time comes from the rate and not from the duration. For 70 at 23 a second
        // that is about 3.04 s, with a small margin for the step in which the last payment falls.
        Assert.InRange(took, (double)price / rate - 0.05, (double)price / rate + 0.1);
        Assert.Equal(1, run.Prefs.GetInt("IsUnlockedCouch"));
        Assert.Equal(1000 - price, run.Prefs.GetInt("Coins"));
        Assert.Equal(price, couch.cashSpent);
        Assert.Equal("0", couch.CostText!.Value);
        Assert.Equal(0f, couch.BarFillerImage!.FillAmount);
        Assert.False(couch.interactabelCollider!.ActiveSelf);
        Assert.True(couch.itemVariations![0].Item![0]!.ActiveSelf);
    }

    [Fact]
    public void A_price_below_the_duration_pays_at_a_rate_of_zero_and_never_unlocks()
    {
        using var run = new ApartmentRun(coins: 100);
        // 4 divided by 5 drops to 0 in whole numbers, so ten seconds on the spot move no coins and
        // the cost text keeps the full 4.
        var couch = Priced(run, "Couch", 4, 5);
        run.StandOn("Couch");
        run.Seconds(10);
        Assert.Equal(0, couch.Rate);
        Assert.Equal(0, couch.IsUnlocked);
        Assert.Equal(0f, couch.cashSpent);
        Assert.Equal(100, run.Prefs.GetInt("Coins"));
        Assert.Equal("4", couch.CostText!.Value);
    }

    [Fact]
    public void A_partial_payment_is_kept_across_a_relaunch_and_standing_again_pays_the_rest()
    {
        var dir = Directory.CreateTempSubdirectory("apartment-").FullName;
        try
        {
            // The shipped couch costs 60 over 4 s: 15 a second.
            using (var run = new ApartmentRun(coins: 200, dataDir: dir))
            {
                var couch = run.Object("Couch");
                run.StandOn("Couch");
                run.Seconds(2);
                run.StepOff();
                run.Frames(3);
                // Two seconds at 15 a second pay 30 of the 60; the half coin either way allows for
                // one step more or less.
                Assert.InRange(couch.cashSpent, 29.5f, 30.5f);
                Assert.Equal("30", couch.CostText!.Value);
            }
            // No coins are given here, so the balance must come from the shared folder: 200 less
            // about 30 leaves 170, give or take one.
            using (var again = new ApartmentRun(dataDir: dir))
            {
                var couch = again.Object("Couch");
                Assert.InRange(couch.cashSpent, 29.5f, 30.5f);
                Assert.InRange(couch.BarFillerImage!.FillAmount, 0.49f, 0.51f);
                Assert.Equal("30", couch.CostText!.Value);
                Assert.Equal(0, couch.IsUnlocked);
                Assert.InRange(again.Prefs.GetInt("Coins"), 169, 171);
                again.StandOn("Couch");
                // The remaining 30 at 15 a second needs 2 s. A payment that started over would
                // need 4 s and miss the 2.2 s limit.
                Assert.True(again.Until(() => couch.IsUnlocked == 1, 2.2), "the rest of the price took longer than its 2 s");
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void Running_out_of_cash_shows_the_message_once_per_stay_and_nothing_paid_is_lost()
    {
        using var run = new ApartmentRun(coins: 3);
        // The rate is 10 a second, so 3 coins run out after about 0.3 s, well inside the first
        // second.
        var couch = Priced(run, "Couch", 50, 5);
        run.StandOn("Couch");
        run.Seconds(1);
        // 0.2 a step: the last step or so that the float balance cannot cover is refused.
        Assert.InRange(couch.cashSpent, 2.79f, 3.01f);
        Assert.True(couch.outOfCashText!.ActiveSelf);
        Assert.Equal(1, run.Plays("Ting Ting"));
        // The avatar has not moved, yet the message must be gone and the sound not repeated. Only
        // stepping off and on again, below, may bring both back.
        run.Seconds(2.2);
        Assert.False(couch.outOfCashText.ActiveSelf);
        Assert.Equal(1, run.Plays("Ting Ting"));

        run.StepOff();
        run.Frames(3);
        run.StandOn("Couch");
        run.Frames(3);
        Assert.True(couch.outOfCashText.ActiveSelf);
        Assert.Equal(2, run.Plays("Ting Ting"));
        Assert.InRange(couch.cashSpent, 2.79f, 3.01f);
        Assert.Equal(0, couch.IsUnlocked);
        Assert.Equal(0, run.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void While_paid_for_the_spot_shows_its_occupied_look_and_leaving_restores_the_idle_one()
    {
        using var run = new ApartmentRun(coins: 100);
        var couch = run.Object("Couch");
        run.StandOn("Couch");
        run.Seconds(0.5);
        Assert.True(couch.selected!.ActiveSelf);
        Assert.False(couch.unselected!.ActiveSelf);
        Assert.True(couch.barFiller!.ActiveSelf);
        Assert.Equal("", couch.itemNameText!.Value);
        run.StepOff();
        run.Frames(3);
        Assert.True(couch.unselected.ActiveSelf);
        Assert.False(couch.barFiller.ActiveSelf);
        Assert.Equal("Couch", couch.itemNameText.Value);
        Assert.True(couch.cashSpent > 0f);
    }
}
