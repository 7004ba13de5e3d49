/*
 * Follows coins through one scripted session and checks the economy figures built from it. The
 * TwoLevels records are shared by most tests: each currency record states the balance after it, so
 * the list must stay a consistent ledger. From it come sums by place and source, income per win,
 * the balance at each start and a comparison with the saved balance. The last test runs without
 * currency records, where income has to be absent instead of zero.
 */
using Vestra.Platform;
using Vestra.Desktop.Report;
using static Vestra.Desktop.Tests.Report.Records;

namespace Vestra.Desktop.Tests.Report;

/// <summary>Currency records to the economy's figures: by source and level, income per win, balance at start, and the check against the saved balance.</summary>
public sealed class EconomyFiguresTests
{
    /// <summary>
    /// Balances run 100, 30, 40, 50, 45, 165, 195, 225, 165. Changing an amount means changing each
    /// later balance, and the totals, medians and saved balances expected below.
    /// </summary>
    private static readonly PlatformRecord[] TwoLevels =
    [
        Earn(1, "FirstLaunch", 100, 100, -1),
        Start(10, 1),
        Spend(11, "PowerUp", 70, 30, 1),
        Earn(20, "TrackCash", 10, 40, 1),
        Earn(21, "TrackCash", 10, 50, 1),
        Spend(22, "WrongItem", 5, 45, 1),
        Win(40, 1),
        Earn(45, "Claim", 120, 165, 1, "DoubleCoin"),
        Start(50, 2),
        Earn(60, "TrackCash", 30, 195, 2),
        Win(90, 2),
        Earn(95, "LevelReward", 30, 225, 2),
        Start(100, 7, "Mode1"),
        Spend(110, "ApartmentObject", 60, 165, 7),
        Win(120, 7, "Mode1"),
    ];

    [Fact]
    public void Coins_are_summed_by_source_where_they_changed_hands()
    {
        var e = Runs.Data(Runs.Of("run", TwoLevels)).Economy;

        // Starts and wins are not counted, which leaves nine currency records out of fifteen.
        Assert.Equal(9, e.Records);
        Assert.Equal(100, e.ByPlace[Where.StartUp].Earned["FirstLaunch"]);
        Assert.Equal(20, e.ByPlace[Where.Level(1)].Earned["TrackCash"]);
        Assert.Equal(120, e.ByPlace[Where.Level(1)].Earned["Claim"]);
        Assert.Equal(70, e.ByPlace[Where.Level(1)].Spent["PowerUp"]);
        Assert.Equal(5, e.ByPlace[Where.Level(1)].Spent["WrongItem"]);
        // The apartment's record names the visit, not a level; it counts as the apartment's.
        Assert.Equal(60, e.ByPlace[Where.Apartment].Spent["ApartmentObject"]);
        // 100 at first launch, 20 + 120 at level 1 and 30 + 30 at level 2 make 300; spending is
        // kept apart and not subtracted.
        Assert.Equal(300, e.Total.Earned.Values.Sum());
        Assert.Equal([100, 30, 40, 50, 45, 165, 195, 225, 165], e.Curves.Single().Balance);
        // Averages divide by the entries of each place: one start of level 1, one visit, one session.
        Assert.Equal(140, e.PerEntry(Where.Level(1), "TrackCash", earned: true) + e.PerEntry(Where.Level(1), "Claim", earned: true));
        Assert.Equal(60, e.PerEntry(Where.Apartment, "ApartmentObject", earned: false));
        // Level 3 was never entered, so the average is 0 rather than a division by zero entries.
        Assert.Equal(0, e.PerEntry(Where.Level(3), "TrackCash", earned: true));
    }

    [Fact]
    public void Income_per_win_and_the_balance_at_start_stand_against_the_power_up_price()
    {
        var e = Runs.Data(Runs.Of("run", TwoLevels)).Economy;

        var one = e.Afford.Single(a => a.Level == 1);
        Assert.Equal((70, 100), (one.Price, one.NextPrice));
        // Income is what the level earned, 10 + 10 on the track and 120 claimed after the win,
        // without taking off the 75 spent. The claim at 45 s still belongs to level 1, because
        // level 2 starts at 50 s.
        Assert.Equal(140, one.Income!.Value.Median);
        Assert.Equal(100, one.BalanceAtStart!.Value.Median);
        var two = e.Afford.Single(a => a.Level == 2);
        Assert.Equal(60, two.Income!.Value.Median);
        // Level 2 starts at 50 s, when the last balance recorded is the 165 left by the claim.
        Assert.Equal(165, two.BalanceAtStart!.Value.Median);
        // An unplayed level still has its row, with no income.
        Assert.Null(e.Afford.Single(a => a.Level == 3).Income);
    }

    /// <summary>
    /// The last record leaves 165 coins, so a saved 165 agrees and a saved 200 must appear both as
    /// a mismatch and in the look-here list.
    /// </summary>
    [Theory]
    [InlineData(165, false)]
    [InlineData(200, true)]
    public void A_saved_balance_that_differs_from_the_last_record_is_called_out(double saved, bool called)
    {
        var data = Runs.Data(Runs.Of("run", TwoLevels, prefs: new Dictionary<string, double> { ["Coins"] = saved }));

        Assert.Equal(called, data.Economy.Mismatches.Count == 1);
        Assert.Equal(called, data.LookHere.Any(l => l.Contains("the saved balance is 200", StringComparison.Ordinal)));
    }

    [Fact]
    public void Runs_without_currency_records_report_no_income_rather_than_zero()
    {
        var e = Runs.Data(Runs.Of("run", [Start(10, 1), Win(40, 1)])).Economy;

        Assert.Equal(0, e.Records);
        Assert.All(e.Afford, a => Assert.Null(a.Income));
    }
}
