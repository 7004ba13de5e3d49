/*
 * Checks the Logger's file output when the disk is full and when the size limit is reached. Each
 * test makes its own Logger; xUnit creates a new class instance per test, so each also gets its
 * own temporary directory, deleted in Dispose.
 */
namespace Vestra.Engine.Tests.Logging;

public sealed class LoggerFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vestra-log-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_log_file_on_a_full_disk_never_throws_and_the_ring_keeps_every_line()
    {
        // Writes to /dev/full fail with "no space left on device", as on a full disk.
        var log = new Logger("/dev/full", console: false);
        for (int i = 0; i < 2000; i++) log.Debug($"line {i} with some text to fill the writer's buffer");
        log.Error("an error flushes at once");
        log.Flush();
        log.Dispose();

        // Read after Dispose, so the lines in memory have to outlive both the failed writes and
        // the closed file.
        Assert.True(log.Contains("line 1999"));
        Assert.True(log.Contains("an error flushes at once"));
    }

    [Fact]
    public void The_log_file_rotates_at_its_size_limit_and_keeps_three_old_files()
    {
        var path = Path.Combine(_dir, "log.txt");
        // Leaving the using block closes the log before the files are read.
        using (var log = new Logger(path, console: false, rotateBytes: 500))
            for (int i = 0; i < 200; i++) log.Debug($"line {i:000}");

        Assert.Equal(new[] { "log.txt", "log.txt.1", "log.txt.2", "log.txt.3" }, Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
        Assert.Contains("line 199", File.ReadAllText(path));
        // The upper bound lies above the 500 byte limit, which leaves room for a line that crosses
        // it.
        Assert.All(Directory.GetFiles(_dir), f => Assert.InRange(new FileInfo(f).Length, 1, 600));
        // The newest old file ends where the current one begins.
        var lastOld = File.ReadAllLines(path + ".1")[^1];
        var firstNew = File.ReadAllLines(path)[0];
        // The last three characters are the line's number, so consecutive numbers show that
        // rotation neither lost nor repeated a line.
        Assert.Equal(int.Parse(lastOld[^3..]) + 1, int.Parse(firstNew[^3..]));
    }
}
