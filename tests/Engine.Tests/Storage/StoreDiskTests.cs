/*
 * Runs the preference store against real disk limits. One test flushes many times and watches the
 * size of the write-ahead log. The other mounts a small disk over the test folder, fills it, frees
 * it and fills it again, and reads the store's log messages after each stage. Changes stay in the
 * store as dirty entries until a flush succeeds, and disposing the store is the last attempt to
 * save them.
 */
using Vestra.Testing;

namespace Vestra.Engine.Tests.Storage;

/// <summary>The store on a small disk: its log stays small, a full disk is retried, and what is lost at exit is named.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StoreDiskTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vestra-disk-").FullName;
    private readonly ScratchMounts _mounts = new();

    public void Dispose()
    {
        // The mounts have to go first, because the folder can't be deleted while a disk is mounted
        // on it.
        _mounts.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    private string StorePath => Path.Combine(_dir, "prefs.db");

    [Fact]
    public void Thousands_of_flushes_keep_the_write_ahead_log_within_its_limit()
    {
        using var store = PreferenceStore.Open(StorePath, new Logger(null, console: false));
        long largest = 0;
        for (int round = 1; round <= 3000; round++)
        {
            // The values depend on the round, so all 40 keys change every time and no flush is
            // empty.
            for (int k = 0; k < 40; k++) store.SetInt($"key{k}", round * 100 + k);
            store.Flush();
            largest = Math.Max(largest, new FileInfo(StorePath + "-wal").Length);
        }
        // The log is checkpointed at its page limit, so it ends a transaction or two past it.
        Assert.InRange(largest, 1, PreferenceStore.WalLimitBytes + 4 * (4096 + 24));
        using var reader = PreferenceStore.Open(Path.Combine(_dir, "prefs.db"), new Logger(null, console: false));
        // Key 39 of the last round: 3000 * 100 + 39. It is read while the first store is still
        // open.
        Assert.Equal(300039, reader.GetInt("key39"));
    }

    [SmallDiskFact]
    public void A_full_disk_keeps_the_changes_and_retries_them_until_there_is_room_and_names_at_exit_what_it_could_not_save()
    {
        // Mounted before the store is opened, so that its files are created on the small disk.
        _mounts.SmallDisk(_dir, "512k");
        var filler = Path.Combine(_dir, "filler");
        var log = new Logger(null, console: false);
        using (var store = PreferenceStore.Open(StorePath, log))
        {
            store.SetInt("Coins", 250);
            store.Flush();
            // The first balance is already saved, so only what follows meets a full disk.
            ScratchMounts.Fill(filler);

            // More new keys than the log and the store have room for: the store has to grow.
            for (int k = 0; k < 3000; k++) store.SetInt($"a long key name that takes room in the store {k}", k);
            store.SetInt("Coins", 260);
            store.Flush();
            // A later flush that still finds the disk full adds no second warning, so the log has
            // one line for the whole fault.
            store.FlushIfDue(10);
            Assert.Equal([$"Preference store {StorePath} could not be written (the disk is full); changes are kept and retried."],
                log.Entries().Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));

            File.Delete(filler);
            // With room again, the kept changes are written without being set anew, and nothing is
            // left dirty.
            store.FlushIfDue(20);
            Assert.Equal($"Preference store {StorePath} is writable again.", log.Entries()[^1].Message);
            Assert.Equal(0, store.DirtyCount);

            ScratchMounts.Fill(filler);
            for (int k = 0; k < 3000; k++) store.SetInt($"another long key name that takes room in the store {k}", k);
            store.SetInt("Coins", 270);
        }

        var last = log.Entries()[^1];
        Assert.Equal(LogLevel.Error, last.Level);
        Assert.StartsWith($"Preference store {StorePath} could not be written at exit (the disk is full); these changes are lost: ", last.Message);
        Assert.Contains("\"Coins\" = 270", last.Message);
        // 3000 new keys and "Coins" make 3001 lost changes; the message names 20 of them and
        // counts the other 2981.
        Assert.EndsWith(" and 2981 more.", last.Message);
        File.Delete(filler);
        using var reader = PreferenceStore.Open(StorePath, new Logger(null, console: false));
        // The last balance that reached the disk. The 270 was set after the disk was filled again
        // and was lost at exit.
        Assert.Equal(260, reader.GetInt("Coins"));
        Assert.Equal(2999, reader.GetInt("a long key name that takes room in the store 2999"));
    }
}
