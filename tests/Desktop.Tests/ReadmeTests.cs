/*
 * Compares the README's text with lists taken mostly from the program itself: its printed help,
 * exit codes, file name constants and ledger enum. A new option, code or source therefore fails a
 * test until the README has its row.
 */
using Vestra.Desktop.Cli;
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Desktop.Tests;

/// <summary>The README is where a player looks up the command line and the data folder: it must not fall behind the program.</summary>
public sealed class ReadmeTests
{
    private static readonly string Readme = Repository.Read("README.md");

    [Fact]
    public void The_readme_lists_every_option_of_the_help()
    {
        var help = new StringWriter();
        LaunchOptions.Invoke(["--help"], _ => 0, help, TextWriter.Null);
        // Keeps the first word of each option line, so "  --frames 300" would give "--frames".
        var options = help.ToString().Split('\n')
            .Select(l => l.TrimStart())
            .Where(l => l.StartsWith("--", StringComparison.Ordinal) && !l.StartsWith("--version", StringComparison.Ordinal))
            .Select(l => l.Split(' ')[0])
            .ToList();
        // Assert.All passes on an empty list, so this floor catches help text that no longer
        // parses.
        Assert.True(options.Count >= 20, string.Join(", ", options));
        Assert.All(options, o => Assert.Contains($"| `{o}", Readme));
    }

    [Fact]
    public void The_readme_lists_every_exit_code_and_data_file()
    {
        // The bars on both sides make code 1 need its own cell, not a match inside 10.
        foreach (var (code, _) in ExitCodes.All) Assert.Contains($"| {code} | ", Readme);
        foreach (var file in new[] { "prefs.db", "log.txt", PlatformRecords.AnalyticsFile, PlatformRecords.AttributionFile, LocalNotificationService.FileName,
                     PlatformSettings.FileName, RemoteConfigService.DefaultFileName, DataFolderLock.FileName, "screenshots/" })
            Assert.Contains($"`{file}`", Readme);
    }

    [Fact]
    public void The_readme_lists_every_source_of_the_currency_ledger() =>
        Assert.All(Enum.GetNames<Game.CoinSource>(), source => Assert.Contains($"| `{source}` |", Readme));
}
