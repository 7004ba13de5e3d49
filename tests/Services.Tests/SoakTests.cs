/*
 * Drives the ad layer through a long random session and checks that its promises hold throughout.
 * Each step picks one of sixteen actions, such as an ad request, a loss of focus or a change of
 * fill rate, and then lets a random number of frames pass. Handlers on the log, on the
 * presentations and in the request callbacks add any breach to a shared list of violations. At the
 * end the session is brought back to normal, given time to settle, and checked for leftover state
 * and for having exercised enough.
 */
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Services.Tests;

/// <summary>
/// A long seeded session of random requests, stand-in outcomes, focus changes and offline spells,
/// checked against the layer's promises as it runs.
/// </summary>
public class SoakTests
{
    /// <summary>
    /// Counts steps, not ad requests: rewarded requests take 2 of the 16 actions, so about 1,250
    /// are expected.
    /// </summary>
    private const int Requests = 10_000;

    private static readonly string[] Placements =
        ["GameScene", "RoomBuilder", "PauseScreen", "GamePlayNextButton", "LevelFailedScreen", "BackFromBuilderScene", "DoubleCoin",
         "RewardedRoomItem", "CashInRoom", "MoneyBagOnReward", "NewCharacter", "PowerUpOnReward", "RewardedNeedle", ""];

    private static readonly AdFormat[] Formats = Enum.GetValues<AdFormat>();
    private static readonly ViewerAction[] Viewers = Enum.GetValues<ViewerAction>();
    /// <summary>
    /// The doubled 1 makes a certain fill as likely as the other two rates together.
    /// </summary>
    private static readonly double[] Fills = [0, 0.5, 1, 1];

    /// <summary>
    /// Holds the callback counts of one rewarded request; their sum must never exceed 1.
    /// </summary>
    private sealed class Request(int id, bool isRvInter)
    {
        public readonly int Id = id;
        public readonly bool IsRvInter = isRvInter;
        public int Completions, Failures;
    }

