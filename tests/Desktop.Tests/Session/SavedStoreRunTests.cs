/*
 * Prepares a preference store in a scratch folder, starts the program on it headless and checks
 * the output and what the store holds afterwards. Store writes the starting values through the
 * game's own store class, while the test of damaged rows writes the table directly. Store and its
 * connection are closed before the program starts, and Saved opens the file again only after it
 * has ended. The fixed seed keeps the autoplayer's run repeatable.
 */
using Vestra.Desktop.Cli;
using Vestra.Desktop.Tests.Window;
using Vestra.Testing;

namespace Vestra.Desktop.Tests.Session;

/// <summary>The program started headless on a store as a hand edit or a read-only folder leaves it, playing with the autoplayer.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SavedStoreRunTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("saved-store-").FullName;
    private readonly ScratchMounts _mounts = new();

    /// <summary>
    /// The mounts go first, because a folder that is still mounted read-only cannot be deleted.
    /// </summary>
    public void Dispose()
    {
        _mounts.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private string Data => Path.Combine(_root, "data");

    /// <summary>
    /// Creates the data folder as well, so it has to run before anything that expects the folder,
    /// such as the read-only mount.
    /// </summary>
    private void Store(params (string Key, int Value)[] values)
    {
        Directory.CreateDirectory(Data);
        using var store = Engine.PreferenceStore.Open(Path.Combine(Data, "prefs.db"), new Engine.Logger(null, console: false));
        foreach (var (key, value) in values) store.SetInt(key, value);
    }

    /// <summary>
    /// The caller owns the opened store and has to dispose it.
    /// </summary>
    private Engine.PreferenceStore Saved() => Engine.PreferenceStore.Open(Path.Combine(Data, "prefs.db"), new Engine.Logger(null, console: false));

    [Fact]
    public void A_store_with_rows_that_are_not_values_starts_names_each_and_plays_from_the_rest()
    {
        Directory.CreateDirectory(Data);
        var path = Path.Combine(Data, "prefs.db");
        // Pooling is off so that disposing the connection really closes the file before the
        // program opens it.
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            // The columns have no types or constraints, so SQLite accepts the NULL key and the
            // NULL type. The three sound rows agree with each other: level 3 is to be played and 2
            // levels are won.
            cmd.CommandText = "CREATE TABLE prefs (key, type, value); INSERT INTO prefs VALUES (NULL, 0, 5), ('Music', NULL, 0), ('unlocklevel', 0, 3), ('CurrentTempLevel', 0, 3), ('LevelCompleteCount', 0, 2);";
            cmd.ExecuteNonQuery();
        }
        var (code, output) = ProgramRun.Run(display: false, null, "--headless", "--autoplay", "good", "--seconds", "20", "--seed", "1", "--data-dir", Data);
        Assert.True(code == ExitCodes.Ok, output);
        Assert.Contains($"A row of preference store {path} is skipped: it has no key.", output);
        Assert.Contains($"Preference \"Music\" in {path} is skipped: it has no type; it reads as its default.", output);
        Assert.Contains("Saved level 3 is the level to play", output);
        // This is how a stack trace line begins, so skipping the bad rows must not print an
        // exception.
        Assert.DoesNotContain("   at ", output);
    }

    [Fact]
    public void A_saved_level_of_0_plays_and_completes_level_1()
    {
        Store(("unlocklevel", 0), ("CurrentTempLevel", 0));
        var (code, output) = ProgramRun.Run(display: false, null, "--headless", "--autoplay", "good", "--seconds", "90", "--seed", "1", "--data-dir", Data);
        Assert.True(code == ExitCodes.Ok, output);
        Assert.Contains("Saved \"unlocklevel\" is 0, below the first level; it is read as 1.", output);
        Assert.Contains("ProgressionEvent::LevelStart:Classic:1:", output);
        Assert.Contains("ProgressionEvent::LevelComplete:Classic:1:", output);
        Assert.DoesNotContain("No level template", output);
        using var store = Saved();
        // The 0 was read as 1, and winning level 1 moved both values to 2; had the win been
        // counted from the raw 0, they would be 1.
        Assert.Equal((2, 2), (store.GetInt("unlocklevel"), store.GetInt("CurrentTempLevel")));
    }

    [Fact]
    public void The_largest_balance_stays_the_largest_after_a_won_level_with_a_warning_for_what_did_not_fit()
    {
        // With the balance already at the top, any coins the won level pays cannot fit, and a
        // plain addition would wrap to a negative number.
        Store(("Coins", int.MaxValue), ("FirstTimeCash", 1));
        var (code, output) = ProgramRun.Run(display: false, null, "--headless", "--scene", "Game", "--level", "1", "--autoplay", "good", "--seconds", "90", "--seed", "1", "--data-dir", Data);
        Assert.True(code == ExitCodes.Ok, output);
        Assert.Contains("[Debug] WIN", output);
        Assert.Contains($"The balance stops at its largest value, {int.MaxValue}:", output);
        using var store = Saved();
        Assert.Equal(int.MaxValue, store.GetInt("Coins"));
        // Without a win the balance would stay at its largest value anyway, so this shows that the
        // check above was put to the test.
        Assert.True(store.GetInt("unlocklevel") >= 2, "no level was won");
    }

    [ReadOnlyFolderFact]
    public void A_read_only_folder_continues_from_its_saved_level_writes_nothing_and_exits_0()
    {
        Store(("unlocklevel", 5), ("CurrentTempLevel", 5), ("LevelCompleteCount", 4), ("Coins", 400), ("FirstTimeCash", 1));
        // Taken after the store is closed and before the mount, so it holds the files exactly as
        // the program finds them.
        var before = Directory.GetFiles(Data).ToDictionary(f => f, File.ReadAllBytes);
        _mounts.ReadOnly(Data);

        var (code, output) = ProgramRun.Run(display: false, null, "--headless", "--autoplay", "good", "--seconds", "40", "--seed", "1", "--data-dir", Data);

        Assert.True(code == ExitCodes.Ok, output);
        Assert.Contains($"Preference store {Path.Combine(Data, "prefs.db")} cannot be written (its folder is read-only); the saved progress is read, but progress will not be saved this session.", output);
        Assert.Contains("Saved level 5 is the level to play", output);
        Assert.Contains("ProgressionEvent::LevelStart:Classic:5:", output);
        // Comparing the names first catches a new file, such as a log or a database journal, which
        // the byte comparison below would not visit.
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(Data).Order());
        foreach (var (file, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(file));
    }
}
