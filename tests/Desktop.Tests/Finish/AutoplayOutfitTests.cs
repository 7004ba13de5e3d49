/*
 * Runs the headless command in-process for levels 1 to 3, once with the autoplayer in good mode
 * and once in bad, and judges each run by the files it leaves. The exit code and printed error
 * count must be clean first. Then analytics.jsonl is read one JSON object per line, and the
 * earliest level-end event must carry the expected name and level number.
 */
using System.Text.Json;
using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;

namespace Vestra.Desktop.Tests.Finish;

/// <summary>Whole sessions from the splash: the autoplayer picks the level in the menu and dresses by the level's own data.</summary>
public sealed class AutoplayOutfitTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("autoplay-outfit-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(1, "good", "LevelComplete")]
    [InlineData(2, "good", "LevelComplete")]
    [InlineData(3, "good", "LevelComplete")]
    [InlineData(1, "bad", "LevelFailed")]
    [InlineData(2, "bad", "LevelFailed")]
    [InlineData(3, "bad", "LevelFailed")]
    public void Right_items_win_the_level_and_wrong_items_lose_it(int level, string mode, string outcome)
    {
        var output = new StringWriter();
        int code = LaunchOptions.Invoke(["--headless", "--level", level.ToString(), "--autoplay", mode, "--seconds", "80", "--seed", "5", "--data-dir", _folder],
            o => HeadlessRun.Run(o, output));
        Assert.Equal(0, code);
        Assert.Contains(", 0 errors", output.ToString());
        var ends = new List<(string Name, long Level)>();
        foreach (var line in File.ReadLines(Path.Combine(_folder, "analytics.jsonl")))
        {
            using var e = JsonDocument.Parse(line);
            var name = e.RootElement.GetProperty("name").GetString()!;
            if (name is "LevelComplete" or "LevelFailed")
                ends.Add((name, e.RootElement.GetProperty("parameters").GetProperty("LevelNo").GetProperty("value").GetInt64()));
        }
        Assert.NotEmpty(ends);
        // Only the first ending counts, because the 80 seconds may leave time for more play after
        // it; level is cast to long to match the value read from JSON.
        Assert.Equal((outcome, (long)level), ends[0]);
    }
}
