using Vestra.Desktop.Soak;

namespace Vestra.Desktop.Tests.Soak;

/// <summary>Level outcomes read back from analytics lines, launches and kills included.</summary>
public sealed class LevelTallyTests
{
    private static string Line(double time, string name, string type = "Classic") =>
        $"{{\"time\":{time.ToString(System.Globalization.CultureInfo.InvariantCulture)},\"utc\":\"2027-01-01T00:00:00Z\",\"name\":\"{name}\",\"parameters\":{{\"LevelType\":{{\"type\":\"text\",\"value\":\"{type}\"}}}}}}";

    // Each event: S start, W win, F failure, A an apartment visit's start, K a kill (the next launch's clock starts again).
    [Theory]
    [InlineData("SW", 1, 1, 0, 0, 10)]
    [InlineData("SFSW", 2, 1, 1, 0, 10)]
    [InlineData("SFW", 1, 1, 0, 0, 10)]
    [InlineData("SKSW", 2, 1, 0, 1, 10)]
    [InlineData("SWAS", 2, 1, 0, 1, 10)]
    [InlineData("S", 1, 0, 0, 1, 0)]
    public void Each_level_session_counts_once_as_won_failed_or_left(string events, int levels, int won, int failed, int left, double longest)
    {
        var tally = new LevelTally();
        double time = 100;
        foreach (var e in events)
        {
            if (e == 'K')
            {
                time = 2;
                continue;
            }
            tally.Add(Line(time, e switch { 'S' or 'A' => "LevelStart", 'W' => "LevelComplete", _ => "LevelFailed" }, e == 'A' ? "Mode1" : "Classic"));
            time += 10;
        }
        // A kill can cut the last line short.
        tally.Add("{\"time\":3,\"name\":\"LevelSt");
        tally.Close();
        Assert.Equal((levels, won, failed, left, longest), (tally.Levels, tally.Won, tally.Failed, tally.Left, tally.LongestSeconds));
    }
}
