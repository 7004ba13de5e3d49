/*
 * Feeds hand-written ad records through a whole run and checks the ad figures that come out. The
 * central rule is pairing: a mediation ad leaves two records at the same moment, which must count
 * as one impression, while a second-network ad leaves just its AdPaid. Other tests cover requests,
 * the reward offer after a win, the translation of format names, and LogScan, which reads the
 * player and the ad loads from log lines instead of records.
 */
using Vestra.Platform;
using Vestra.Desktop.Report;
using static Vestra.Desktop.Tests.Report.Records;

namespace Vestra.Desktop.Tests.Report;

/// <summary>Ad records to impressions, revenue by format and placement, requests, and the reward offer after a win.</summary>
public sealed class AdFiguresTests
{
    /// <summary>
    /// Columns are the case, the records, then the expected format, placement, revenue and
    /// impressions. Indexing MaxPaid picks half of a pair: [0] is the ad_impression, which has no
    /// placement, and [1] the AdPaid. In the last case the halves lie at 5 s and 6 s, so they stay
    /// two ads.
    /// </summary>
    public static TheoryData<string, PlatformRecord[], string, string, double, int> Paid => new()
    {
        { "a mediation ad counts once, with the placement of its AdPaid", MaxPaid(5, "Rewarded", "RewardedVideo", "DoubleCoin", 0.01, 1), "RewardedVideo", "DoubleCoin", 0.01, 1 },
        { "a mediation banner without AdPaid keeps no placement", [MaxPaid(5, "Banner", "Banner", "x", 0.0002, 1)[0]], "Banner", AdFigures.NotRecorded, 0.0002, 1 },
        { "a second-network ad is its AdPaid", [AdRecord(5, "AdPaid", "Admob", "Interestitial", "GamePlayNextButton", 0.004, 1)], "Interestitial", "GamePlayNextButton", 0.004, 1 },
        { "an empty placement is told apart from none", [AdRecord(5, "AdPaid", "Admob", "RewardedVideo", "", 0.01, 1)], "RewardedVideo", AdFigures.EmptyPlacement, 0.01, 1 },
        { "an AdPaid at another moment is another ad", [MaxPaid(5, "AppOpen", "OpenAd", "default", 0.003, 1)[0], MaxPaid(6, "AppOpen", "OpenAd", "default", 0.003, 1)[1]], "OpenAd", "default", 0.003, 2 },
    };

    [Theory]
    [MemberData(nameof(Paid))]
    public void Paid_records_become_impressions(string what, PlatformRecord[] lines, string format, string placement, double revenue, int impressions)
    {
        // The leading start puts level 1 in play. An ad_impression names no level itself, so a
        // lone one can only be placed under level 1 through that start.
        var ads = Runs.Data(Runs.Of("run", [Start(1, 1), .. lines])).Ads;

        // Assert.True is used for its message, which names the failing case.
        Assert.True(impressions == ads.Impressions, $"{what}: {ads.Impressions} impressions");
        Assert.Equal(impressions, ads.ByFormat[format].Count);
        // The placement's count is 1 even where two impressions are expected, because only the
        // AdPaid half names "default". Rounding to nine decimals keeps floating-point noise out of
        // the comparison.
        Assert.Equal((1, revenue), (ads.ByPlacement[placement].Count, Math.Round(ads.ByPlacement[placement].Revenue, 9)));
        Assert.Equal(impressions, ads.ByPlace[Where.Level(1)].Count);
    }

    [Fact]
    public void Requests_rewarded_offers_and_the_reward_after_a_win_are_counted()
    {
        // Level 1's win is followed by a rewarded ad and a DoubleCoin claim, so its offer counts
        // as taken; level 2's win by a plain LevelReward, so it counts as declined. Level 3 fails
        // and adds to neither.
        PlatformRecord[] lines =
        [
            AdRecord(0.5, "AdRequest", "Max", "RewardedVideo", "N.A", "N.A", -1),
            Start(1, 1), Win(30, 1), .. MaxPaid(31, "Rewarded", "RewardedVideo", "DoubleCoin", 0.01, 1), Earn(35, "Claim", 200, 200, 1, "DoubleCoin"),
            Start(40, 2), Win(70, 2), Earn(75, "LevelReward", 40, 240, 2),
            Start(80, 3), Fail(90, 3),
        ];
        var ads = Runs.Data(Runs.Of("run", lines)).Ads;

        Assert.Equal(1, ads.Requests["RewardedVideo"]);
        Assert.Equal(1, ads.RewardedTaken["DoubleCoin"].Count);
        Assert.Equal((1, 1), (ads.LevelRewardClaimed, ads.LevelRewardDeclined));
        // The request at 0.5 s is no impression, so the session holds just the rewarded ad.
        Assert.Equal(1, ads.BySession.Single().Impressions);
    }

    /// <summary>
    /// The right-hand spellings, "Interestitial" included, are the ones AdPaid records carry. Both
    /// sources must give the same key or one format would split into two rows.
    /// </summary>
    [Theory]
    [InlineData("Rewarded", "RewardedVideo")]
    [InlineData("AppOpen", "OpenAd")]
    [InlineData("Interstitial", "Interestitial")]
    [InlineData("MediumRectangle", "MedRect")]
    [InlineData("RewardedInterstitial", "RewardedInterestitial")]
    public void Mediation_formats_read_as_the_layers_format_names(string mediation, string layer) => Assert.Equal(layer, AdFigures.FormatName(mediation));

    [Fact]
    public void The_log_tells_the_player_and_the_filled_loads()
    {
        var log = new LogScan();
        foreach (var line in new[]
                 {
                     "2027-01-05 03:01:57.225 [Debug] Autoplay (bad) presses PlayButton",
                     "2027-01-05 03:01:57.227 [Debug] Revora: BannerHandleAdLoaded event received",
                     "2027-01-05 03:01:57.227 [Debug] Revora: BigBannerHandleAdLoaded event received",
                     "2027-01-05 03:01:57.227 [Debug] Revora: InterHandleFailedToReceiveAd event received with message: no fill",
                     "2027-01-05 03:01:57.227 [Debug] Revora: Inter Ad Loaded.",
                 })
            log.Take(line);

        // "BigBannerHandleAdLoaded" contains "BannerHandleAdLoaded", so a plain substring match
        // would count two banners; the figures must show one Banner and one MedRect. The
        // interstitial has one load of each outcome.
        Assert.Equal("bad", log.Player);
        Assert.Equal(1, log.Filled[Services.FirebaseManager.AdFormats.Banner]);
        Assert.Equal(1, log.Filled[Services.FirebaseManager.AdFormats.MedRect]);
        Assert.Equal(1, log.Filled[Services.FirebaseManager.AdFormats.Interestitial]);
        Assert.Equal(1, log.NotFilled[Services.FirebaseManager.AdFormats.Interestitial]);
    }
}
