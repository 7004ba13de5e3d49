/*
 * Checks a preference store that is opened beside the host's start, in a healthy folder and in one
 * where opening fails. The first use through host.Prefs must give the same answers, and the same
 * report of a fault, as a store opened at once. Each test has its own subfolder, and disposing a
 * host closes its store so that the folder can be opened again.
 */
namespace Vestra.Engine.Tests.Storage;

/// <summary>A store that opens on a worker beside the rest of the start behaves as one opened at once from its first use on.</summary>
public sealed class StoreAlongsideTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("vestra-alongside-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private HeadlessHost Host(string dir) =>
        new(new RuntimeOptions { DataDir = dir, ConsoleLog = false, Seed = 1, OpenStoreAlongside = true });

    [Fact]
    public void The_saved_values_are_there_at_first_use_and_changes_reach_the_file()
    {
        var dir = Path.Combine(_root, "healthy");
        using (var host = Host(dir))
        {
            Assert.Equal(0, host.Prefs.GetInt("SDKsessionNumber"));
            host.Prefs.SetInt("SDKsessionNumber", 1);
            host.Frames(2);
        }
        using (var host = Host(dir))
        {
            Assert.Equal(1, host.Prefs.GetInt("SDKsessionNumber"));
            Assert.Null(host.Prefs.NotSavedReason);
        }
        // Opened directly, without a host, to show that the value is in the file.
        using var reopened = PreferenceStore.Open(Path.Combine(dir, "prefs.db"), new Logger(null, console: false));
        Assert.Equal(1, reopened.GetInt("SDKsessionNumber"));
    }

    [Fact]
    public void A_store_that_cannot_be_used_is_reported_once_by_its_first_use_and_the_run_goes_on_in_memory()
    {
        var dir = Path.Combine(_root, "broken");
        // A folder with the name of the store file, which makes opening it fail.
        Directory.CreateDirectory(Path.Combine(dir, "prefs.db"));
        using var host = Host(dir);

        // Reading the reason is the first use of the store, so the error is in the log by the next
        // line.
        Assert.Contains("a folder is in its place", host.Prefs.NotSavedReason);
        Assert.Single(host.Log.Entries(), e => e.Level == LogLevel.Error && e.Message.StartsWith("Preference store"));
        host.Prefs.SetInt("Coins", 9);
        host.Frames(3);
        Assert.Equal(9, host.Prefs.GetInt("Coins"));
        Assert.True(Directory.Exists(Path.Combine(dir, "prefs.db")));
    }
}
