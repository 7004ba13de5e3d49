/*
 * Takes one ad through ready, show, paid and close for each pairing of format and network. The
 * paid notification sets AdShowingAtTheMoment and the close clears it, so the test waits on that
 * flag to tell the two stages apart and checks the shared timestamp and open-ad pause after each.
 */
using Vestra.Platform;

namespace Vestra.Services.Tests;

/// <summary>Interstitials and rewarded videos on both networks keep the same books on paid and on close.</summary>
public class FullScreenBookkeepingTests
{
    [Theory]
    [InlineData(AdFormat.Interstitial, false)]
    [InlineData(AdFormat.Interstitial, true)]
    [InlineData(AdFormat.Rewarded, false)]
    [InlineData(AdFormat.Rewarded, true)]
    public void Paid_marks_the_ad_on_screen_and_close_reloads_delivers_once_and_ends_the_open_ad_pause(AdFormat format, bool second)
    {
        // Each format has its own remote switch for choosing the network.
        var switchKey = format == AdFormat.Interstitial ? "SDKareIntertitialsAdmob" : "SDKareRewardedAdmob";
        using var layer = new AdLayer(p =>
        {
            foreach (var network in new AdNetworkSettings[] { p.Mediation, p.SecondNetwork }) network.Formats.For(format).AdSeconds = 1;
        }, remote: $"{switchKey}={(second ? "true" : "false")}").Serve();
        var r = layer.Revora;
        bool Ready() => format == AdFormat.Interstitial ? r.isInterestitialAvailable() : r.isRewardedVideoAvailable();
        Assert.True(layer.Until(Ready, 5), "no ad became ready");
        layer.Seconds(1);
        int delivered = 0;
        if (format == AdFormat.Interstitial) Assert.True(r.ShowInterestitial("PauseScreen", () => delivered++));
        else r.showRewardedVideoAds("DoubleCoin", () => delivered++, () => Assert.Fail("the rewarded ad failed"));
        var (service, load) = (second ? "SecondNetwork" : "Mediation", format + ".Load");
        // Counted while the ad is up, because loads made before or during the show must not pass
        // for the reload that the close starts.
        var requestsBeforeClose = layer.Calls(service, load);

        Assert.True(layer.Until(() => r.AdShowingAtTheMoment, 5), "the paid notification never marked the ad on screen");
        Assert.InRange(ServiceClock.SecondsSince(r.lastAdShownTime), 0, 0.1);
        Assert.True(r.isOpenAdsPaused());
        // While the ad is on screen the pause has no end scheduled; only the close starts the
        // release.
        Assert.False(r.IsPauseReleasePending);

        Assert.True(layer.Until(() => !r.AdShowingAtTheMoment, 5), "the close never took the ad off screen");
        // The second network's close is handed to the game on a later update, so the callback
        // needs these frames to arrive.
        layer.Frames(2);
        Assert.Equal(1, delivered);
        Assert.InRange(ServiceClock.SecondsSince(r.lastAdShownTime), 0, 0.2);
        Assert.True(r.IsPauseReleasePending);
        Assert.True(layer.Calls(service, load) > requestsBeforeClose, "the close started no new load");
    }
}
