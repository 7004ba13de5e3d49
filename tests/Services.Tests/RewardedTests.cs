/*
 * Checks the callbacks the game gets from rewarded videos and rewarded interstitials, on the
 * mediation network and on the second network. A theory runs a table of situations through one
 * request and checks how many callbacks arrive and in which frame; the other tests cover late
 * rewards, overlapping requests, reloads and the open-ad pause. Ad behaviour is set through the
 * platform settings before the layer starts, or changed on the running layer between requests.
 * Requests go through layer.Revora, while the managers' Instance properties give access to the
 * loaded ads and the retry state.
 */
using Vestra.Platform;

namespace Vestra.Services.Tests;

/// <summary>Every row of what the game sees from a rewarded request.</summary>
public class RewardedTests
{
    /// <summary>
    /// The names matter: the theory recognises the rewarded-interstitial rows by the prefix
    /// RvInter, so a renamed member would take the other route.
    /// </summary>
    public enum Situation
    {
        MediationWatched,
        SecondNetworkWatched,
        ClosedWithoutReward,
        DisplayFails,
        NothingReady,
        NotInitialised,
        OfflineWithDialog,
        RvInterWatched,
        RvInterClosedEarly,
        RvInterShowFails,
        RvInterNothingReady,
    }

    private sealed class Outcome
    {
        /// <summary>
        /// A frame of -1 means that the callback never ran, which lets the larger of the two frames
        /// stand for the one that did.
        /// </summary>
        public int Completed, Failed, CompletedFrame = -1, FailedFrame = -1;
    }

    /// <summary>
    /// The last column says when the callback is due: "call" inside the request itself,
    /// "after-call" exactly one frame later, "close" before the test's own close handler runs,
    /// "after-close" later than that handler but no more than one frame after it. An empty text
    /// goes with rows that expect no callback, so there is no timing to check.
    /// </summary>
    [Theory]
    [InlineData(Situation.MediationWatched, 1, 0, "close")]
    [InlineData(Situation.SecondNetworkWatched, 1, 0, "after-close")]
    [InlineData(Situation.ClosedWithoutReward, 0, 0, "")]
    [InlineData(Situation.DisplayFails, 0, 0, "")]
    [InlineData(Situation.NothingReady, 0, 1, "call")]
    [InlineData(Situation.NotInitialised, 0, 0, "")]
    [InlineData(Situation.OfflineWithDialog, 0, 0, "")]
    [InlineData(Situation.RvInterWatched, 1, 0, "after-close")]
    [InlineData(Situation.RvInterClosedEarly, 0, 1, "after-close")]
    [InlineData(Situation.RvInterShowFails, 0, 1, "after-close")]
    [InlineData(Situation.RvInterNothingReady, 0, 1, "after-call")]
    public void The_game_sees_exactly_the_contracted_callbacks(Situation situation, int completions, int failures, string when)
    {
        bool second = situation == Situation.SecondNetworkWatched;
        bool rvInter = situation.ToString().StartsWith("RvInter", StringComparison.Ordinal);
        using var layer = new AdLayer(p =>
        {
            foreach (var network in new AdNetworkSettings[] { p.Mediation, p.SecondNetwork })
            {
                var format = network.Formats.For(rvInter ? AdFormat.RewardedInterstitial : AdFormat.Rewarded);
                format.AdSeconds = 1;
                if (situation is Situation.ClosedWithoutReward or Situation.RvInterClosedEarly) format.Viewer = ViewerAction.Close;
                if (situation is Situation.DisplayFails or Situation.RvInterShowFails) format.DisplayFails = true;
            }
        }, remote: second ? "SDKareRewardedAdmob=true" : rvInter ? "isRVInterAdmob=true" : "none=0");
        // This row skips Serve and waits only for the main menu, so that the request meets a layer
        // that is not yet initialised.
        if (situation == Situation.NotInitialised) layer.Until(() => layer.InMainMenu, 10);
        else layer.Serve();
        layer.Seconds(1);
        if (situation is Situation.NothingReady or Situation.RvInterNothingReady)
        {
            // The fill rates go to zero before the loaded ads are dropped; in the other order a
            // reload could bring in a new ad.
            layer.Platform.Settings.Mediation.Formats.Rewarded.Fill = 0;
            layer.Platform.Settings.SecondNetwork.Formats.RewardedInterstitial.Fill = 0;
            RVManager.Instance!.rewardedVideoAd = null;
            AdmobRVInter.Instance!._rewardedInterstitialAd = null;
            DrainMediationRewarded(layer);
        }
        if (situation == Situation.OfflineWithDialog)
        {
            layer.Revora.EnableNoInternetCheck = true;
            layer.Host.Runtime.Platform.IsReachable = false;
        }

        var outcome = new Outcome();
        int callFrame = layer.Host.Clock.FrameCount;
        void Complete() { outcome.Completed++; outcome.CompletedFrame = layer.Host.Clock.FrameCount; }
        void Fail() { outcome.Failed++; outcome.FailedFrame = layer.Host.Clock.FrameCount; }
        // Both stay at -1 when no close is seen, so a row that expects a close cannot pass by
        // accident.
        int closedFrame = -1, seenAtClose = -1;
        void Closed()
        {
            closedFrame = layer.Host.Clock.FrameCount;
            seenAtClose = outcome.Completed + outcome.Failed;
        }
        // Subscribed after the managers, so these run once the managers have handled the close.
        layer.Platform.Mediation.Rewarded.Hidden += (_, _) => Closed();
        // Read before the show, because the manager lets go of a closed ad and the handlers must
        // sit on the one about to be shown.
        var secondAd = rvInter ? AdmobRVInter.Instance!._rewardedInterstitialAd : RVManager.Instance!.rewardedVideoAd;
        if (secondAd is not null)
        {
            secondAd.FullScreenClosed += Closed;
            // A failed show counts as the close, which gives RvInterShowFails a frame to measure
            // from.
            secondAd.FullScreenFailed += _ => Closed();
        }
        if (rvInter) layer.Revora.showRVInter("NewCharacter", Complete, Fail);
        else layer.Revora.showRewardedVideoAds("DoubleCoin", Complete, Fail);
        // Taken before another frame runs, so it is true only if the failure callback ran inside
        // the request.
        bool failedWithinCall = outcome.Failed == 1;
        // Four seconds outlast the one-second ad and leave room for callbacks that come too often
        // or too late.
        layer.Seconds(4);

        Assert.Equal(completions, outcome.Completed);
        Assert.Equal(failures, outcome.Failed);
        switch (when)
        {
            case "call": Assert.True(failedWithinCall); break;
            case "close": Assert.Equal(1, seenAtClose); break;
            case "after-close":
                Assert.Equal(0, seenAtClose);
                // One of the two frames is -1, so the maximum picks the callback that ran. With a
                // close in frame 200 and a completion in frame 201, the value is 201 and the
                // allowed range is 200 to 201.
                Assert.InRange(Math.Max(outcome.CompletedFrame, outcome.FailedFrame), closedFrame, closedFrame + 1);
                break;
            case "after-call": Assert.Equal(callFrame + 1, outcome.FailedFrame); break;
        }
    }

