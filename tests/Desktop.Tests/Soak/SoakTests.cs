using Vestra.Desktop.Cli;
using Vestra.Desktop.Soak;
using Vestra.Engine;

namespace Vestra.Desktop.Tests.Soak;

/// <summary>The soak as CI runs it: a few seeds for a few minutes of game time, with kills, and the table it prints.</summary>
public sealed class SoakTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("soak-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private (int Code, string Table) Soak(int seeds, double seconds, double killRate)
    {
        var options = new SoakOptions(seeds, seconds, _folder, "chaos") { Jobs = seeds, KillRate = killRate, SegmentSeconds = seconds / 2 };
        var output = new StringWriter();
        int code = SoakRun.Run(options, ProgramCommand.Current(), output);
        return (code, output.ToString());
    }

    private static string[] Row(string table, string seed) =>
        table.Split('\n').Single(l => l.StartsWith($"| {seed} |", StringComparison.Ordinal)).Split('|', StringSplitOptions.TrimEntries)[1..^1];

    [Fact]
    public void A_short_soak_with_kills_plays_levels_on_every_seed_and_finds_no_breach()
    {
        var (code, table) = Soak(seeds: 3, seconds: 240, killRate: 1);
        Assert.True(code == ExitCodes.Ok, table);
        Assert.Contains(SoakTable.Header, table);
        foreach (var seed in new[] { "1", "2", "3" })
        {
            var row = Row(table, seed);
            Assert.Equal("240", row[3]);
            Assert.True(int.Parse(row[4]) >= 2, $"seed {seed} played fewer than two levels: {string.Join(" | ", row)}");
            Assert.Equal("0", row[9]);
        }
        Assert.True(int.Parse(Row(table, "all")[2]) >= 1, "no launch was killed:\n" + table);
        Assert.True(double.Parse(Row(table, "all")[8], System.Globalization.CultureInfo.InvariantCulture) <= Desktop.Rules.OutcomeRule.EndSeconds, table);
        Assert.DoesNotContain("seed 1:", table);
        var report = Path.Combine(_folder, SoakRun.ReportFile);
        Assert.Contains($"Report of these seeds: {new Uri(report).AbsoluteUri}", table);
        Assert.Contains("<td>seed-3</td><td>chaos</td>", File.ReadAllText(report));
    }

    [Fact]
    public void A_breach_in_a_seed_shows_in_its_row_and_below_the_table_and_fails_the_soak()
    {
        // The story counts more wins than the saved level counter shows: the first launch finds it at once.
        var seedFolder = Path.Combine(_folder, "seed-1");
        Directory.CreateDirectory(seedFolder);
        using (var store = PreferenceStore.Open(Path.Combine(seedFolder, "prefs.db"), new Logger(null, console: false)))
            store.SetInt("LevelCompleteCount", 3);
        var (code, table) = Soak(seeds: 1, seconds: 20, killRate: 0);
        Assert.Equal(ExitCodes.ErrorsLogged, code);
        // Each of the two launches finds it when it starts.
        Assert.Equal("2", Row(table, "1")[9]);
        Assert.Contains("seed 1: Rule saved broken: the story has counted 3 wins at launch", table);
        Assert.Contains($"(folder {seedFolder})", table);
        // Each with the replay that shows it, written as the launch started.
        Assert.Contains($"(replay {Path.Combine(seedFolder, "replays", "breach-saved-seed1000-frame0.tape")})", table);
    }
}
