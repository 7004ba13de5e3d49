/*
 * Runs this test assembly as a child process that writes the preference store in a loop, kills it
 * after a short random wait, then opens the store in the test process and checks what survived.
 * One test reuses a single folder, so rounds build up from attempt to attempt; another gives each
 * attempt a folder of its own, so the kills land around the store's creation. In both, the child
 * must have exited before the store is opened here. A third test checks the journal settings
 * without a child.
 */
using System.Diagnostics;

namespace Vestra.Engine.Tests.Storage;

public sealed class StoreKillTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vestra-kill-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Killing_a_writer_at_random_moments_never_loses_a_flushed_round()
    {
        // The fixed seed repeats the same waits on each run, though where a kill lands in the
        // child's work still varies with the machine.
        var random = new Random(7);
        var assembly = typeof(StoreWriterProgram).Assembly.Location;
        int lastReported = 0;
        for (int attempt = 0; attempt < 30; attempt++)
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(assembly);
            psi.ArgumentList.Add(StoreWriterProgram.Verb);
            psi.ArgumentList.Add(_dir);
            using var child = Process.Start(psi)!;
            using var reaper = new Reaper(child);
            // Blocks until the child prints its first flushed round, so the kill never comes
            // before there is something to lose. Null means the child closed its output without
            // printing a round.
            var first = child.StandardOutput.ReadLine();
            if (first is null) Assert.Fail($"writer did not start: {child.StandardError.ReadToEnd()}");
            int reported = int.Parse(first);
            Thread.Sleep(random.Next(0, 40));
            child.Kill(); // SIGKILL on Linux: no chance to clean up
            child.WaitForExit();
            string? line;
            // The pipe still holds what the child printed before it died. The last number read is
            // the newest round known to be flushed.
            while ((line = child.StandardOutput.ReadLine()) is not null)
                if (int.TryParse(line, out var r)) reported = r;
            // The child counts on from the round it finds in the store, so a number no higher than
            // the last attempt's would mean that flushed rounds were lost.
            Assert.True(reported > lastReported);
            lastReported = reported;

            var log = new Logger(null, console: false);
            using var store = PreferenceStore.Open(Path.Combine(_dir, "prefs.db"), log);
            Assert.DoesNotContain(log.Entries(), e => e.Level == LogLevel.Error);
            int round = store.GetInt("round");
            // The disk may be ahead of the report, because the kill can land after a flush and
            // before its line is printed: with 41 reported, 42 on disk passes and 40 fails.
            Assert.True(round >= reported, $"round {round} on disk, {reported} reported flushed");
            // All values must belong to the same round: round 7 means k0 = 700 up to k19 = 719. A
            // half-applied flush would mix two rounds and fail here.
            for (int k = 0; k < StoreWriterProgram.Keys; k++) Assert.Equal(round * 100 + k, store.GetInt($"k{k}"));
            Assert.Equal(round * 0.5f, store.GetFloat("f"));
        }
    }

    [Fact]
    public void Killing_a_writer_while_it_creates_and_opens_the_store_leaves_a_store_that_opens_cleanly_in_its_journal_mode()
    {
        var random = new Random(11);
        var assembly = typeof(StoreWriterProgram).Assembly.Location;
        for (int attempt = 0; attempt < 25; attempt++)
        {
            var dir = Path.Combine(_dir, $"first-{attempt}");
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(assembly);
            psi.ArgumentList.Add(StoreWriterProgram.Verb);
            psi.ArgumentList.Add(dir);
            using var child = Process.Start(psi)!;
            using var reaper = new Reaper(child);
            // The store is created some 50 to 80 ms after the start here: these kills land before, during and just after.
            Thread.Sleep(random.Next(30, 150));
            child.Kill();
            child.WaitForExit();

            if (!Directory.Exists(dir)) continue; // killed before it made its data folder
            var path = Path.Combine(dir, "prefs.db");
            // Looks at the bytes as the kill left them, before this process opens the store and
            // can change the file.
            if (File.Exists(path)) AssertWalHeader(path);
            var log = new Logger(null, console: false);
            using var store = PreferenceStore.Open(path, log);
            Assert.DoesNotContain(log.Entries(), e => e.Level >= LogLevel.Warning);
            Assert.Null(store.NotSavedReason);
            AssertJournalSettings(store);
            int round = store.GetInt("round");
            // A kill before the first flush leaves round 0 and no keys, which read as 0. The
            // formula alone would wrongly expect k5 to be 5 in that case.
            for (int k = 0; k < StoreWriterProgram.Keys; k++) Assert.Equal(round == 0 ? 0 : round * 100 + k, store.GetInt($"k{k}"));
        }
    }

    [Fact]
    public void Every_opened_store_runs_with_its_journal_settings()
    {
        var path = Path.Combine(_dir, "prefs.db");
        // The block closes the store before the header is read from the file below.
        using (var fresh = PreferenceStore.Open(path, new Logger(null, console: false)))
        {
            AssertJournalSettings(fresh);
            fresh.SetInt("Coins", 1);
        }
        AssertWalHeader(path);
        using var reopened = PreferenceStore.Open(path, new Logger(null, console: false));
        AssertJournalSettings(reopened);
    }

    private static void AssertJournalSettings(PreferenceStore store)
    {
        var (journal, synchronous) = store.JournalSettings();
        Assert.Equal("wal", journal);
        Assert.True(synchronous >= 1, $"synchronous is {synchronous}, below NORMAL");
    }

    /// <summary>Bytes 18 and 19 of a database header are 2 once the file is in WAL mode; a file still empty has no header yet.</summary>
    private static void AssertWalHeader(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length == 0) return;
        // An SQLite header takes 100 bytes, so a shorter file that isn't empty was cut off while
        // being written.
        Assert.True(bytes.Length >= 100, $"a {bytes.Length}-byte store file has a torn header");
        Assert.Equal((2, 2), (bytes[18], bytes[19]));
    }

    /// <summary>Kills the writer if an assertion fails before the test does.</summary>
    private sealed class Reaper(Process child) : IDisposable
    {
        /// <summary>
        /// Declared after the child in each test, so it is disposed first, while the process object
        /// can still be asked whether it has exited. After a normal kill it does nothing.
        /// </summary>
        public void Dispose()
        {
            if (!child.HasExited) child.Kill(entireProcessTree: true);
        }
    }
}
