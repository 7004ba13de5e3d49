using System.Globalization;

namespace Vestra.Desktop.Soak;

/// <summary>
/// Runs a soak's seeds in parallel child processes and prints a table: per seed its launches, kills,
/// game time, levels and their outcomes, the longest level, and every rule breach with its folder.
/// </summary>
public static class SoakRun
{
    public static int Run(SoakOptions options, ProgramCommand program, TextWriter output)
    {
        Directory.CreateDirectory(options.Folder);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Soak: {options.Seeds} seeds from {options.FirstSeed}, {options.Seconds:0} s of game time each in launches of at most {options.SegmentSeconds:0} s, " +
            $"autoplay {options.Mode}, {options.Jobs} at a time, kill rate {options.KillRate:0.##}, folder {options.Folder}"));
        var results = new SeedResult[options.Seeds];
        Parallel.ForEachAsync(Enumerable.Range(0, options.Seeds), new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, options.Jobs) },
            async (i, _) => results[i] = await new SeedRun(program, options, options.FirstSeed + i).RunAsync()).GetAwaiter().GetResult();
        SoakTable.Write(results, output);
        return Array.TrueForAll(results, r => r.Sound) ? Cli.ExitCodes.Ok : Cli.ExitCodes.ErrorsLogged;
    }
}
