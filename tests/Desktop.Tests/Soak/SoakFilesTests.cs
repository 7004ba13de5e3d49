/*
 * Writes a rotated log and a current one by hand and checks the whole list that SoakFiles.Breaches
 * reads from them, so a missing, extra or misplaced entry fails the test.
 */
using Vestra.Desktop.Soak;

namespace Vestra.Desktop.Tests.Soak;

/// <summary>Breach lines read back from a seed's logs, rotated files first, each with the replay file written for it.</summary>
public sealed class SoakFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("soak-files-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_breach_line_carries_the_replay_named_after_it_and_older_logs_come_first()
    {
        // This breach has no replay line in either log, so it is expected back without a replay
        // suffix.
        File.WriteAllLines(Path.Combine(_folder, "log.txt.1"),
        [
            "2027-01-01 00:00:00.000 [Error] Rule balance broken: a debit of 5 from a balance of 1 was paid, leaving -4 (scene Game, level 2, frame 90)",
        ]);
        // The warning names the same rule and frame as the error before it, progress at 9926, and
        // its path becomes that breach's suffix. The last line is an error too, but no broken
        // rule, so it must not be listed.
        File.WriteAllLines(Path.Combine(_folder, "log.txt"),
        [
            "2027-01-01 00:01:00.000 [Debug] Autoplay (chaos) presses PauseButton",
            "2027-01-01 00:01:00.000 [Error] Rule progress broken: the run is on but the runner has not moved forward for 120 s of game time (scene Game, level 8, frame 9926)",
            "2027-01-01 00:01:00.000 [Warning] Replay of the progress breach at frame 9926: /data/replays/breach-progress-seed7-frame9926.tape",
            "2027-01-01 00:01:01.000 [Error] Something else failed",
        ]);

        // The timestamp and level are gone from the expected lines, and log.txt.1 comes before
        // log.txt.
        Assert.Equal(
        [
            "Rule balance broken: a debit of 5 from a balance of 1 was paid, leaving -4 (scene Game, level 2, frame 90)",
            "Rule progress broken: the run is on but the runner has not moved forward for 120 s of game time (scene Game, level 8, frame 9926) (replay /data/replays/breach-progress-seed7-frame9926.tape)",
        ], SoakFiles.Breaches(_folder));
    }
}
