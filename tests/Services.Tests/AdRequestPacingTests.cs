using System.Text.Json;
using Vestra.Platform;

namespace Vestra.Services.Tests;

/// <summary>
/// Loads that keep failing (offline, or a network with no fill) while the game asks for ads the
/// whole time: the request records in the analytics file stay within what the back-off allows
/// (2, 4, 8, 16, 32 s, then one load every 64 s per unit), and the retries go on to the end.
/// </summary>
public sealed class AdRequestPacingTests
{
    private const double SessionSeconds = 1200;

    /// <summary>Loads one unit may start in <paramref name="seconds"/> from its first: the first, then one after each back-off delay.</summary>
    private static int Allowed(double seconds)
    {
        int loads = 1;
        for (double t = RetryBackoff.Seconds(1); t <= seconds; t += RetryBackoff.Seconds(loads)) loads++;
        return loads;
    }

    [Theory]
    [InlineData("offline", "Max", "Interestitial", 2)]
    [InlineData("offline", "Max", "RewardedVideo", 1)]
    [InlineData("no fill, on the second network", "Admob", "Interestitial", 1)]
    [InlineData("no fill, on the second network", "Max", "Interestitial", 1)]
    [InlineData("no fill, on the second network", "Admob", "RewardedVideo", 1)]
    public void Requests_asked_for_every_frame_keep_to_the_back_off(string situation, string platform, string format, int units)
    {
        using var data = new TempDir();
        bool offline = situation == "offline";
        using var layer = new AdLayer(p =>
        {
            foreach (var network in new AdNetworkSettings[] { p.Mediation, p.SecondNetwork })
            {
                network.Formats.For(AdFormat.Interstitial).Fill = 0;
                network.Formats.For(AdFormat.Rewarded).Fill = 0;
            }
        }, dataDir: data.Path, remote: offline ? [] : ["SDKareIntertitialsAdmob=true", "SDKareRewardedAdmob=true"]);
        if (offline) layer.Host.Runtime.Platform.IsReachable = false;
        layer.Serve();
        var r = layer.Revora;
        int frames = (int)(SessionSeconds * 60);
        for (int i = 0; i < frames; i++)
        {
            // A button that asks whether it may offer a video every frame, and a request every 10 s.
            r.isRewardedVideoAvailable();
            r.isInterestitialAvailable();
            if (i % 600 == 0)
            {
                r.ShowInterestitial("GameScene", null);
                r.ShowInterestitialAR("GameScene", null);
                r.showRewardedVideoAds("DoubleCoin", () => { }, () => { });
            }
            layer.Frame();
        }

        var times = new List<double>();
        foreach (var line in File.ReadLines(Path.Combine(data.Path, PlatformRecords.AnalyticsFile)))
        {
            using var record = JsonDocument.Parse(line);
            var root = record.RootElement;
            if (root.GetProperty("name").GetString() != "AdRequest") continue;
            var parameters = root.GetProperty("parameters");
            if (parameters.GetProperty("AdPlatform").GetProperty("value").GetString() == platform
                && parameters.GetProperty("AdFormat").GetProperty("value").GetString() == format)
                times.Add(root.GetProperty("time").GetDouble());
        }
        Assert.NotEmpty(times);
        int allowed = units * Allowed(layer.Host.Clock.GameTime - times[0]);
        Assert.True(times.Count <= allowed, $"{times.Count} {platform} {format} requests in {SessionSeconds} s, the back-off allows {allowed}");
        Assert.True(times.Count >= allowed - 2 * units, $"only {times.Count} of the {allowed} requests the back-off allows: the retries stopped");
        Assert.True(times[^1] > layer.Host.Clock.GameTime - 2 * RetryBackoff.Seconds(RetryBackoff.MaxExponent), "no request in the last two back-off delays");
    }

    /// <summary>
    /// A day offline, with the game asking for ads every frame and playing a level every 40 s: the
    /// analytics files still hold the day's first record, and the layer's own records of the day take
    /// under half of one records file.
    /// </summary>
    [Fact]
    public void A_day_offline_keeps_its_first_analytics_record()
    {
        using var data = new TempDir();
        using var layer = new AdLayer(dataDir: data.Path);
        layer.Host.Runtime.Platform.IsReachable = false;
        layer.Serve();
        var firstRecord = File.ReadLines(Path.Combine(data.Path, PlatformRecords.AnalyticsFile)).First();
        // A coarse step keeps a day quick; every timer of the layer is far longer than a frame.
        layer.Host.FrameDelta = 0.25f;
        var r = layer.Revora;
        const int Day = 24 * 3600;
        for (int i = 0; layer.Host.Clock.GameTime < Day; i++)
        {
            r.isRewardedVideoAvailable();
            r.isInterestitialAvailable();
            if (i % 40 == 0)
            {
                int level = i / 160 % 12 + 1;
                r.logLevelProgression(FirebaseManager.LevelStatus.LevelStart, FirebaseManager.LevelType.Classic, level, FirebaseManager.LevelFailReason.NotApplicable);
                r.ShowInterestitial("GameScene", null);
                r.showRewardedVideoAds("DoubleCoin", () => { }, () => { });
                r.logLevelProgression(FirebaseManager.LevelStatus.LevelComplete, FirebaseManager.LevelType.Classic, level, FirebaseManager.LevelFailReason.NotApplicable);
            }
            layer.Frame();
        }

        var files = Directory.GetFiles(data.Path, PlatformRecords.AnalyticsFile + "*");
        long bytes = files.Sum(f => new FileInfo(f).Length);
        Assert.True(bytes < PlatformRecords.FileBytes / 2, $"a day offline wrote {bytes} bytes of analytics");
        var oldest = files.OrderByDescending(f => f, StringComparer.Ordinal).First();
        Assert.Equal(firstRecord, File.ReadLines(oldest).First());
    }
}
