/*
 * Checks that at most one full-screen ad is on screen, through the Revora calls the game makes and
 * the presentations the simulated platform has open. Each test builds an AdLayer with short ads
 * and remote values that pick a network per format, waits until the ads are ready, shows one, and
 * sends further requests before or while it is up. The first test covers refusal by Revora itself,
 * the second refusal by the network after Revora has let both requests through. The last one lets
 * loads land under a shown video and checks that its reward still arrives.
 */
using Vestra.Platform;

namespace Vestra.Services.Tests;

/// <summary>One full-screen ad at a time: a request while one is on screen is refused as when no ad is ready, never laid over it.</summary>
public class OneAdAtATimeTests
{
    /// <summary>
    /// Counts what the platform really has open, so two stacked ads give 2 even where
    /// layer.Fullscreen hands back a single one.
    /// </summary>
    private static int FullscreenAds(AdLayer layer) => layer.Platform.Presentations.Open.Count(r => r.Kind == PresentationKind.FullscreenAd);

    private static bool Ready(Revora r) => r.isInterestitialAvailable() && r.isRewardedVideoAvailable() && r.isRewardedInterestitialAvailble();

    /// <summary>
    /// The flag picks the network for interstitials and rewarded videos alike. Rewarded
    /// interstitials are switched to the second network by isRVInterAdmob in each case, so one row
    /// is enough for them.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, false)]
    [InlineData(AdFormat.Interstitial, true)]
    [InlineData(AdFormat.Rewarded, false)]
    [InlineData(AdFormat.Rewarded, true)]
    [InlineData(AdFormat.RewardedInterstitial, true)]
    public void Requests_while_an_ad_is_on_screen_are_refused_and_the_shown_ad_ends_as_usual(AdFormat first, bool second)
    {
        // Two seconds per ad in both networks keeps the first ad up long enough for the three
        // refused requests, whichever network serves it.
        using var layer = new AdLayer(p =>
        {
            foreach (var network in new AdNetworkSettings[] { p.Mediation, p.SecondNetwork })
            foreach (var format in Enum.GetValues<AdFormat>())
                network.Formats.For(format).AdSeconds = 2;
        }, remote: ["isRVInterAdmob=true", $"SDKareIntertitialsAdmob={(second ? "true" : "false")}", $"SDKareRewardedAdmob={(second ? "true" : "false")}"]).Serve();
        var r = layer.Revora;
        Assert.True(layer.Until(() => Ready(r), 5), "the formats never became ready");
        layer.Seconds(1);
        int firstDone = 0;
        switch (first)
        {
            case AdFormat.Interstitial: Assert.True(r.ShowInterestitial("PauseScreen", () => firstDone++)); break;
            case AdFormat.Rewarded: r.showRewardedVideoAds("DoubleCoin", () => firstDone++, () => Assert.Fail("the first video failed")); break;
            default: r.showRVInter("NewCharacter", () => firstDone++, () => Assert.Fail("the first rewarded interstitial failed")); break;
        }
        Assert.True(layer.Until(() => layer.Fullscreen is not null, 2), "the first ad never came on screen");
        layer.Frame();

        // The game's interstitial placements pass no callback; a given one would replace the stored one.
        int rewardedFailed = 0, rvInterFailed = 0, granted = 0;
        Assert.False(r.ShowInterestitial("LevelFailedScreen", null));
        // The failure callback runs before the call returns, as the count is read with no frame in
        // between. The rewarded interstitial's failure is read only after the first ad has closed.
        r.showRewardedVideoAds("GamePlaySepcialItem", () => granted++, () => rewardedFailed++);
        Assert.Equal(1, rewardedFailed);
        r.showRVInter("", () => granted++, () => rvInterFailed++);
        int most = 0;
        // Sampling after each frame until the screen is clear catches a second ad that opens late,
        // not only one that opens at once.
        while (layer.Fullscreen is not null)
        {
            layer.Frame();
            most = Math.Max(most, FullscreenAds(layer));
        }
        layer.Frames(2);

        Assert.Equal(1, most);
        // One failure for the refused rewarded interstitial, one completion for the first ad
        // although three requests came in under it, and no reward from a refused request.
        Assert.Equal((1, 1, 0), (rvInterFailed, firstDone, granted));
        Assert.Contains(layer.Log.Entries(), e => e.Message.Contains("Another full-screen ad is on screen", StringComparison.Ordinal));

        // The refused requests left their ads loaded: the next request shows one at once.
        if (first == AdFormat.Rewarded) Assert.True(layer.Until(() => r.isRewardedVideoAvailable(), 2), "the shown video was not reloaded");
        else Assert.True(r.isRewardedVideoAvailable(), "the refused video was not kept");
        // No reward had been granted up to here, so a count of 1 can come only from this request.
        r.showRewardedVideoAds("GamePlaySepcialItem", () => granted++, () => rewardedFailed++);
        Assert.True(layer.Until(() => granted == 1, 6), "the video after the first ad never paid");
    }

