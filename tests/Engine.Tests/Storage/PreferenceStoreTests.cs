/*
 * Checks the saved preferences: types, defaults, when writes reach the disk, and recovery from a
 * file that is not a usable database. Launch starts a host on this test's own folder, and Prefs
 * then works on that host's store; disposing the host and launching again stands for a restart.
 * OnDisk looks at the file through a second store, to tell what is written from what is still in
 * memory.
 */
namespace Vestra.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own folder and no
    /// values leak between them.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("vestra-prefs-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private HeadlessHost Launch() => new(new RuntimeOptions { DataDir = _dir, ConsoleLog = false, Seed = 1 });

    [Fact]
    public void Values_survive_a_restart_with_their_types_and_case_sensitive_keys()
    {
        // The block must close before the second launch: disposing the first host ends its use of
        // the store, and the next one has to read from disk.
        using (var host = Launch())
        {
            Prefs.SetInt("Coins", 250);
            Prefs.SetInt("coins", -7);
            Prefs.SetFloat("Power", 1.25f);
            Prefs.SetInt("unlockCharcter" + 1, 1);
            // The extremes of both types, int.MinValue and the smallest positive float, would
            // expose any narrowing or rounding in storage.
            Prefs.SetInt("Max", int.MinValue);
            Prefs.SetFloat("Tiny", float.Epsilon);
        }
        using (var host = Launch())
        {
            Assert.Equal(250, Prefs.GetInt("Coins"));
            Assert.Equal(-7, Prefs.GetInt("coins"));
            Assert.Equal(1.25f, Prefs.GetFloat("Power"));
            Assert.Equal(1, Prefs.GetInt("unlockCharcter1"));
            Assert.Equal(int.MinValue, Prefs.GetInt("Max"));
            Assert.Equal(float.Epsilon, Prefs.GetFloat("Tiny"));
            Assert.False(host.Log.Contains("could not"));
        }
    }

    [Fact]
    public void Absent_keys_give_the_default()
    {
        using var host = new HeadlessHost();
        Assert.False(Prefs.HasKey("absent"));
        Assert.Equal(0, Prefs.GetInt("absent"));
        Assert.Equal(5, Prefs.GetInt("absent", 5));
        Assert.Equal(0f, Prefs.GetFloat("absent"));
        Assert.Equal(2.5f, Prefs.GetFloat("absent", 2.5f));
    }

    [Fact]
    public void A_key_written_as_one_type_reads_as_absent_through_the_other()
    {
        using var host = new HeadlessHost();
        Prefs.SetFloat("Power", 3.5f);
        Assert.True(Prefs.HasKey("Power"));
        Assert.Equal(9, Prefs.GetInt("Power", 9));
        // A key holds one value of one type. Writing the int replaces the float, so GetFloat falls
        // back to 0 afterwards.
        Prefs.SetInt("Power", 4);
        Assert.Equal(4, Prefs.GetInt("Power"));
        Assert.Equal(0f, Prefs.GetFloat("Power"));
    }

    [Fact]
    public void Writes_reach_the_file_within_a_second_without_an_explicit_flush()
    {
        using var host = Launch();
        Prefs.SetInt("Coins", 1);
        host.Seconds(1.1);
        Assert.Equal(1, OnDisk("Coins"));
        Prefs.SetInt("Coins", 2);
        // No frame has run since the second write, so the file still shows 1; the new value is
        // waiting in memory.
        Assert.Equal(1, OnDisk("Coins"));
        host.Scenes.Register(0, "Splash", _ => { });
        host.Scenes.LoadScene(0);
        host.Frame();
        Assert.Equal(2, OnDisk("Coins")); // a scene load flushes
    }

    /// <summary>The value a second reader of the store file sees (WAL lets it read beside the writer).</summary>
    private int OnDisk(string key)
    {
        using var reader = PreferenceStore.Open(Path.Combine(_dir, "prefs.db"), new Logger(null, console: false));
        return reader.GetInt(key);
    }

    [Theory]
    [InlineData("this is not a database, just some text that happens to sit where the store should be")]
    [InlineData("SQLite format 3\0xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx")] // a database header over a broken body
    public void An_unreadable_store_is_moved_aside_and_the_game_starts_empty(string content)
    {
        var path = Path.Combine(_dir, "prefs.db");
        File.WriteAllText(path, content);
        // Read before the launch, as the proof that the moved file keeps its content byte for
        // byte.
        var original = File.ReadAllBytes(path);

        using var host = Launch();
        Prefs.SetInt("Coins", 5);
        Prefs.Save();

        // Single also fails if more than one file was moved aside.
        var aside = Directory.GetFiles(_dir, "prefs.db.unreadable-*").Single();
        Assert.Equal(original, File.ReadAllBytes(aside));
        var errors = host.Log.Entries().Where(e => e.Level == LogLevel.Error).ToList();
        var line = Assert.Single(errors);
        Assert.Contains(path, line.Message);
        Assert.Contains(aside, line.Message);
        // The fresh store is usable straight away, with the value set after the recovery.
        Assert.Equal(5, Prefs.GetInt("Coins"));
    }
}
