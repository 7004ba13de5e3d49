/*
 * Covers both ends of the currency records: how logVirtualCurrency writes them, and how
 * CurrencyLedger rebuilds a balance from them. The writing tests run a simulated layer, while the
 * ledger tests feed handmade records from Entry() either directly to Of or as JSON lines in files
 * to Read. The ledger treats the records of one currency as a chain in which each balance must
 * equal the previous balance plus the signed change, and Disagreement returns null only when that
 * chain explains the saved balance.
 */
using Vestra.Platform;
using static Vestra.Services.FirebaseManager;

namespace Vestra.Services.Tests;

public class CurrencyLedgerTests
{
    private static readonly string[] RecordOrder = ["virtual_currency_name", "value", "source", "balance", "LevelNo", "placement"];

    [Fact]
    public void A_change_is_an_earn_or_spend_record_with_the_positive_amount_the_balance_after_the_level_and_the_placement()
    {
        using var layer = new AdLayer();
        layer.Until(() => layer.Firebase._FirebaseOkToUse, 5);
        layer.Revora.logLevelProgression(LevelStatus.LevelStart, LevelType.Classic, 6, LevelFailReason.NotApplicable);
        layer.Revora.logVirtualCurrency("Coins", 150, "Claim", 450, "DoubleCoin");
        // The sign picks the event and is then dropped: -70 becomes a spend record with the value
        // 70.
        layer.Revora.logVirtualCurrency("Coins", -70, "PowerUp", 380, null);
        // A change of zero writes nothing. Single() below would fail if this call added a record
        // to either event.
        layer.Revora.logVirtualCurrency("Coins", 0, "TrackCash", 380, null);

        var earn = layer.Events(EarnVirtualCurrency).Single();
        var spend = layer.Events(SpendVirtualCurrency).Single();
        Assert.Equal(RecordOrder, earn.Parameters.Select(p => p.Name));
        Assert.Equal(RecordOrder, spend.Parameters.Select(p => p.Name));
        Assert.Equal(("Coins", 150L, "Claim", 450L, 6L, "DoubleCoin"),
            (earn.Text("virtual_currency_name"), earn.Find("value")!.Value.Integer, earn.Text("source"), earn.Find("balance")!.Value.Integer, earn.Find("LevelNo")!.Value.Integer, earn.Text("placement")));
        Assert.Equal((70L, "PowerUp", 380L, "N.A"), (spend.Find("value")!.Value.Integer, spend.Text("source"), spend.Find("balance")!.Value.Integer, spend.Text("placement")));
    }

    [Fact]
    public void Records_are_written_with_custom_events_switched_off_and_before_the_service_is_ready()
    {
        using var layer = new AdLayer(p => p.RemoteConfig.DependencyStatus = DependencyStatus.UnavailableMissing);
        layer.Seconds(1);
        layer.Revora.enableFirebaseLogs = false;
        // Serves as the control: this ordinary event is lost under the same conditions in which
        // the currency record is still written.
        layer.Revora.logEvent("Early");
        layer.Revora.logVirtualCurrency("Coins", 200, "FirstLaunch", 200, null);
        Assert.Empty(layer.Events("Early"));
        Assert.Single(layer.Events(EarnVirtualCurrency));
    }

    /// <summary>
    /// The value is a positive amount and the event name gives its direction, as in the records the
    /// layer writes. The time is fixed at 0, which is why the message about a broken chain speaks
    /// of a record "at 0 s".
    /// </summary>
    private static PlatformRecord Entry(string name, long value, long balance, string source = "TrackCash", string currency = "Coins") =>
        new(RecordKind.Call, "Analytics", name, 0, DateTime.UnixEpoch,
        [
            RecordParameter.Of("virtual_currency_name", currency), RecordParameter.Of("value", value), RecordParameter.Of("source", source),
            RecordParameter.Of("balance", balance), RecordParameter.Of("LevelNo", 1L), RecordParameter.Of("placement", "N.A"),
        ]);

    [Fact]
    public void The_ledger_accounts_for_a_balance_only_along_an_unbroken_chain_from_zero()
    {
        // Only two entries count, because LevelStart is no currency event and Gems is another
        // currency. The chain runs 0 + 200 = 200, then 200 - 70 = 130.
        var whole = CurrencyLedger.Of([Entry(EarnVirtualCurrency, 200, 200), Entry("LevelStart", 0, 0), Entry(SpendVirtualCurrency, 70, 130), Entry(EarnVirtualCurrency, 9, 9, currency: "Gems")], "Coins");
        Assert.Equal((0L, 130L, 2), (whole.Opening, whole.Sum, whole.Entries.Count));
        Assert.Null(whole.Disagreement(130));
        Assert.Equal("the records add up to 130, the saved balance is 131", whole.Disagreement(131));

        // The oldest records rotated away: the chain still holds from the balance before the first one kept.
        var tail = CurrencyLedger.Of([Entry(SpendVirtualCurrency, 70, 130), Entry(EarnVirtualCurrency, 5, 135)], "Coins");
        // The opening balance is worked back from the first record kept: a balance of 130 after
        // spending 70 means 200 before it. The closing balance is the last one recorded, 130 + 5 =
        // 135.
        Assert.Equal((200L, 135L), (tail.Opening, tail.Closing));
        Assert.Null(tail.FirstBreak);
        Assert.Equal("the records kept start from a balance of 200, not 0", tail.Disagreement(135));

        var broken = CurrencyLedger.Of([Entry(EarnVirtualCurrency, 200, 200), Entry(EarnVirtualCurrency, 5, 215, "RightItem")], "Coins");
        // The break is reported although the saved balance equals the last recorded one, so a
        // matching end does not excuse a gap in the middle.
        Assert.Equal("the RightItem record at 0 s gives the balance 215, but 200 and its change +5 make 205", broken.Disagreement(215));
    }

    [Fact]
    public void The_ledger_is_read_across_the_rotated_analytics_files_oldest_first()
    {
        using var dir = new TempDir();
        var lines = new[] { Entry(EarnVirtualCurrency, 200, 200), Entry(SpendVirtualCurrency, 70, 130), Entry(EarnVirtualCurrency, 5, 135) }
            .Select(PlatformRecords.ToJsonLine).ToArray();
        // A higher suffix means an older file, so reading goes from .2 to .1 to the file without a
        // suffix. Any other order would break the chain 200, 130, 135.
        File.WriteAllLines(Path.Combine(dir.Path, "analytics.jsonl.2"), [lines[0]]);
        // The second line is cut off in the middle of its JSON. It must be counted as unreadable
        // without stopping the read or losing the entries around it.
        File.WriteAllLines(Path.Combine(dir.Path, "analytics.jsonl.1"), [lines[1], "{\"time\":3,\"utc\":\"2027-01-"]);
        File.WriteAllLines(Path.Combine(dir.Path, "analytics.jsonl"), [lines[2]]);

        var ledger = CurrencyLedger.Read(dir.Path, "Coins");
        Assert.Equal(new long[] { 200, -70, 5 }, ledger.Entries.Select(e => e.Change));
        Assert.Equal((0L, 135L, 1), (ledger.Opening, ledger.Sum, ledger.UnreadableLines));
        // The sum matches and the chain starts from 0, yet the unreadable line alone is enough for
        // a disagreement, since it might have held a change.
        Assert.Equal("1 analytics line could not be read", ledger.Disagreement(135));
    }
}
