/*
 * Runs the program twice on one data folder and checks that the currency records agree with the
 * saved coins again after the second launch. The first launch plays and leaves records and store
 * in agreement; the test then changes only the store, and the second launch has to add the entry
 * that closes the gap.
 */
using Vestra.Desktop.Cli;
using Vestra.Desktop.Tests.Window;
using Vestra.Services;

namespace Vestra.Desktop.Tests.Session;

/// <summary>A relaunch after a kill that kept a currency record the store never saved.</summary>
public sealed class LedgerRelaunchTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("ledger-relaunch-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private int SavedCoins()
    {
        // The store is closed again before returning, so it is not held open across the next
        // launch.
        using var store = Engine.PreferenceStore.Open(Path.Combine(_data, "prefs.db"), new Engine.Logger(null, console: false));
        return store.GetInt("Coins", 0);
    }

    [Theory]
    [InlineData(-10)]
    [InlineData(25)]
    public void The_records_are_brought_in_line_with_the_saved_balance_at_the_next_launch(int lostChange)
    {
        var (code, output) = ProgramRun.Run(display: false, null, "--headless", "--autoplay", "good", "--seconds", "40", "--seed", "1", "--data-dir", _data);
        Assert.True(code == ExitCodes.Ok, output);
        int saved = SavedCoins();
        Assert.Null(CurrencyLedger.Read(_data, "Coins").Disagreement(saved));
        // What a kill leaves when the store lost the last second's change but the record of it was written.
        using (var store = Engine.PreferenceStore.Open(Path.Combine(_data, "prefs.db"), new Engine.Logger(null, console: false)))
        {
            // The records still end at the old balance S. A lost change of 25 leaves S - 25 in the
            // store, and a lost change of -10 leaves S + 10.
            store.SetInt("Coins", saved - lostChange);
            store.Flush();
        }

        (code, output) = ProgramRun.Run(display: false, null, "--headless", "--seconds", "3", "--seed", "2", "--data-dir", _data);
        Assert.True(code == ExitCodes.Ok, output);
        var ledger = CurrencyLedger.Read(_data, "Coins");
        Assert.Null(ledger.Disagreement(SavedCoins()));
        var fix = Assert.Single(ledger.Entries, e => e.Source == FirebaseManager.ReconciledSource);
        // The store wins over the records: for a lost change of 25 the entry is -25 with balance S
        // - 25, for -10 it is +10 with balance S + 10.
        Assert.Equal((-lostChange, (long)saved - lostChange), (fix.Change, fix.Balance));
    }
}
