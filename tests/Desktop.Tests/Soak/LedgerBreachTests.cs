/*
 * Checks SoakFiles.LedgerBreach against a temporary folder that holds both currency records and a
 * saved "Coins" balance. The theory books its records through a headless host's analytics, while
 * the fact writes analytics.jsonl by hand so that it can hold a balance that does not add up. Both
 * save the balance through the host's Prefs and dispose of the host before the folder is read.
 */
using Vestra.Desktop.Soak;
using Vestra.Platform;

namespace Vestra.Desktop.Tests.Soak;

/// <summary>The soak's check that a seed's currency records account for its saved balance.</summary>
public sealed class LedgerBreachTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each theory row, so no row sees the records of another.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("ledger-breach-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData(new long[] { 100, -30 }, 70, null)]
    [InlineData(new long[] { 100, -30 }, 60, "the records end on 70, the saved balance is 60")]
    [InlineData(new long[] { 100, -30, 5 }, 75, null)]
    public void A_chain_that_ends_on_the_saved_balance_is_sound_and_any_other_is_a_breach(long[] changes, int saved, string? breach)
    {
        using (var host = new Engine.HeadlessHost(new Engine.RuntimeOptions { DataDir = _data, ConsoleLog = false, Seed = 1 }))
        {
            // The balance runs from 0 and each record carries the value after its change: 100 and
            // -30 give 100, then 70. A saved 60 therefore disagrees with the last record.
            long balance = 0;
            foreach (var change in changes)
            {
                balance += change;
                // The sign lives in the event name only: -30 is booked as a spend with value 30.
                PlatformServices.Current.Analytics.LogEvent(change > 0 ? "earn_virtual_currency" : "spend_virtual_currency",
                    RecordParameter.Of("virtual_currency_name", "Coins"), RecordParameter.Of("value", Math.Abs(change)),
                    RecordParameter.Of("source", "TrackCash"), RecordParameter.Of("balance", balance));
            }
            host.Prefs.SetInt("Coins", saved);
        }
        Assert.Equal(breach is null ? null : "Rule ledger broken: " + breach, SoakFiles.LedgerBreach(_data));
    }

    [Fact]
    public void A_record_that_does_not_follow_from_the_one_before_is_named()
    {
        // 50 less 10 is 40, yet the second record says 45. The saved balance is also 45, so the
        // end matches and only the step between the records can be the breach.
        File.WriteAllLines(Path.Combine(_data, "analytics.jsonl"),
        [
            Line("earn_virtual_currency", 50, 50),
            Line("spend_virtual_currency", 10, 45),
        ]);
        using (var host = new Engine.HeadlessHost(new Engine.RuntimeOptions { DataDir = _data, ConsoleLog = false, Seed = 1 }))
            host.Prefs.SetInt("Coins", 45);
        Assert.StartsWith("Rule ledger broken: the TrackCash record at 1 s gives the balance 45", SoakFiles.LedgerBreach(_data));
    }

    /// <summary>
    /// The fixed time of 1 is what the expected message shows as "at 1 s".
    /// </summary>
    private static string Line(string name, long value, long balance) =>
        $"{{\"time\":1,\"utc\":\"2027-01-01T00:00:00Z\",\"name\":\"{name}\",\"parameters\":{{\"virtual_currency_name\":{{\"type\":\"text\",\"value\":\"Coins\"}},\"value\":{{\"type\":\"integer\",\"value\":{value}}},\"source\":{{\"type\":\"text\",\"value\":\"TrackCash\"}},\"balance\":{{\"type\":\"integer\",\"value\":{balance}}}}}}}";
}
