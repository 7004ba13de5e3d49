/*
 * Checks what the services leave behind as records: typed JSON lines, rotated files, masked keys
 * and a dropped early revenue report. Services are reached through the static
 * PlatformServices.Current, so each test creates its host first. Where files are read back, an
 * inner using ends the host while the outer one still keeps the folder, which is deleted with dir.
 */
using System.Text.Json;

namespace Vestra.Platform.Tests;

public class RecordsTests
{
    [Fact]
    public void AnalyticsEventsAreJsonLinesWithTypedParameters()
    {
        using var dir = new TempDataDir();
        using (var host = dir.Host())
        {
            var analytics = PlatformServices.Current.Analytics;
            analytics.LogEvent("SDKInfo", "Version", "Revoras_2_9");
            // The cast gives the null a type, so overload resolution can pick the text form; a
            // null text is expected to be stored as an empty string. The 3L and 0.25 arguments
            // likewise select the integer and double forms.
            analytics.LogEvent("AdPaid", RecordParameter.Of("LevelNo", 3L), RecordParameter.Of("Revenue", 0.25), RecordParameter.Of("Placement", (string?)null));
            analytics.LogEvent("NoInternetConnection");
        }

        var lines = File.ReadAllLines(dir.File("analytics.jsonl"));
        Assert.Equal(3, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("SDKInfo", first.RootElement.GetProperty("name").GetString());
        Assert.Equal("text", first.RootElement.GetProperty("parameters").GetProperty("Version").GetProperty("type").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        var p = second.RootElement.GetProperty("parameters");
        Assert.Equal(("integer", 3), (p.GetProperty("LevelNo").GetProperty("type").GetString(), p.GetProperty("LevelNo").GetProperty("value").GetInt32()));
        Assert.Equal(("double", 0.25), (p.GetProperty("Revenue").GetProperty("type").GetString(), p.GetProperty("Revenue").GetProperty("value").GetDouble()));
        Assert.Equal("", p.GetProperty("Placement").GetProperty("value").GetString());
        // The time differs on each run, so only its presence is checked.
        Assert.True(second.RootElement.TryGetProperty("time", out _));
    }

    [Fact]
    public void RecordFilesRotateAtTheirSizeLimitKeepingThreeOldFiles()
    {
        using var dir = new TempDataDir();
        using (var host = dir.Host())
        {
            PlatformServices.Current.Records.RotateBytes = 400;
            // The padded index keeps the events equally long and makes the last one, 59,
            // searchable as "059".
            for (int i = 0; i < 60; i++) PlatformServices.Current.Analytics.LogEvent("Tick", "Index", i.ToString("000"));
        }

        // GetFiles promises no order, hence the sort before the exact comparison.
        var files = Directory.GetFiles(dir.Path, "analytics.jsonl*").Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "analytics.jsonl", "analytics.jsonl.1", "analytics.jsonl.2", "analytics.jsonl.3" }, files);
        // The bound is 600 rather than 400, so a file may pass the limit by up to 200 bytes, and
        // an empty file fails.
        Assert.All(files, f => Assert.InRange(new FileInfo(dir.File(f!)).Length, 1, 600));
        // The newest event must be in the file without a suffix, which shows that writing
        // continues there and the numbered files hold older records.
        Assert.Contains("\"059\"", File.ReadAllText(dir.File("analytics.jsonl")));
    }

    [Fact]
    public void SecretsNeverAppearInTheClear()
    {
        const string devKey = "DEVKEY-super-secret-9f3a";
        const string sdkKey = "SDKKEY-very-private-77b1";
        using var dir = new TempDataDir();
        using (var host = dir.Host())
        {
            var services = PlatformServices.Current;
            services.Mediation.SetSdkKey(sdkKey);
            services.Mediation.Initialize();
            services.Attribution.Start(devKey, "id123", null);
            // The ad-revenue module has its own start; a report logged before it is dropped, as
            // the last test here shows, and the file would then lack the second line checked
            // below.
            services.Attribution.AdRevenue.Start();
            services.Attribution.AdRevenue.LogAdRevenue("ExchangeA", RevenueMediationType.MediationNetwork, 0.01, "USD",
                new Dictionary<string, string> { ["ad_unit"] = "unit-1" });
            host.Seconds(2);

            var records = string.Join("\n", services.Records.All().ConvertAll(r => r.ToString()));
            Assert.DoesNotContain(devKey, records);
            Assert.DoesNotContain(sdkKey, records);
            // The mask keeps the last four characters of a key, so these checks also prove that
            // the keys were recorded in masked form and not simply left out.
            Assert.Contains("****9f3a", records);
            Assert.Contains("****77b1", records);
            Assert.False(host.Log.Contains(sdkKey) || host.Log.Contains(devKey));
        }

        // Searches all files in the folder rather than a fixed list, so a newly added record file
        // is covered too.
        foreach (var file in Directory.GetFiles(dir.Path))
        {
            var text = File.ReadAllText(file);
            Assert.DoesNotContain(devKey, text);
            Assert.DoesNotContain(sdkKey, text);
        }
        var report = File.ReadAllLines(dir.File("attribution.jsonl"));
        Assert.Equal(2, report.Length);
        Assert.Contains("\"ad_unit\"", report[1]);
    }

    [Fact]
    public void RevenueBeforeTheModuleStartsIsDroppedWithAWarning()
    {
        using var host = new HeadlessHost();
        var attribution = PlatformServices.Current.Attribution;
        attribution.AdRevenue.LogAdRevenue("Admob", RevenueMediationType.SecondNetwork, 0.0015, "USD", null);
        Assert.False(PlatformServices.Current.Records.Contains("Attribution", "AdRevenue"));
        Assert.True(host.Log.Contains("before the ad-revenue module was started"));
    }
}
