/*
 * Puts faults around or inside a preference store and checks that the host runs on and reports
 * them. For faults around the store, a test writes a store, records its bytes, makes the fault,
 * runs a host on the folder and compares the bytes afterwards. For faults inside it, rows are
 * written through a plain SQLite connection and must be skipped one by one while the rest still
 * reads and saves. Messages are compared closely, because they have to name the file or key and
 * the reason.
 */
using Microsoft.Data.Sqlite;
using Vestra.Testing;

namespace Vestra.Engine.Tests.Storage;

/// <summary>
/// Faults around a healthy store: none may move it aside or change it. The game runs on with an
/// in-memory store (or, in a read-only folder, with the store read once), says why in one line naming
/// the file, and the window shows that progress is not saved.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StoreFaultTests : IDisposable
{
    /// <summary>
    /// Make produces these faults, except LongPath, which comes from the folder's name alone. The
    /// AfterKill case differs from the plain read-only folder in having its newest value only in
    /// the log file.
    /// </summary>
    public enum Fault { Locked, ReadOnlyFolder, ReadOnlyFolderAfterKill, FolderInPlaceOfStore, FolderInPlaceOfWal, FullDisk, LongPath }

    private readonly string _root = Directory.CreateTempSubdirectory("vestra-faults-").FullName;
    private readonly ScratchMounts _mounts = new();

    public void Dispose()
    {
        // Mounts are released before the delete, which would otherwise fail on a read-only or
        // mounted folder.
        _mounts.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Faults this machine can make, each with the balance the game then reads: a read-only folder or
    /// a full disk keeps the saved one (the store is read and left alone), any other fault gives an empty store.
    /// A full disk and, for an administrator, a read-only folder need a mount.
    /// </summary>
    public static TheoryData<Fault, string, int> Faults()
    {
        // Each row holds the fault, a piece of text the message must contain, and the value
        // "Coins" then reads as; 0 means that nothing could be read.
        var data = new TheoryData<Fault, string, int>
        {
            { Fault.Locked, "locked by another program", 0 },
            { Fault.FolderInPlaceOfStore, "a folder is in its place", 0 },
            { Fault.FolderInPlaceOfWal, "a folder is in the place of its -wal file", 0 },
            { Fault.LongPath, "longer than the 512 bytes SQLite accepts", 0 },
        };
        // Faults this machine can't make are left out of the data, so they don't appear as failing
        // cases.
        if (ScratchMounts.CanMakeReadOnly)
        {
            data.Add(Fault.ReadOnlyFolder, "its folder is read-only", 250);
            data.Add(Fault.ReadOnlyFolderAfterKill, "its folder is read-only", 300);
        }
        if (ScratchMounts.CanMakeSmallDisk) data.Add(Fault.FullDisk, "the disk is full", 250);
        return data;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_store_that_cannot_be_used_is_left_untouched_and_the_game_runs_without_saving(Fault fault, string reason, int coins)
    {
        bool readOnlyFolder = fault is Fault.ReadOnlyFolder or Fault.ReadOnlyFolderAfterKill;
        // Decides the log level as well: a store that could at least be read gives a warning, one
        // that could not gives an error.
        bool readsSaved = readOnlyFolder || fault == Fault.FullDisk;
        var dir = fault == Fault.LongPath ? LongFolder() : Path.Combine(_root, "data");
        Directory.CreateDirectory(dir);
        // Has to come before the store is written, since a disk mounted later would hide the files
        // already in the folder.
        if (fault == Fault.FullDisk) _mounts.SmallDisk(dir, "256k");
        var path = Path.Combine(dir, "prefs.db");
        if (fault == Fault.ReadOnlyFolderAfterKill) WriteStoreLeftByAKill(path);
        else if (fault is not (Fault.FolderInPlaceOfStore or Fault.LongPath)) WriteHealthyStore(path);
        // Taken before the fault is made, so filler files and folders put in the way are not part
        // of it. It is empty where no store was written.
        var before = Directory.GetFiles(dir).ToDictionary(f => f, File.ReadAllBytes);
        // Holds the lock of the Locked case until the test ends. The other faults return null,
        // which a using declaration accepts.
        using var hold = Make(fault, dir, path);

        using (var host = new HeadlessHost(new RuntimeOptions { DataDir = dir, ConsoleLog = false, Seed = 1 }))
        {
            // Exactly one line of warning level or above may speak of the store, and Single
            // returns it for the checks below.
            var line = Assert.Single(host.Log.Entries(), e => e.Level >= LogLevel.Warning && e.Message.StartsWith("Preference store"));
            Assert.Equal(readsSaved ? LogLevel.Warning : LogLevel.Error, line.Level);
            Assert.Contains(path, line.Message);
            Assert.True(line.Message.Contains(reason, StringComparison.Ordinal), line.Message);
            Assert.Contains("progress will not be saved this session", line.Message);
            Assert.Contains(reason, host.Prefs.NotSavedReason);
            Assert.Equal(coins, host.Prefs.GetInt("Coins"));
            host.Prefs.SetInt("Coins", 9);
            // The flush has nowhere to write. It must neither throw nor lose the value, which is
            // read back after some more frames.
            host.Prefs.Flush();
            host.Frames(3);
            Assert.Equal(9, host.Prefs.GetInt("Coins"));
        }

        foreach (var (file, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(file));
        // Reading a store in a read-only folder must not add files beside it either, such as a new
        // log.
        if (readOnlyFolder) Assert.Equal(before.Keys.Order(), Directory.GetFiles(dir).Order());
        // No copy of the store was moved aside under this name, as if its contents had been
        // damaged.
        Assert.Empty(Directory.GetFileSystemEntries(dir, "prefs.db.unreadable-*"));
        if (fault == Fault.FolderInPlaceOfStore) Assert.True(Directory.Exists(path));
    }

    /// <summary>Rows a hand-edited store or another program may leave, in a table made without the store's constraints.</summary>
    public static TheoryData<string, string, string, string> Rows() => new()
    {
        { "NULL", "0", "5", "A row of preference store {0} is skipped: it has no key." },
        { "7", "0", "5", "A row of preference store {0} is skipped: its key is 7, not text." },
        { "'Kind'", "NULL", "5", "Preference \"Kind\" in {0} is skipped: it has no type; it reads as its default." },
        { "'Kind'", "'int'", "5", "Preference \"Kind\" in {0} is skipped: its type is the text 'int', not 0 (a 32-bit integer) or 1 (a 32-bit float); it reads as its default." },
        { "'Kind'", "0.5", "5", "Preference \"Kind\" in {0} is skipped: its type is 0.5, not 0 (a 32-bit integer) or 1 (a 32-bit float); it reads as its default." },
        { "'Kind'", "7", "5", "Preference \"Kind\" in {0} is skipped: its type 7 is unknown (0 is a 32-bit integer, 1 a 32-bit float); it reads as its default." },
        { "'Empty'", "0", "NULL", "Preference \"Empty\" in {0} is skipped: it has no value; it reads as its default." },
        { "'Word'", "0", "'ten'", "Preference \"Word\" in {0} is skipped: it holds the text 'ten', not a number; it reads as its default." },
        { "'Bytes'", "1", "x'0102'", "Preference \"Bytes\" in {0} is skipped: it holds 2 bytes of binary data, not a number; it reads as its default." },
        { "'Huge'", "0", "1e12", "Preference \"Huge\" in {0} is skipped: it holds 1000000000000, outside the 32-bit integer range; it reads as its default." },
        { "'Huge'", "0", "2147483648", "Preference \"Huge\" in {0} is skipped: it holds 2147483648, outside the 32-bit integer range; it reads as its default." },
        { "'Fraction'", "0", "2.5", "Preference \"Fraction\" in {0} is skipped: it holds 2.5, which is not a whole number; it reads as its default." },
        { "'Wide'", "1", "1e300", "Preference \"Wide\" in {0} is skipped: it holds 1E+300, outside the 32-bit float range; it reads as its default." },
        { "'Wide'", "1", "9e999", "Preference \"Wide\" in {0} is skipped: it holds Infinity, outside the 32-bit float range; it reads as its default." },
    };

    /// <summary>
    /// The key, type and value are SQL literals that go into the statement as they stand, quotes
    /// included. The {0} in the expected warning is replaced by the path of the store.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_that_is_not_a_value_is_skipped_with_one_warning_and_the_rest_of_the_store_reads_and_saves(string key, string type, string value, string warning)
    {
        var dir = Path.Combine(_root, "data");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "prefs.db");
        using (var db = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            // The columns have no declared type, so SQLite keeps each value in the form it was
            // written. "Power" holds a whole number under the float type and "Level" holds 4.0
            // under the integer type; both are sound and read as 2 and 4.
            cmd.CommandText = $"CREATE TABLE prefs (key, type, value); INSERT INTO prefs VALUES ('Coins', 0, 250), ('Power', 1, 2), ('Level', 0, 4.0), ({key}, {type}, {value});";
            cmd.ExecuteNonQuery();
        }

        using (var host = new HeadlessHost(new RuntimeOptions { DataDir = dir, ConsoleLog = false, Seed = 1 }))
        {
            Assert.Equal((250, 2f, 4), (host.Prefs.GetInt("Coins"), host.Prefs.GetFloat("Power"), host.Prefs.GetInt("Level")));
            var warnings = host.Log.Entries().Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message);
            // Compares the whole list, so a warning about one of the three good rows would fail
            // the test too.
            Assert.Equal([string.Format(System.Globalization.CultureInfo.InvariantCulture, warning, path)], warnings);
            Assert.Null(host.Prefs.NotSavedReason);
            // Only a quoted literal is a text key that can be looked up; the NULL and 7 rows have
            // no name to ask for.
            if (key.StartsWith('\''))
            {
                var name = key.Trim('\'');
                Assert.False(host.Prefs.HasKey(name));
                // The skipped key gives the caller's own default through both getters, as a key
                // that was never stored would.
                Assert.Equal((7, 1.5f), (host.Prefs.GetInt(name, 7), host.Prefs.GetFloat(name, 1.5f)));
            }
            // The bad row must not stop saving: the new value is read from the file after the host
            // has closed it.
            host.Prefs.SetInt("Coins", 9);
        }
        using var reopened = PreferenceStore.Open(path, new Logger(null, console: false));
        Assert.Equal(9, reopened.GetInt("Coins"));
    }

    [Fact]
    public void A_key_read_as_the_other_type_than_it_is_stored_as_reads_as_the_default_with_one_warning_naming_both()
    {
        var dir = Path.Combine(_root, "data");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "prefs.db");
        // The store is closed again before the plain connection edits its row.
        WriteHealthyStore(path);
        using (var db = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            // Turns "Coins" from an integer into a float, the type numbered 1, behind the store's
            // back.
            cmd.CommandText = "UPDATE prefs SET type = 1, value = 1234 WHERE key = 'Coins';";
            cmd.ExecuteNonQuery();
        }

        using var host = new HeadlessHost(new RuntimeOptions { DataDir = dir, ConsoleLog = false, Seed = 1 });
        Assert.True(host.Prefs.HasKey("Coins"));
        Assert.Equal(0, host.Prefs.GetInt("Coins"));
        // A second read with the wrong type gives its own default, 5, but adds no warning; the
        // list below has one for each key.
        Assert.Equal(5, host.Prefs.GetInt("Coins", 5));
        Assert.Equal(9, host.Prefs.GetInt("Power", 9));
        // The value itself is intact and reads normally when asked for as the type it is stored
        // as.
        Assert.Equal(1234f, host.Prefs.GetFloat("Coins"));
        Assert.Equal(
            ["Preference \"Coins\" is stored as a 32-bit float (1234f) but read as a 32-bit integer; it reads as its default.",
             "Preference \"Power\" is stored as a 32-bit float (0.5f) but read as a 32-bit integer; it reads as its default."],
            host.Log.Entries().Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
    }

    /// <summary>
    /// There is no call to Flush: disposing the store at the end of the method saves both values
    /// and closes the file.
    /// </summary>
    private static void WriteHealthyStore(string path)
    {
        using var store = PreferenceStore.Open(path, new Logger(null, console: false));
        store.SetInt("Coins", 250);
        store.SetFloat("Power", 0.5f);
    }

    /// <summary>The files a kill leaves: the store with its last flush still in the log beside it.</summary>
    private void WriteStoreLeftByAKill(string path)
    {
        // This first store holds 250, so a reader that ignores the log would get 250 where the
        // test expects 300.
        WriteHealthyStore(path);
        var running = Path.Combine(_root, "running");
        Directory.CreateDirectory(running);
        var runningPath = Path.Combine(running, "prefs.db");
        File.Copy(path, runningPath);
        using var store = PreferenceStore.Open(runningPath, new Logger(null, console: false));
        store.SetInt("Coins", 300);
        store.Flush();
        // Copied while the store is still open. Closing it would move the log's contents into the
        // main file and remove the log, and the copy would no longer look like the result of a
        // kill.
        foreach (var suffix in new[] { "", "-wal", "-shm" }) File.Copy(runningPath + suffix, path + suffix, overwrite: true);
    }

    /// <summary>
    /// Makes the fault after the store has been written, and returns whatever must stay open for
    /// the fault to last. Folders last by themselves, and mounts last until the test class is
    /// disposed.
    /// </summary>
    private IDisposable? Make(Fault fault, string dir, string path)
    {
        switch (fault)
        {
            case Fault.Locked:
                // Without pooling, disposing the connection really closes the file and gives up
                // its lock.
                var other = new SqliteConnection($"Data Source={path};Pooling=False");
                other.Open();
                using (var cmd = other.CreateCommand())
                {
                    // The transaction is left open on purpose, so the exclusive lock lasts as long
                    // as the connection that is returned.
                    cmd.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE;";
                    cmd.ExecuteNonQuery();
                }
                return other;
            case Fault.ReadOnlyFolder or Fault.ReadOnlyFolderAfterKill:
                _mounts.ReadOnly(dir);
                return null;
            case Fault.FolderInPlaceOfStore:
                Directory.CreateDirectory(path);
                return null;
            case Fault.FolderInPlaceOfWal:
                // SQLite keeps its write-ahead log under this name, so a folder there blocks the
                // log while the store file itself stays sound.
                Directory.CreateDirectory(path + "-wal");
                return null;
            case Fault.FullDisk:
                ScratchMounts.Fill(Path.Combine(dir, "filler"));
                return null;
            // LongPath needs nothing here, since its folder is already too deep.
            default:
                return null;
        }
    }

    private string LongFolder()
    {
        // Each round adds a separator and 100 characters, so a root of 30 characters ends at 636
        // after six rounds, past the 512 bytes named in the message. The length is spread over
        // several folders because file systems also limit a single name.
        var dir = _root;
        while (dir.Length < 600) dir = Path.Combine(dir, new string('d', 100));
        return dir;
    }
}
