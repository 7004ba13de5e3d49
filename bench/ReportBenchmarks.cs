/*
 * Writes made-up data folders to a temporary directory once, then times the report command reading
 * them and producing its page. Write plays out one run as a list of JSON lines, with a clock and a
 * coin balance that only grow; Ledger and Ad shape their records and leave the formatting to Line.
 * Each run seeds its random numbers with its own number, so wins and losses repeat between
 * executions. Cleanup deletes the directory with the page in it.
 */
using Vestra.Testing;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Vestra.Desktop.Report;

namespace Vestra.Bench;

/// <summary>
/// The report over 1,000 levels' data: 50 data folders of 20 levels each, with the records a level
/// writes (start and decision, power-up, currency records, ad requests and paid ads), read, summed,
/// charted and written as the page.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5)]
public class ReportBenchmarks
{
    public const int Runs = 50, LevelsPerRun = 20;

    private string _dir = null!;
    private string[] _folders = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("vestra-report-bench-").FullName;
        // Run numbers start at 1 and serve as folder suffix and random seed. The array forces
        // every folder onto disk before measuring starts.
        _folders = Enumerable.Range(1, Runs).Select(Write).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    [Benchmark]
    public int ThousandLevels() => ReportCommand.Run(Path.Combine(_dir, "report.html"), _folders, ShippedContent.Folder, TextWriter.Null, TextWriter.Null);

    private string Write(int run)
    {
        var folder = Path.Combine(_dir, "seed" + run);
        Directory.CreateDirectory(folder);
        var lines = new List<string>();
        var random = new Random(run);
        double t = 2;
        long balance = 100;
        lines.Add(Ledger(t, true, "FirstLaunch", 100, balance, -1));
        for (int n = 0; n < LevelsPerRun; n++)
        {
            // Level numbers wrap after 12: the 20 levels of a run are 1 to 12 followed by 1 to 8.
            int level = n % 12 + 1;
            lines.Add(Line(t += 5, "LevelStart", ("LevelType", "Classic"), ("LevelNo", level), ("LevelFailReason", "NotApplicable")));
            lines.Add(Line(t += 0.5, "PowerUpUsed", ("LevelType", "Classic"), ("LevelNo", level), ("StandardPowerUpName", "PowerUp1"), ("GamePowerUpName", "Speed")));
            lines.Add(Ad(t, "AdRequest", "RewardedVideo", "N.A", "N.A", level));
            lines.Add(Line(t += 0.3, "ad_impression", ("ad_platform", "AppLovin"), ("ad_source", "TestExchange"), ("ad_unit_name", "unit"), ("ad_format", "Banner"), ("value", 0.0002), ("currency", "USD")));
            // The additions happen before the call, so a record carries the balance after its own
            // 10 coins; the twelve add 120 per level.
            for (int c = 0; c < 12; c++) lines.Add(Ledger(t += 2, true, "TrackCash", 10, balance += 10, level));
            bool won = random.Next(4) > 0;
            lines.Add(Line(t += 10 + random.Next(30), won ? "LevelComplete" : "LevelFailed", ("LevelType", "Classic"), ("LevelNo", level), ("LevelFailReason", won ? "NotApplicable" : "OutOfHealth")));
            // A lost level gets no rewarded ad and no claim, so it raises the balance by 120 where
            // a won one adds 420.
            if (!won) continue;
            lines.Add(Line(t += 2, "ad_impression", ("ad_platform", "AppLovin"), ("ad_source", "TestExchange"), ("ad_unit_name", "unit"), ("ad_format", "Rewarded"), ("value", 0.01), ("currency", "USD")));
            lines.Add(Ad(t, "AdPaid", "RewardedVideo", "DoubleCoin", 0.01, level));
            lines.Add(Ledger(t += 1, true, "Claim", 300, balance += 300, level, "DoubleCoin"));
        }
        File.WriteAllLines(Path.Combine(folder, "analytics.jsonl"), lines);
        File.WriteAllText(Path.Combine(folder, "log.txt"), "2027-01-05 03:00:00.000 [Debug] Autoplay (good) presses PlayButton\n");
        return folder;
    }

    private static string Ledger(double t, bool earn, string source, int amount, long balance, int level, string placement = "N.A") =>
        Line(t, earn ? Services.FirebaseManager.EarnVirtualCurrency : Services.FirebaseManager.SpendVirtualCurrency, ("virtual_currency_name", "Coins"), ("value", amount), ("source", source), ("balance", balance),
            ("LevelNo", level), ("placement", placement));

    /// <summary>
    /// Revenue is an object because it is the text N.A for a request and a number for a paid ad;
    /// Line picks the type tag from the runtime value.
    /// </summary>
    private static string Ad(double t, string status, string format, string placement, object revenue, int level) =>
        Line(t, status, ("Placeholder", placement), ("LevelNo", level), ("AdSource", "N.A"), ("AdPlatform", "Max"), ("AdUnitName", "N.A"), ("Currency", "USD"),
            ("Revenue", revenue), ("LevelNo", level), ("LevelType", "Classic"), ("AdFormat", format));

    private static string Line(double t, string name, params (string Name, object Value)[] parameters)
    {
        var values = parameters.Select(p =>
        {
            // The int and long values passed here fall to the last case: 300 is tagged integer,
            // 0.01 double. The invariant culture matters because a decimal comma would break the
            // JSON. Text is quoted as it stands, so it must not contain characters that JSON
            // escapes.
            var (type, value) = p.Value switch
            {
                string s => ("text", "\"" + s + "\""),
                double d => ("double", d.ToString(CultureInfo.InvariantCulture)),
                _ => ("integer", Convert.ToString(p.Value, CultureInfo.InvariantCulture)!),
            };
            return $"\"{p.Name}\":{{\"type\":\"{type}\",\"value\":{value}}}";
        });
        return $"{{\"time\":{t.ToString(CultureInfo.InvariantCulture)},\"utc\":\"2027-01-05T03:00:00Z\",\"name\":\"{name}\",\"parameters\":{{{string.Join(",", values)}}}}}";
    }
}
