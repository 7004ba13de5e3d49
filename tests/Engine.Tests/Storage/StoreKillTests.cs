using System.Diagnostics;

namespace Vestra.Engine.Tests.Storage;

public sealed class StoreKillTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vestra-kill-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Killing_a_writer_at_random_moments_never_loses_a_flushed_round()
    {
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
            var first = child.StandardOutput.ReadLine();
            if (first is null) Assert.Fail($"writer did not start: {child.StandardError.ReadToEnd()}");
            int reported = int.Parse(first);
            Thread.Sleep(random.Next(0, 40));
            child.Kill(); // SIGKILL on Linux: no chance to clean up
            child.WaitForExit();
            string? line;
            while ((line = child.StandardOutput.ReadLine()) is not null)
                if (int.TryParse(line, out var r)) reported = r;
            Assert.True(reported > lastReported);
            lastReported = reported;

            var log = new Logger(null, console: false);
            using var store = PreferenceStore.Open(Path.Combine(_dir, "prefs.db"), log);
            Assert.DoesNotContain(log.Entries(), e => e.Level == LogLevel.Error);
            int round = store.GetInt("round");
            Assert.True(round >= reported, $"round {round} on disk, {reported} reported flushed");
            for (int k = 0; k < StoreWriterProgram.Keys; k++) Assert.Equal(round * 100 + k, store.GetInt($"k{k}"));
            Assert.Equal(round * 0.5f, store.GetFloat("f"));
        }
    }

    /// <summary>Kills the writer if an assertion fails before the test does.</summary>
    private sealed class Reaper(Process child) : IDisposable
    {
        public void Dispose()
        {
            if (!child.HasExited) child.Kill(entireProcessTree: true);
        }
    }
}
