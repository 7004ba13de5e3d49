using System.Diagnostics;
using System.Globalization;
using Vestra.Desktop.Cli;

namespace Vestra.Desktop.Soak;

/// <summary>
/// One seed of a soak: headless launches on one data folder until the seed's game time has run to
/// the end. A launch drawn for a kill gets SIGKILL at a random moment and is run again, so the next
/// launch starts from whatever the killed one left on disk.
/// </summary>
public sealed class SeedRun(ProgramCommand program, SoakOptions options, int seed)
{
    /// <summary>Wall seconds a launch is given before it counts as hung.</summary>
    public static readonly TimeSpan LaunchLimit = TimeSpan.FromMinutes(10);

    private readonly Random _random = new(seed);
    private readonly List<string> _failed = new();
    private int _launches, _kills;
    private double _gameSeconds;
    // Wall seconds a launch takes per second of game time, start-up included, learnt from the launches run to the end.
    private double _wallPerSecond = 0.005;

    public string Folder { get; } = Path.Combine(options.Folder, $"seed-{seed}");

    public async Task<SeedResult> RunAsync()
    {
        Directory.CreateDirectory(Folder);
        double left = options.Seconds;
        while (left > 1e-6)
        {
            double segment = Math.Min(left, options.SegmentSeconds);
            // A launch starts at a drawn level half the time, so the levels a chaos player seldom unlocks are played too;
            // the launch after a kill always goes on from what is saved, as the player's next start would.
            int? level = _random.NextDouble() < 0.5 ? _random.Next(1, options.LevelCount + 1) : null;
            // A kill comes at a random moment within the launch's expected length; a launch that ends before it is not run again.
            TimeSpan? kill = _random.NextDouble() < options.KillRate ? TimeSpan.FromSeconds(segment * _wallPerSecond * (0.1 + 0.8 * _random.NextDouble())) : null;
            bool ran = await LaunchAsync(segment, level, kill);
            if (!ran && (kill is null || !await LaunchAsync(segment, level: null, killAfter: null))) break;
            _gameSeconds += segment;
            left -= segment;
        }
        var breaches = SoakFiles.Breaches(Folder);
        if (SoakFiles.LedgerBreach(Folder) is { } ledger) breaches.Add(ledger);
        return new SeedResult(seed, Folder, _launches, _kills, _gameSeconds, LevelTally.Of(Folder), breaches, _failed);
    }

    /// <summary>Runs one launch; returns whether it ran to its end (with or without errors logged).</summary>
    private async Task<bool> LaunchAsync(double seconds, int? level, TimeSpan? killAfter)
    {
        int launch = _launches++;
        var args = new List<string>
        {
            "--headless", "--autoplay", options.Mode, "--seed", (seed * 1000 + launch).ToString(CultureInfo.InvariantCulture),
            "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--data-dir", Folder,
        };
        if (level is int n) args.AddRange(["--level", n.ToString(CultureInfo.InvariantCulture)]);
        if (options.Content is { } content) args.AddRange(["--content", content]);
        using var process = new Process { StartInfo = program.StartInfo(args) };
        // The launch's own log is in its folder; its console output is only drained.
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        var watch = Stopwatch.StartNew();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        using var limit = new CancellationTokenSource(killAfter ?? LaunchLimit);
        try { await process.WaitForExitAsync(limit.Token); }
        catch (OperationCanceledException)
        {
            // Process.Kill sends SIGKILL: the launch gets no chance to flush or close anything.
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            if (killAfter is not null) _kills++;
            else _failed.Add($"launch {launch} did not end within {LaunchLimit.TotalMinutes:0} minutes");
            return false;
        }
        // Errors logged (2) are counted from the folder's log as breaches; anything else is a launch that could not play.
        if (process.ExitCode != ExitCodes.Ok && process.ExitCode != ExitCodes.ErrorsLogged)
        {
            _failed.Add($"launch {launch} exited {process.ExitCode}");
            return false;
        }
        _wallPerSecond = watch.Elapsed.TotalSeconds / seconds;
        return true;
    }
}
