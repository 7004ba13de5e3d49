/*
 * Plays chaos runs headless inside the test process and checks when a recording is left in the
 * data folder. Run launches the program on a given folder and hands back its exit code and
 * log.txt, and the one test uses it three times: on a store seeded with a wrong win count, on the
 * recording that run left, and on an empty folder.
 */
using Vestra.Desktop.Cli;
using Vestra.Desktop.Rules;
using Vestra.Engine;

namespace Vestra.Desktop.Tests.Rules;

/// <summary>A chaos run keeps its recording only when it breaks a rule, and the recording shows the breach again.</summary>
public sealed class BreachTapeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("breach-tape-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static (int Code, string Log) Run(string folder, params string[] args)
    {
        var output = new StringWriter();
        int code = LaunchOptions.Invoke([.. args, "--data-dir", folder], o => Program.Run(o, null, output, output), output, output);
        return (code, File.ReadAllText(Path.Combine(folder, "log.txt")));
    }

    [Fact]
    public void A_breach_of_a_chaos_run_names_its_replay_file_which_shows_the_breach_again_and_a_clean_run_keeps_none()
    {
        var broken = Path.Combine(_folder, "broken");
        Directory.CreateDirectory(broken);
        // The story counts more wins than the level counter shows: the rules find it as the run starts.
        using (var store = PreferenceStore.Open(Path.Combine(broken, "prefs.db"), new Logger(null, console: false)))
            store.SetInt("LevelCompleteCount", 3);
        // The store is closed by now, so this launch reads the 3 wins from the file as saved
        // progress.
        var (code, log) = Run(broken, "--headless", "--autoplay", "chaos", "--seed", "9", "--seconds", "30");
        Assert.Equal(ExitCodes.ErrorsLogged, code);
        var tape = Assert.Single(Directory.GetFiles(Path.Combine(broken, BreachTape.Folder)));
        Assert.Contains($"Rule saved broken: the story has counted 3 wins at launch, but the saved level counter shows 0 won levels (0 in the story) (scene Untitled, level 1, frame 0, replay {tape})", log);

        // The folder "replayed" holds no saved progress, so the 3 wins in its log can only come
        // from the recording.
        var (replayCode, replayLog) = Run(Path.Combine(_folder, "replayed"), "--replay", tape, "--headless");
        Assert.Equal(ExitCodes.ErrorsLogged, replayCode);
        Assert.Contains("Rule saved broken: the story has counted 3 wins at launch, but the saved level counter shows 0 won levels (0 in the story) (scene Untitled, level 1, frame 0)", replayLog);

        var clean = Path.Combine(_folder, "clean");
        Assert.Equal(ExitCodes.Ok, Run(clean, "--headless", "--autoplay", "chaos", "--seed", "9", "--seconds", "30").Code);
        // The folder for recordings may be absent after a clean run, and listing an absent one
        // would throw, so absent and empty both pass.
        Assert.Empty(Directory.Exists(Path.Combine(clean, BreachTape.Folder)) ? Directory.GetFiles(Path.Combine(clean, BreachTape.Folder)) : []);
    }
}
