/*
 * Plays the apartment scene through the command line on a prepared save and checks what the run
 * leaves behind. Three steps share one temporary data folder: a first host stores the coins, the
 * headless run plays, and a second host reads the preferences back.
 */
using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;
using Vestra.Engine;

namespace Vestra.Desktop.Tests.Apartment;

/// <summary>The command line's apartment run: the autoplayer buys what the saved cash covers and goes back to the game.</summary>
public sealed class ApartmentHeadlessRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("apartment-run-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void An_autoplayed_visit_with_saved_cash_unlocks_an_object_and_returns_to_the_game_scene()
    {
        // The using block ends this host before the run opens the same folder.
        using (var host = new HeadlessHost(new RuntimeOptions { DataDir = _folder, ConsoleLog = false, Seed = 1 })) host.Prefs.SetInt("Coins", 200);
        var output = new StringWriter();
        int code = LaunchOptions.Invoke(["--headless", "--scene", "apartment", "--autoplay", "good", "--seconds", "120", "--data-dir", _folder],
            o => HeadlessRun.Run(o, output));
        Assert.Equal(0, code);
        Assert.Contains(", 0 errors", output.ToString());
        Assert.Contains("scene Game", output.ToString());
        // Reading through a new host shows that the unlock reached the folder and wasn't just held
        // in the run's memory.
        using var after = new HeadlessHost(new RuntimeOptions { DataDir = _folder, ConsoleLog = false, Seed = 1 });
        Assert.Equal(1, after.Prefs.GetInt("IsUnlockedRug"));
        Assert.True(after.Prefs.GetInt("LevelNumberRoomMode") >= 1, "the visit was not counted");
    }
}