    /// <summary>
    /// The refusal is recorded by the network that serves the rewarded video, whichever one shows
    /// the interstitial. In the second row the interstitial is on SecondNetwork, yet the record is
    /// still Mediation's.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Mediation", "Rewarded.DisplayFailed")]
    [InlineData(true, false, "Mediation", "Rewarded.DisplayFailed")]
    [InlineData(false, true, "SecondNetwork", "Rewarded.FullScreenFailed")]
    public void A_second_show_sent_to_the_network_while_an_ad_is_on_screen_fails_to_display_and_keeps_its_ad(bool interSecond, bool rewardedSecond,
        string service, string refusal)
    {
        using var layer = new AdLayer(p =>
        {
            p.Mediation.Formats.Interstitial.AdSeconds = 2;
            p.SecondNetwork.Formats.Interstitial.AdSeconds = 2;
        }, remote: [$"SDKareIntertitialsAdmob={(interSecond ? "true" : "false")}", $"SDKareRewardedAdmob={(rewardedSecond ? "true" : "false")}"]).Serve();
        var r = layer.Revora;
        Assert.True(layer.Until(() => r.isInterestitialAvailable() && r.isRewardedVideoAvailable(), 5), "no ads became ready");
        layer.Seconds(1);
        // Both requests go out before either ad is on screen, as within one show latency.
        Assert.True(r.ShowInterestitial("LevelFailedScreen", null));
        r.showRewardedVideoAds("DoubleCoin", () => Assert.Fail("the refused video paid"), null);
        int most = 0;
        Assert.True(layer.Until(() => layer.Fullscreen is not null, 2), "the interstitial never came on screen");
        Assert.Equal(AdFormat.Interstitial, layer.Fullscreen!.Format);
        while (layer.Fullscreen is not null)
        {
            layer.Frame();
            most = Math.Max(most, FullscreenAds(layer));
        }

        Assert.Equal(1, most);
        // The two networks name the event differently, so both endings are searched; a single
        // match over all records also rules out a second refusal.
        var refused = Assert.Single(layer.Platform.Records.All(), e => e.Name.EndsWith("DisplayFailed", StringComparison.Ordinal) || e.Name.EndsWith("FullScreenFailed", StringComparison.Ordinal));
        Assert.Equal((service, refusal, "Another full-screen ad is already showing"), (refused.Service, refused.Name, refused.Text("error")));
        Assert.True(r.isRewardedVideoAvailable(), "the refused video was not kept loaded");
    }

    /// <summary>
    /// A load that lands must not take over the state of the video on screen, or its close and
    /// reward would be lost.
    /// </summary>
    [Fact]
    public void A_load_landing_while_a_second_network_video_is_on_screen_leaves_that_video_its_close_and_reward()
    {
        using var layer = new AdLayer(p => p.SecondNetwork.Formats.Rewarded.AdSeconds = 1, remote: "SDKareRewardedAdmob=true").Serve();
        var r = layer.Revora;
        int watched = 0;
        Assert.True(layer.Until(() => r.isRewardedVideoAvailable(), 5), "no video became ready");
        r.showRewardedVideoAds("DoubleCoin", () => watched++, null);
        Assert.True(layer.Until(() => watched == 1, 5), "the first video never paid");
        // Asking every frame while the slot is empty sends a load each time; the first to land is shown, the rest land under it.
        Assert.True(layer.Until(() => r.isRewardedVideoAvailable(), 2), "no video was reloaded");
        r.showRewardedVideoAds("DoubleCoin", () => watched++, null);
        // The count reaches 2 only if the second video's own reward callback ran, and the check
        // below then needs the on-screen mark to be cleared as well.
        Assert.True(layer.Until(() => watched == 2, 5), "the video shown while loads landed lost its reward");
        Assert.False(FullScreenAdBookkeeping.AdOnScreen(r));
        Assert.True(layer.Until(() => r.isRewardedVideoAvailable(), 2), "no video was loaded after its close");
    }
}
