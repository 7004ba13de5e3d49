/*
 * Checks that the managers detach their handlers from a second-network ad once it is closed, and
 * attach them to its replacement. The tests keep a reference to the first ad, let it open and
 * close, and then either count its handlers by reflection or show it again and watch the log. A
 * handler left behind would let an old ad change the state that belongs to the new one.
 */
using System.Reflection;
using Vestra.Platform;

namespace Vestra.Services.Tests;

/// <summary>A second-network ad a manager has let go of (closed, replaced) keeps none of its handlers.</summary>
public class SecondNetworkWiringTests
{
    public enum Format { Interstitial, Rewarded, RewardedInterstitial, AppOpen }

    [Theory]
    [InlineData(Format.Interstitial)]
    [InlineData(Format.Rewarded)]
    [InlineData(Format.RewardedInterstitial)]
    [InlineData(Format.AppOpen)]
    public void A_closed_ad_is_unwired_and_the_next_one_wired(Format format)
    {
        using var layer = new AdLayer(p =>
        {
            foreach (var f in Enum.GetValues<AdFormat>())
                p.SecondNetwork.Formats.For(f).AdSeconds = 1;
        }, remote: format switch
        {
            Format.Interstitial => ["SDKareIntertitialsAdmob=true"],
            Format.Rewarded => ["SDKareRewardedAdmob=true"],
            Format.RewardedInterstitial => ["isRVInterAdmob=true"],
            _ => ["SDKisOpenAdsAdmob=true", "SDKMultipleOpenAds=true"],
        });
        // A function instead of a value, because the manager swaps the ad in its field and each
        // wait below needs the current one.
        Func<SecondNetworkAd?> held = format switch
        {
            Format.Interstitial => () => InterestitialsManager.Instance!.AdmobInterestitialAd,
            Format.Rewarded => () => RVManager.Instance!.rewardedVideoAd,
            Format.RewardedInterstitial => () => AdmobRVInter.Instance!._rewardedInterstitialAd,
            _ => () => AdmobOpenAds.Instance!.appOpenAd,
        };
        // App-open ads appear without a request from this test, so the first one is caught as soon
        // as it is loaded.
        if (format == Format.AppOpen) layer.Until(() => held() is not null, 10);
        else
        {
            layer.Serve();
            layer.Until(() => held() is not null, 5);
        }
        var first = held()!;
        // Without this check, the zero expected later would also hold for an ad that never had
        // handlers.
        Assert.True(Handlers(first) > 0, "the loaded ad was never wired");

        switch (format)
        {
            case Format.Interstitial: Assert.True(layer.Revora.ShowInterestitial("PauseScreen", null)); break;
            case Format.Rewarded: layer.Revora.showRewardedVideoAds("ClaimX2", () => { }, () => { }); break;
            case Format.RewardedInterstitial: layer.Revora.showRVInter("ClaimX2", () => { }, () => { }); break;
        }
        layer.Until(() => layer.Fullscreen is not null, 5);
        layer.Until(() => layer.Fullscreen is null, 5);
        // A null field after the close is not enough; the wait ends when a different ad object is
        // held.
        layer.Until(() => held() is { } next && next != first, 5);

        Assert.Equal(0, Handlers(first));
        Assert.True(Handlers(held()!) > 0, "the next ad was never wired");
    }

    [Fact]
    public void A_closed_app_open_ad_shown_again_does_not_reach_the_manager()
    {
        using var layer = new AdLayer(p => p.SecondNetwork.Formats.AppOpen.AdSeconds = 1, remote: "SDKisOpenAdsAdmob=true");
        layer.Until(() => AdmobOpenAds.Instance!.appOpenAd is not null, 10);
        var first = AdmobOpenAds.Instance!.appOpenAd!;
        layer.Until(() => layer.Fullscreen is not null, 5);
        layer.Until(() => layer.Fullscreen is null, 5);
        layer.Seconds(0.5);

        // The count is taken before the old ad is shown again, so a manager still listening to its
        // failure would add a line.
        var failedLines = layer.Log.Count("Failed to present the ad");
        first.Show();
        layer.Seconds(1);
        Assert.Equal(failedLines, layer.Log.Count("Failed to present the ad"));
    }

    /// <summary>
    /// A field-like event keeps its delegate in a private field of the same name, which is read
    /// here. A null delegate counts as 0. An event with custom accessors has no such field and
    /// would make this throw.
    /// </summary>
    private static int Handlers(SecondNetworkAd ad) => typeof(SecondNetworkAd).GetEvents()
        .Select(e => typeof(SecondNetworkAd).GetField(e.Name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(ad) as Delegate)
        .Sum(d => d?.GetInvocationList().Length ?? 0);
}
