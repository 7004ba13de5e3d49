using System.Text.RegularExpressions;

namespace Vestra.Desktop.Tests.Autoplay;

/// <summary>What a run left in its data folder that must repeat: the analytics records with their times taken out, and every saved value.</summary>
public sealed partial class RunTrace
{
    private RunTrace(List<string> analytics, List<string> saved) => (Analytics, Saved) = (analytics, saved);

    public IReadOnlyList<string> Analytics { get; }
    public IReadOnlyList<string> Saved { get; }

    /// <summary>The same trace without its first analytics records (those earlier runs left in the folder).</summary>
    public RunTrace Skip(int records) => new([.. Analytics.Skip(records)], [.. Saved]);

    /// <summary>Fails naming the first record or value that differs.</summary>
    public void AssertSameAs(RunTrace other)
    {
        Assert.Equal(other.Analytics, Analytics);
        Assert.Equal(other.Saved, Saved);
    }

    // Each record starts with its times; the rest of the line is compared as written.
    [GeneratedRegex("""^\{"time":[^,]*,"utc":"[^"]*",""")]
    private static partial Regex Times();

    public static RunTrace Of(string folder)
    {
        var analytics = new List<string>();
        foreach (var line in File.ReadLines(Path.Combine(folder, "analytics.jsonl")))
        {
            var untimed = Times().Replace(line, "{");
            Assert.NotEqual(line, untimed);
            analytics.Add(untimed);
        }
        using var log = new Logger(null, console: false);
        using var store = PreferenceStore.Open(Path.Combine(folder, "prefs.db"), log);
        var saved = store.Values.Select(kv => $"{kv.Key}={kv.Value}").Order(StringComparer.Ordinal).ToList();
        return new RunTrace(analytics, saved);
    }
}