    [Fact]
    public void Ten_thousand_random_requests_keep_every_promise()
    {
        // The fixed seed repeats the same draws in every run. Adding, removing or reordering a
        // call to random changes the rest of the session.
        var random = new Random(20261223);
        using var layer = new AdLayer(p =>
        {
            foreach (var network in new AdNetworkSettings[] { p.Mediation, p.SecondNetwork })
            foreach (var format in Formats)
            {
                var f = network.Formats.For(format);
                f.AdSeconds = 2;
                f.ActAfterSeconds = 0.8;
            }
        }, remote: ["SDKMultipleOpenAds=true", "isRVInterAdmob=true", "SDKEnableInAppReview=true"]).Serve();
        var r = layer.Revora;
        var device = layer.Host.Runtime.Platform;
        var presentations = layer.Platform.Presentations;
        // Breaches are collected instead of asserted on the spot, so the run continues and the
        // final check can report them together.
        var violations = new List<string>();
        var requests = new List<Request>();
        int watchedRewardedCloses = 0, completions = 0, rvCalls = 0;
        Request? inCall = null;

        // An exception that the layer catches and logs would otherwise go unnoticed here.
        layer.Log.Written += e =>
        {
            if (e.Level == LogLevel.Error && e.Message.Contains(" threw ", StringComparison.Ordinal)) violations.Add("exception: " + e.Message);
        };
        presentations.Opened += opened =>
        {
            // Checked at the moment an app-open ad opens, against whatever else is on screen; the
            // ad itself is skipped in the loop.
            if (opened.Format != AdFormat.AppOpen) return;
            foreach (var other in presentations.Open)
                if (other != opened && other.Kind == PresentationKind.FullscreenAd) violations.Add($"app-open ad over {other}");
        };
        presentations.Closed += closed =>
        {
            // A close counts as watched only if the ad ran for its full duration.
            if (closed.Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial && closed.Elapsed >= closed.Duration) watchedRewardedCloses++;
        };

        Action Completion(Request q) => () =>
        {
            q.Completions++;
            completions++;
            if (q.Completions + q.Failures > 1) violations.Add($"request {q.Id} got a second callback");
            // Compares totals, not pairs: after three watched closes, a fourth completion is a
            // breach whichever request it belongs to. The close must therefore be counted before
            // the callback runs.
            if (completions > watchedRewardedCloses) violations.Add($"request {q.Id} completed without a watched rewarded ad");
        };
        Action Failure(Request q) => () =>
        {
            q.Failures++;
            if (q.Completions + q.Failures > 1) violations.Add($"request {q.Id} got a second callback");
            // A rewarded video may fail only while its own request call is still running; rewarded
            // interstitials report later and are exempt.
            if (!q.IsRvInter && inCall != q) violations.Add($"rewarded video request {q.Id} failed outside its call");
        };

        for (int i = 0; i < Requests; i++)
        {
            var placement = Placements[random.Next(Placements.Length)];
            switch (random.Next(16))
            {
                case 0: r.ShowInterestitial(placement, random.Next(2) == 0 ? null : () => { }); break;
                case 1: r.ShowInterestitialAR(placement, null); break;
                case 2:
                case 3:
                {
                    var q = new Request(i, isRvInter: random.Next(3) == 0);
                    requests.Add(q);
                    rvCalls++;
                    // Marks the request whose call is running, so the failure callback can tell a
                    // synchronous failure from a late one. It must be cleared straight after the
                    // call.
                    inCall = q;
                    // A quarter of the requests pass no failure callback, to cover the null case.
                    var fail = random.Next(4) == 0 ? null : Failure(q);
                    if (q.IsRvInter) r.showRVInter(placement, Completion(q), fail);
                    else r.showRewardedVideoAds(placement, Completion(q), fail);
                    inCall = null;
                    break;
                }
                case 4:
                    r.ShowBanner(placement, AdSize.Banner, (SecondNetworkPosition)random.Next(7), (MediationBannerPosition)random.Next(9),
                        random.Next(2) == 0, random.Next(2) == 0);
                    break;
                case 5: r.hideBanner(); break;
                case 6: r.showBigBanner(placement, (SecondNetworkPosition)random.Next(7), (MediationBannerPosition)random.Next(9)); break;
                case 7: r.hideBigBanner(); break;
                case 8:
                    r.isRewardedVideoAvailable();
                    r.isInterestitialAvailable();
                    r.isRewardedInterestitialAvailble();
                    break;
                case 9:
                    layer.Host.Runtime.NotifyFocus(false);
                    // Keeps the app out of focus for 1 to 59 frames, since the upper bound of Next
                    // is exclusive.
                    layer.Frames(random.Next(1, 60));
                    layer.Host.Runtime.NotifyFocus(true);
                    break;
                case 10:
                    r.EnableNoInternetCheck = random.Next(2) == 0;
                    // Flips the connection and leaves it that way, so an offline spell lasts until
                    // this action is drawn again.
                    device.IsReachable = !device.IsReachable;
                    break;
                case 11:
                {
                    // Changes the settings of the running layer, so ads already loaded or showing
                    // can meet new behaviour.
                    var network = random.Next(2) == 0 ? (AdNetworkSettings)layer.Platform.Settings.Mediation : layer.Platform.Settings.SecondNetwork;
                    var f = network.Formats.For(Formats[random.Next(Formats.Length)]);
                    f.Fill = Fills[random.Next(Fills.Length)];
                    f.Viewer = Viewers[random.Next(Viewers.Length)];
                    f.DisplayFails = random.Next(8) == 0;
                    f.RewardAfterClose = random.Next(4) == 0;
                    break;
                }
                case 12:
                {
                    // Acts as the user on something that is on screen, ad or dialog; with nothing
                    // open the step does nothing.
                    var open = presentations.Open;
                    if (open.Count > 0) open[random.Next(open.Count)].Resolve(random.Next(2) == 0 ? PresentationAction.Click : PresentationAction.Close);
                    break;
                }
                case 13:
                    // Switches a format to the other network mid-session, possibly while an ad of
                    // the first is loaded or showing.
                    switch (random.Next(4))
                    {
                        case 0: r.areRewardedAdmob = !r.areRewardedAdmob; break;
                        case 1: r.areIntertitialsAdmob = !r.areIntertitialsAdmob; break;
                        case 2: r.isBannerAdmob = !r.isBannerAdmob; break;
                        default: r.SDKisBigBannerAdmob = !r.SDKisBigBannerAdmob; break;
                    }
                    break;
                case 14:
                    // Frames pass while game time stands still. The scale is restored before the
                    // next step.
                    Time.TimeScale = 0;
                    layer.Frames(random.Next(1, 120));
                    Time.TimeScale = 1;
                    break;
                default:
                    if (random.Next(2) == 0) r.openReviewDialogByGoogle();
                    else r.ShowRateUsDialog(random.Next(1, 8));
                    break;
            }
            // Zero frames is possible, so two actions can fall in the same frame, and 19 at most
            // means many land while an ad is still up.
            layer.Frames(random.Next(0, 20));
        }

        // Connection and time scale are restored first, because the settling time below needs
        // both.
        device.IsReachable = true;
        Time.TimeScale = 1;
        // Works on a copy, because closing a presentation changes the open list.
        foreach (var open in presentations.Open.ToArray()) open.Close();
        layer.Seconds(60);

        Assert.True(violations.Count == 0, string.Join("\n", violations));
        Assert.False(r.pauseOpenAds, "the open-ad pause never ended");
        Assert.False(r.AdShowingAtTheMoment);
        Assert.Null(layer.Fullscreen);
        // Loads keep to the back-off, so each offline spell holds rewarded video back for up to 64 s.
        Assert.True(completions > 25, $"only {completions} completions: the run did not exercise rewarded ads");
        // Far below the expected 1,250, so it fails only if the choice of actions has shifted away
        // from rewarded requests.
        Assert.True(rvCalls > 1000);
    }
}