    /// <summary>The start-up loaded a mediation rewarded ad; show it away so that nothing is ready.</summary>
    private static void DrainMediationRewarded(AdLayer layer)
    {
        // Availability covers whichever network is in use; if nothing is loaded, there is nothing
        // to show away.
        if (!layer.Revora.isRewardedVideoAvailable()) return;
        layer.Revora.showRewardedVideoAds("", null, null);
        layer.Seconds(7);
    }

    [Fact]
    public void A_reward_reported_after_the_close_never_completes_a_later_unrewarded_ad()
    {
        using var layer = new AdLayer(p =>
        {
            // The reward arrives after the close, so at the moment of closing the manager has to
            // treat the ad as unwatched.
            p.SecondNetwork.Formats.Rewarded.RewardAfterClose = true;
            p.SecondNetwork.Formats.Rewarded.AdSeconds = 1;
        }, remote: "SDKareRewardedAdmob=true").Serve();
        layer.Seconds(1);
        int completions = 0;
        layer.Revora.showRewardedVideoAds("DoubleCoin", () => completions++, null);
        layer.Seconds(3);
        Assert.True(layer.Log.Contains("Rewarded Video Ad is not completed or callback is Null."));
        Assert.Equal(0, completions);

        // The second ad is closed early. If the late reward of the first were still remembered,
        // this close would wrongly complete the second request.
        layer.Platform.Settings.SecondNetwork.Formats.Rewarded.Viewer = ViewerAction.Close;
        layer.Seconds(1);
        layer.Revora.showRewardedVideoAds("DoubleCoin", () => completions++, null);
        layer.Seconds(4);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Two_rewarded_interstitial_requests_without_an_ad_fail_once_and_reload_once()
    {
        using var layer = new AdLayer(p => p.SecondNetwork.Formats.RewardedInterstitial.Fill = 0, remote: "isRVInterAdmob=true").Serve();
        int first = 0, second = 0;
        layer.Revora.showRVInter("", null, () => first++);
        layer.Revora.showRVInter("", null, () => second++);
        // Counted after both requests and before the next frame, so the difference below shows
        // just the load that the back-off starts.
        int loadsBefore = layer.Calls("SecondNetwork", "RewardedInterstitial.Load");
        layer.Frame();
        // The second request replaces the callbacks of the first while the failure is still
        // pending for the next frame, so the first caller hears nothing.
        Assert.Equal((0, 1), (first, second));
        Assert.Equal(1, AdmobRVInter.Instance!.retryAttempt);
        // Waits out the delay of the first retry plus a small margin. A retry scheduled by both
        // requests would show up as two loads.
        layer.Seconds(RetryBackoff.Seconds(1) + 0.1);
        Assert.Equal(loadsBefore + 1, layer.Calls("SecondNetwork", "RewardedInterstitial.Load"));
    }

    /// <summary>With no ad and no failure callback nothing is called; the load is the one the back-off has already scheduled.</summary>
    [Fact]
    public void No_ad_and_no_failure_callback_only_starts_a_load()
    {
        using var layer = new AdLayer(p => p.Mediation.Formats.Rewarded.Fill = 0).Serve();
        var rv = RVManager.Instance!;
        int loads = layer.Calls("Mediation", "Rewarded.Load");
        layer.Revora.showRewardedVideoAds("", () => Assert.Fail("completed without an ad"), null);
        // The request itself must not load, because a retry is already pending; the load follows
        // when retryDelay has passed.
        Assert.Equal(loads, layer.Calls("Mediation", "Rewarded.Load"));
        layer.Seconds(rv.retryDelay + 0.2);
        Assert.Equal(loads + 1, layer.Calls("Mediation", "Rewarded.Load"));
    }

    [Fact]
    public void A_second_network_rewarded_ad_that_fails_to_show_still_releases_the_open_ad_pause()
    {
        using var layer = new AdLayer(p => p.SecondNetwork.Formats.Rewarded.DisplayFails = true, remote: "SDKareRewardedAdmob=true").Serve();
        layer.Until(() => layer.Revora.isRewardedVideoAvailable(), 5);
        layer.Revora.showRewardedVideoAds("DoubleCoin", null, null);
        // The pause begins inside the request, before the show is known to have failed, so the
        // failure path has to lift it again.
        Assert.True(layer.Revora.pauseOpenAds);
        layer.Seconds(16);
        Assert.False(layer.Revora.pauseOpenAds);
    }

    [Theory]
    [InlineData("SDKareRewardedAdmob")]
    [InlineData("SDKareIntertitialsAdmob")]
    public void Asking_for_availability_while_a_second_network_ad_is_on_screen_keeps_it(string switchKey)
    {
        bool rewarded = switchKey == "SDKareRewardedAdmob";
        // Two seconds keep the ad on screen while availability is asked for.
        using var layer = new AdLayer(p => p.SecondNetwork.Formats.Rewarded.AdSeconds = p.SecondNetwork.Formats.Interstitial.AdSeconds = 2,
            remote: switchKey + "=true").Serve();
        var r = layer.Revora;
        int completions = 0;
        layer.Until(() => rewarded ? r.isRewardedVideoAvailable() : r.isInterestitialAvailable(), 5);
        if (rewarded) r.showRewardedVideoAds("DoubleCoin", () => completions++, null);
        else Assert.True(r.ShowInterestitial("PauseScreen", null));
        layer.Until(() => r.AdShowingAtTheMoment, 2);
        // An ad being shown is not available for another show, yet the question must not make the
        // manager discard or replace it.
        Assert.False(rewarded ? r.isRewardedVideoAvailable() : r.isInterestitialAvailable());
        Assert.NotNull(layer.Fullscreen);
        layer.Seconds(3);
        Assert.False(r.AdShowingAtTheMoment);
        // A completion here proves that the callback and the reward survived the question.
        // Interstitials have no reward, hence 0.
        Assert.Equal(rewarded ? 1 : 0, completions);
    }

    [Fact]
    public void A_rewarded_interstitial_request_while_one_is_on_screen_fails_alone()
    {
        using var layer = new AdLayer(p => p.SecondNetwork.Formats.RewardedInterstitial.AdSeconds = 2, remote: "isRVInterAdmob=true").Serve();
        layer.Seconds(1);
        int watched = 0, refused = 0, refusedCompleted = 0;
        layer.Revora.showRVInter("NewCharacter", () => watched++, null);
        // Half a second into a two-second ad, so the next request meets one that is still showing.
        layer.Seconds(0.5);
        layer.Revora.showRVInter("NewCharacter", () => refusedCompleted++, () => refused++);
        layer.Seconds(4);
        // The refused request gets its own failure and leaves the callbacks of the running one in
        // place, so the first viewer is still rewarded.
        Assert.Equal((1, 1, 0), (watched, refused, refusedCompleted));
    }

    [Fact]
    public void Rewarded_interstitials_set_in_the_scene_still_answer_when_remote_configuration_cannot_start()
    {
        using var layer = new AdLayer(p =>
        {
            // With the dependency check failing, no remote value can turn the feature on, so the
            // switch has to come from the scene settings below.
            p.RemoteConfig.DependencyStatus = DependencyStatus.UnavailableOther;
            p.SecondNetwork.Formats.RewardedInterstitial.Fill = 0;
        }, settings: s => s with { isRVInterAdmob = true });
        layer.Serve();
        int failures = 0;
        layer.Revora.showRVInter("NewCharacter", null, () => failures++);
        // The failure is delivered in the frame after the request, so checking straight after the
        // call would be too early.
        layer.Frames(2);
        Assert.Equal(1, failures);
    }
}
