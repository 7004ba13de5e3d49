/*
 * Puts one fault at a time around a preference store and checks that the store stays as it was
 * while the game runs on. Faults lists the cases this machine can produce with the reason text
 * each must report; Make creates the fault after a healthy store has been written, and the test
 * starts a host on top of it. Steps that change mounts or permissions push their reversal onto
 * _undo, which Dispose runs before deleting the folder. A second test covers single bad values
 * inside a store that is otherwise usable.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Vestra.Engine.Tests.Storage;

/// <summary>
/// Faults around a healthy store: none may move it aside or change it. The game runs on with an
/// in-memory store, says why in one line naming the file, and the window shows that progress is not saved.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StoreFaultTests : IDisposable
{
    public enum Fault { Locked, ReadOnlyFolder, FolderInPlaceOfStore, FolderInPlaceOfWal, FullDisk, LongPath }

    private readonly string _root = Directory.CreateTempSubdirectory("vestra-faults-").FullName;
    private readonly List<Action> _undo = new();

    public void Dispose()
    {
        // Runs backwards, so the latest change is reverted first. This has to precede the delete,
        // which would fail on a mounted or read-only folder.
        for (int i = _undo.Count - 1; i >= 0; i--) _undo[i]();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>Faults this machine can make: a full disk and, for an administrator, a read-only folder need a mount.</summary>
    public static TheoryData<Fault, string> Faults()
    {
        var data = new TheoryData<Fault, string>
        {
            { Fault.Locked, "locked by another program" },
            { Fault.FolderInPlaceOfStore, "a folder is in its place" },
            { Fault.FolderInPlaceOfWal, "a folder is in the place of its -wal file" },
            { Fault.LongPath, "longer than the 512 bytes SQLite accepts" },
        };
        // Permission bits do not stop a privileged process, so it needs a read-only mount instead;
        // an ordinary user manages with the bits and never reaches the mount probe.
        if (!Environment.IsPrivilegedProcess || CanMount()) data.Add(Fault.ReadOnlyFolder, "read-only");
        if (Environment.IsPrivilegedProcess && CanMount()) data.Add(Fault.FullDisk, "the disk is full");
        return data;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_store_that_cannot_be_used_is_left_untouched_and_the_game_runs_without_saving(Fault fault, string reason)
    {
        var dir = fault == Fault.LongPath ? LongFolder() : Path.Combine(_root, "data");
        Directory.CreateDirectory(dir);
        // Mounted before the store is written, so the store lies on the small file system that is
        // filled up later.
        if (fault == Fault.FullDisk) Mount(dir, "size=256k");
        var path = Path.Combine(dir, "prefs.db");
        // Two faults start without a store: a file would occupy the path where the folder must go,
        // and SQLite cannot open the overlong path at all.
        if (fault is not (Fault.FolderInPlaceOfStore or Fault.LongPath)) WriteHealthyStore(path);
        var before = File.Exists(path) ? File.ReadAllBytes(path) : null;
        // Keeps the lock, if there is one, until the method ends, and so past the host and the
        // file checks. For the other faults it is null, which using accepts.
        using var hold = Make(fault, dir, path);

        using (var host = new HeadlessHost(new RuntimeOptions { DataDir = dir, ConsoleLog = false, Seed = 1 }))
        {
            var line = Assert.Single(host.Log.Entries(), e => e.Level == LogLevel.Error && e.Message.StartsWith("Preference store"));
            Assert.Contains(path, line.Message);
            Assert.True(line.Message.Contains(reason, StringComparison.Ordinal), line.Message);
            Assert.Contains(reason, host.Prefs.NotSavedReason);
            // The healthy store holds 250, so 0 shows that the game reads an empty in-memory store
            // and not the file.
            Assert.Equal(0, host.Prefs.GetInt("Coins"));
            host.Prefs.SetInt("Coins", 9);
            host.Frames(3);
            Assert.Equal(9, host.Prefs.GetInt("Coins"));
        }

        // Compared after the host is disposed, so a write made during shutdown would be caught as
        // well.
        if (before is not null) Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFileSystemEntries(dir, "prefs.db.unreadable-*"));
        if (fault == Fault.FolderInPlaceOfStore) Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void A_value_outside_its_type_reads_as_the_default_with_one_warning_naming_the_key()
    {
        var dir = Path.Combine(_root, "data");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "prefs.db");
        WriteHealthyStore(path);
        // Pooling is off so that disposing the connection really closes the file before the host
        // opens it.
        using (var db = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            // Each row breaks its type in another way: 1e12 is above the int maximum of
            // 2147483647, 2.5 is not whole, 1e300 is beyond the float range of about 3.4e38, and
            // 'ten' is text. The first, second and fourth are read as ints, the third as a float.
            cmd.CommandText = "INSERT INTO prefs VALUES ('Huge', 0, 1e12), ('Fraction', 0, 2.5), ('Wide', 1, 1e300), ('Word', 0, 'ten');";
            cmd.ExecuteNonQuery();
        }

        using var host = new HeadlessHost(new RuntimeOptions { DataDir = dir, ConsoleLog = false, Seed = 1 });
        Assert.Equal(250, host.Prefs.GetInt("Coins"));
        Assert.Equal(7, host.Prefs.GetInt("Huge", 7));
        Assert.Equal(7, host.Prefs.GetInt("Fraction", 7));
        Assert.Equal(1.5f, host.Prefs.GetFloat("Wide", 1.5f));
        Assert.Equal(7, host.Prefs.GetInt("Word", 7));
        foreach (var key in new[] { "Huge", "Fraction", "Wide", "Word" })
            Assert.Single(host.Log.Entries(), e => e.Level == LogLevel.Warning && e.Message.Contains($"\"{key}\""));
        // Bad values cost only themselves: the store stays in use and progress is still saved.
        Assert.Null(host.Prefs.NotSavedReason);
        Assert.DoesNotContain(host.Log.Entries(), e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Disposing the store on return puts the values in the file, so callers can read its bytes or
    /// open it right away.
    /// </summary>
    private static void WriteHealthyStore(string path)
    {
        using var store = PreferenceStore.Open(path, new Logger(null, console: false));
        store.SetInt("Coins", 250);
        store.SetFloat("Power", 0.5f);
    }

    /// <summary>
    /// Returns what must stay open for the fault to last, or null when the fault lies in the file
    /// system. The folder must exist, and for the lock the store must too.
    /// </summary>
    private IDisposable? Make(Fault fault, string dir, string path)
    {
        switch (fault)
        {
            case Fault.Locked:
                var other = new SqliteConnection($"Data Source={path};Pooling=False");
                other.Open();
                using (var cmd = other.CreateCommand())
                {
                    cmd.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE;";
                    cmd.ExecuteNonQuery();
                }
                // The connection is returned open on purpose: its exclusive transaction is the
                // lock, and disposing it here would release it.
                return other;
            case Fault.ReadOnlyFolder:
                if (Environment.IsPrivilegedProcess)
                {
                    // Binding the folder onto itself makes it a mount point of its own, so the
                    // remount turns just this folder read-only.
                    Run("mount", "--bind", dir, dir);
                    // Registered before the remount, so the bind is undone even if that second
                    // command throws.
                    _undo.Add(() => Run("umount", dir));
                    Run("mount", "-o", "remount,ro,bind", dir);
                }
                else
                {
                    File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                    _undo.Add(() => File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute));
                }
                return null;
            case Fault.FolderInPlaceOfStore:
                Directory.CreateDirectory(path);
                return null;
            case Fault.FolderInPlaceOfWal:
                Directory.CreateDirectory(path + "-wal");
                return null;
            case Fault.FullDisk:
                using (var filler = new FileStream(Path.Combine(dir, "filler"), FileMode.Create))
                {
                    var block = new byte[4096];
                    // Writing until the disk refuses is how the loop ends; the exception is the
                    // expected exit, and the filler file stays to keep the space taken.
                    try { while (true) filler.Write(block); }
                    catch (IOException) { }
                }
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Each round adds 101 characters, a separator and a 100-character name, until the length is at
    /// least 600 and so above 512. A 30-character root ends at 636. Splitting the path keeps each
    /// name within the usual 255-byte limit.
    /// </summary>
    private string LongFolder()
    {
        var dir = _root;
        while (dir.Length < 600) dir = Path.Combine(dir, new string('d', 100));
        return dir;
    }

    private void Mount(string dir, string options)
    {
        Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", dir);
        // Added after the mount has succeeded, because a failed mount throws and leaves nothing to
        // unmount.
        _undo.Add(() => Run("umount", dir));
    }

    /// <summary>
    /// Finds out by trying a tiny mount, since being privileged does not guarantee the right to
    /// mount, for example in a container. The probe is unmounted before its folder is deleted.
    /// </summary>
    private static bool CanMount()
    {
        var probe = Directory.CreateTempSubdirectory("vestra-mount-").FullName;
        try
        {
            if (Run("mount", ["-t", "tmpfs", "-o", "size=64k", "tmpfs", probe], mayFail: true) != 0) return false;
            Run("umount", probe);
            return true;
        }
        finally { Directory.Delete(probe); }
    }

    private static void Run(string program, params string[] args) => Run(program, args, mayFail: false);

    /// <summary>
    /// Returns the exit code, or throws with the program's error text when it is not zero and
    /// mayFail is false. Arguments go through ArgumentList without a shell, so paths need no
    /// quoting.
    /// </summary>
    private static int Run(string program, string[] args, bool mayFail)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Read to the end before waiting, because a child blocked on a full error pipe would never
        // exit.
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0 && !mayFail) throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed: {error}");
        return p.ExitCode;
    }
}
