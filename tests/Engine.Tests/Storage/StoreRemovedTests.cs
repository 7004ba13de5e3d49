/*
 * Checks that preferences survive when their file is deleted or swapped while a headless game
 * runs. Each test writes through the host's preferences, flushes so that a file exists, disturbs
 * that file, lets game time pass and then reads the disk through a separate SQLite connection. The
 * expected values come from what the host was told, not from what the swapped file held. The
 * temporary directory belongs to one test case, and Dispose deletes it once the hosts and
 * connections are closed.
 */
namespace Vestra.Engine.Tests.Storage;

/// <summary>The store file deleted or replaced by someone else while the game runs: the next flush notices and writes it again whole.</summary>
public sealed class StoreRemovedTests : IDisposable
{
    public enum Change { Deleted, DeletedWithItsLog, ReplacedByAnotherStore, ReplacedByText }

    private readonly string _dir = Directory.CreateTempSubdirectory("vestra-removed-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string StorePath => Path.Combine(_dir, "prefs.db");

    [Theory]
    [InlineData(Change.Deleted, "deleted")]
    [InlineData(Change.DeletedWithItsLog, "deleted")]
    [InlineData(Change.ReplacedByAnotherStore, "replaced")]
    [InlineData(Change.ReplacedByText, "replaced")]
    public void The_next_flush_writes_the_store_again_whole_from_memory_with_one_warning(Change change, string verb)
    {
        using (var host = new HeadlessHost(new RuntimeOptions { DataDir = _dir, ConsoleLog = false, Seed = 1 }))
        {
            host.Prefs.SetInt("Coins", 250);
            host.Prefs.SetFloat("Power", 0.5f);
            // Power is not set again after this flush, so finding it on disk later shows that the
            // whole store was written, not just the changed keys.
            host.Prefs.Flush();
            Make(change);

            host.Prefs.SetInt("Coins", 260);
            // No Flush is called from here on: passing time has to trigger it. The second write
            // and wait show that the warning is not repeated.
            host.Seconds(1.1);
            host.Prefs.SetInt("unlocklevel", 3);
            host.Seconds(1.1);

            Assert.Equal([$"Preference store {StorePath} was {verb} while the game ran; it is written again from memory."],
                host.Log.Entries().Where(e => e.Level == LogLevel.Warning).Select(e => e.Message));
            Assert.Equal(change == Change.ReplacedByText ? 1 : 0, host.Log.Entries().Count(e => e.Level == LogLevel.Error));
            Assert.Equal(new Dictionary<string, string> { ["Coins"] = "260", ["Power"] = "0.5", ["unlocklevel"] = "3" }, OnDisk());
            Assert.Null(host.Prefs.NotSavedReason);
        }
        // Only a file that is no database is kept aside under an unreadable name; a readable
        // foreign store leaves no such copy.
        Assert.Equal(change == Change.ReplacedByText ? 1 : 0, Directory.GetFiles(_dir, "prefs.db.unreadable-*").Length);
    }

    [Fact]
    public void A_store_deleted_after_the_last_change_is_there_again_when_the_game_ends()
    {
        using (var host = new HeadlessHost(new RuntimeOptions { DataDir = _dir, ConsoleLog = false, Seed = 1 }))
        {
            host.Prefs.SetInt("Coins", 250);
            host.Prefs.Flush();
            File.Delete(StorePath);
            // Nothing changed since the flush, so the file must return without a new write to
            // prompt it.
            host.Seconds(2);
        }
        Assert.Equal(new Dictionary<string, string> { ["Coins"] = "250" }, OnDisk());
    }

    private void Make(Change change)
    {
        switch (change)
        {
            case Change.Deleted:
                File.Delete(StorePath);
                break;
            case Change.DeletedWithItsLog:
                // File.Delete ignores a missing file, so it does not matter which of SQLite's side
                // files exist.
                foreach (var suffix in new[] { "", "-wal", "-shm" }) File.Delete(StorePath + suffix);
                break;
            case Change.ReplacedByAnotherStore:
                // Coins 999 and Stranger would show up in OnDisk if the foreign store were read or
                // merged.
                var other = Path.Combine(_dir, "other.db");
                using (var store = PreferenceStore.Open(other, new Logger(null, console: false)))
                {
                    store.SetInt("Coins", 999);
                    store.SetInt("Stranger", 1);
                }
                File.Move(other, StorePath, overwrite: true);
                break;
            case Change.ReplacedByText:
                var text = Path.Combine(_dir, "text");
                File.WriteAllText(text, "not a store");
                File.Move(text, StorePath, overwrite: true);
                break;
        }
    }

    /// <summary>Every value in the file as a second reader sees it.</summary>
    private Dictionary<string, string> OnDisk()
    {
        // Without pooling the file handle closes on dispose, so the directory can be deleted;
        // read-only mode fails on a missing file instead of creating one.
        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={StorePath};Pooling=False;Mode=ReadOnly");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM prefs;";
        using var r = cmd.ExecuteReader();
        var values = new Dictionary<string, string>();
        // Type 1 is a float. The cast back from double keeps the text short: 0.1f would otherwise
        // print its extra double digits.
        while (r.Read())
            values[r.GetString(0)] = r.GetInt64(1) == 1 ? ((float)r.GetDouble(2)).ToString(System.Globalization.CultureInfo.InvariantCulture) : r.GetInt64(2).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return values;
    }
}
