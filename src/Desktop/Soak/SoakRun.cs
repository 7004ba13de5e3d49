using System.Globalization;

namespace Vestra.Desktop.Soak;

/// <summary>
/// Runs a soak's seeds in parallel child processes and prints a table: per seed its launches, kills,
/// game time, levels and their outcomes, the longest level, and every rule breach with its folder, with a
/// link to the report over the seeds' folders.
/// </summary>
public static class SoakRun
{
    /// <summary>The page of the seeds' folders, written beside them; the table links to it.</summary>
    public const string ReportFile = "report.html";

    public static int Run(SoakOptions options, ProgramCommand program, TextWriter output)
    {
        Directory.CreateDirectory(options.Folder);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Soak: {options.Seeds} seeds from {options.FirstSeed}, {options.Seconds:0} s of game time each in launches of at most {options.SegmentSeconds:0} s, " +
            $"autoplay {options.Mode}, {options.Jobs} at a time, kill rate {options.KillRate:0.##}, folder {options.Folder}"));
        var results = new SeedResult[options.Seeds];
        Parallel.ForEachAsync(Enumerable.Range(0, options.Seeds), new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, options.Jobs) },
            async (i, _) => results[i] = await new SeedRun(program, options, options.FirstSeed + i).RunAsync()).GetAwaiter().GetResult();
        var report = Path.GetFullPath(Path.Combine(options.Folder, ReportFile));
        bool reported = Report.ReportCommand.Run(report, results.Select(r => r.Folder).ToList(), options.Content ?? Game.ContentSet.ShippedFolder, TextWriter.Null, output) == Cli.ExitCodes.Ok;
        SoakTable.Write(results, output, reported ? report : null);
        return Array.TrueForAll(results, r => r.Sound) ? Cli.ExitCodes.Ok : Cli.ExitCodes.ErrorsLogged;
    }
}
