/*
 * Proves that a win survives a kill at any sampled moment, by copying the preference files while a
 * game runs and starting new games on the copies. Snapshot() reads the database and its
 * write-ahead log, and Relaunch() writes them to a new folder, continues from the menu and returns
 * the level played with the wins counted. The big test takes copies around the win and during the
 * story after it, then cuts the log at many lengths to imitate a flush that was interrupted. The
 * states allowed are (1, 0) before the win and (2, 1) after it.
 */
using Vestra.Testing;
namespace Vestra.Game.Tests.Session;

/// <summary>
/// A won level is saved whole in one flush at the win. A kill leaves the store files as they are at
/// that moment, so each moment below is a copy of the files taken then, and a relaunch on the copy
/// goes through the main menu's continue button as a player's would.
/// </summary>
public sealed class WonLevelSaveTests : IDisposable
{
    /// <summary>
    /// The log is cut every 1024 bytes, since each cut costs a full relaunch.
    /// </summary>
    private const int CutStep = 1024;

    /// <summary>
    /// Holds the game's own folder and one for each relaunch; they are deleted together after each
    /// test.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("vestra-win-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private sealed record StoreFiles(byte[] Db, byte[] Wal);

    [Fact]
    public void A_kill_before_during_or_after_the_wins_flush_relaunches_at_a_whole_state_and_any_moment_after_it_at_the_next_level_counted_once()
    {
        var play = Path.Combine(_root, "play");
        var after = new List<(string Moment, StoreFiles Files)>();
        StoreFiles before, won;
        using (var run = new GameSceneRun(options: new RuntimeOptions { DataDir = play, ConsoleLog = false, Seed = 1 }))
        {
            run.Seconds(0.2);
            run.Gameplay.startbtnPressed();
            run.Gameplay.waitToStart();
            run.Gameplay.LevelProgress = 1f;
            var last = Snapshot(play);
            run.Until(() =>
            {
                // The key is looked for before copying, so when it appears, last still holds the
                // files from the poll before it.
                if (run.Host.Prefs.HasKey("unlocklevel")) return true;
                last = Snapshot(play);
                return false;
            }, "the win", maxSeconds: 80);
            before = last;
            won = Snapshot(play);
            var story = VestraGameManager.instance!.progressionStages!;
            run.Seconds(1.5);
            after.Add(("the story's bar filling", Snapshot(play)));
            run.Until(() => story.continueButton!.ActiveSelf, "the story's continue button");
            after.Add(("the continue button", Snapshot(play)));
            story.ConinueButton();
            run.Until(() => story.FemaleTextSelectionPanel!.ActiveSelf, "the reply choice", maxSeconds: 5);
            after.Add(("the reply choice", Snapshot(play)));
            story.FemaleSimpleTextButton();
            run.Frames(1);
            after.Add(("just after the reply", Snapshot(play)));
            run.Until(() => run.Gameplay.levelCompletePanel!.ActiveSelf, "the complete panel", maxSeconds: 5);
            after.Add(("the complete panel", Snapshot(play)));
        }

        // The main file must be unchanged by the win. The cuts below shorten just the log, so they
        // imitate an interrupted flush only if the win went entirely there.
        Assert.Equal(before.Db, won.Db);
        Assert.True(won.Wal.AsSpan().StartsWith(before.Wal), "the win's flush did not only append to the write-ahead log");
        Assert.Equal((1, 0), Relaunch("before the flush", before));
        var whole = new[] { (1, 0), (2, 1) };
        bool reached = false;
        // Starts one byte into the win's part of the log. SQLite ignores an incomplete transaction
        // at the end of its log, so a short cut must read as (1, 0).
        for (int cut = before.Wal.Length + 1; cut < won.Wal.Length; cut += CutStep)
        {
            var state = Relaunch($"cut at byte {cut}", won with { Wal = won.Wal[..cut] });
            Assert.Contains(state, whole);
            // Once a cut is long enough to hold the win, longer ones must hold it too; this
            // catches a state that flips back.
            Assert.False(reached && state == (1, 0), $"a longer log at byte {cut} went back to the level before the win");
            reached = state == (2, 1);
        }
        Assert.Equal((2, 1), Relaunch("after the flush", won));
        foreach (var (moment, files) in after)
            Assert.True(Relaunch(moment, files) == (2, 1), $"a kill at {moment} does not continue at level 2 with one counted win");
    }

    [Fact]
    public void A_second_path_to_the_story_after_the_win_neither_counts_it_again_nor_saves_again()
    {
        using var run = new GameSceneRun();
        run.Seconds(0.2);
        var story = VestraGameManager.instance!.progressionStages!;
        run.Gameplay.Win();
        run.Seconds(1.1);
        Assert.True(story.progressionPanel!.ActiveSelf);
        // The story is already open from the win. Proceeding again must leave one win, a
        // progression of 50 and a single line in the log.
        run.Gameplay.ProceedAfterWin();
        run.Seconds(3);
        Assert.Equal((1, 50), (story.levelCompleteCount, story.progression));
        Assert.Equal((2, 1), (run.Host.Prefs.GetInt("unlocklevel"), run.Host.Prefs.GetInt("LevelCompleteCount")));
        Assert.Equal(1, run.Host.Log.Count("Constant Current Level After : 2"));
    }

    private static StoreFiles Snapshot(string dir)
    {
        // The log file may be absent; an empty array stands for that, and Relaunch() then writes
        // no log file either.
        var wal = Path.Combine(dir, "prefs.db-wal");
        return new(File.ReadAllBytes(Path.Combine(dir, "prefs.db")), File.Exists(wal) ? File.ReadAllBytes(wal) : []);
    }

    /// <summary>The level a relaunch on these files plays after the continue button, and the wins its story has counted.</summary>
    private (int Level, int Counted) Relaunch(string moment, StoreFiles files)
    {
        // A new folder for each call, because the relaunched game writes to its files and must not
        // disturb another relaunch.
        var dir = Path.Combine(_root, "relaunch-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, "prefs.db"), files.Db);
        if (files.Wal.Length > 0) File.WriteAllBytes(Path.Combine(dir, "prefs.db-wal"), files.Wal);
        using var host = new HeadlessHost(new RuntimeOptions { DataDir = dir, ConsoleLog = false, Seed = 1 });
        // Checked before a scene is loaded, so it covers the opening of the store: a cut log must
        // be accepted without a warning or an error.
        Assert.DoesNotContain(host.Log.Entries(), e => e.Level >= LogLevel.Warning);
        host.Scenes.Register(GameScenes.GameIndex, GameScene.Name, s => GameScene.Build(s, ShippedContent.Set));
        host.Scenes.Register(GameScenes.MainMenuIndex, "MainMenu", s => MainMenuScene.Build(s, ShippedContent.Set));
        host.Scenes.LoadScene(GameScenes.MainMenuIndex);
        host.Frames(2);
        GameObject.FindObjectOfType<VestraMainMenu>()!.continueSavedLevel();
        host.Until(() => VestraGamePlay.instance?.currentLevelObject is not null, 5, $"the game scene relaunched from {moment}");
        return (VestraGamePlay.instance!.levelNo, VestraGameManager.instance!.progressionStages!.levelCompleteCount);
    }
}
