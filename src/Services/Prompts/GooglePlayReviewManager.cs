/*
 * Runs the in-app review in two steps: loadData requests a ReviewInfo through Prepare, and
 * ShowRateUsDialog later spends it through Launch. The steps share _reviewManager and
 * _playReviewInfo, and both must be set before a launch can start, so loadData has to be called
 * first and its request must have succeeded. Service callbacks just store their result and raise a
 * local flag; the waiting sequence does the rest.
 */
using System.Collections;
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Services;

/// <summary>The platform's in-app review: prepared once per process, launched at most once.</summary>
public sealed class GooglePlayReviewManager : Behaviour
{
    private const string DisabledLine = "Cannot Show inApp Review its Disabled.";

    private static readonly PerRuntime<GooglePlayReviewManager?> Current = new(() => null);

    public static GooglePlayReviewManager? _Instance { get => Current.Value; set => Current.Value = value; }
    public static GooglePlayReviewManager? Instance => SceneSingleton.Resolve(Current);

    public ReviewInfo? _playReviewInfo;
    public ReviewService? _reviewManager;
    public bool EnableInAppReview = true;

    public void loadData()
    {
        if (!EnableInAppReview)
        {
            Revora.Say(DisabledLine);
            return;
        }
        StartSequence(Prepare());
    }

    private IEnumerator Prepare()
    {
        _reviewManager = AdServices.Platform.Review;
        ReviewInfo? info = null;
        var error = ReviewError.NoError;
        bool done = false;
        _reviewManager.RequestReviewFlow((i, e) => { info = i; error = e; done = true; });
        yield return Wait.Until(() => done);
        // Checked again because the switch may have been turned off while the request was pending,
        // for instance by the remote key SDKEnableInAppReview. The information received is then
        // dropped.
        if (!EnableInAppReview)
        {
            Revora.Say(DisabledLine);
            yield break;
        }
        if (error != ReviewError.NoError || info is null)
        {
            Revora.Say("inAppReviewDialog Error While Loading.: " + error);
            yield break;
        }
        _playReviewInfo = info;
    }

    /// <summary>
    /// True means that the launch sequence was started, not that a dialog appeared. A later failure
    /// is seen in the log and in the inAppReviewDialogFailed event.
    /// </summary>
    public bool ShowRateUsDialog()
    {
        if (!EnableInAppReview)
        {
            Revora.Say(DisabledLine);
            return false;
        }
        if (_reviewManager is null || _playReviewInfo is null)
        {
            Revora.Say("inAppReviewDialog: Review Manager is Null or _playReviewInfo is Null because it has Failed or Shown once.");
            return false;
        }
        StartSequence(Launch(_reviewManager, _playReviewInfo));
        return true;
    }

    /// <summary>The information is given up as the launch starts, so a second request cannot launch the flow again.</summary>
    private IEnumerator Launch(ReviewService client, ReviewInfo info)
    {
        _playReviewInfo = null;
        Revora.Say("inAppReviewDialog: Tyring to launch Review Dialog.");
        var error = ReviewError.NoError;
        bool done = false;
        client.LaunchReviewFlow(info, e => { error = e; done = true; });
        yield return Wait.Until(() => done);
        // Looked up after the wait and possibly null; the log lines are still written then, but
        // the events and open-ad calls are skipped.
        var revora = Revora.Instance;
        if (error != ReviewError.NoError)
        {
            Revora.Say("inAppReviewDialog Error While Showing..: " + error);
            revora?.logEvent("inAppReviewDialogFailed");
            yield break;
        }
        Revora.Say("inAppReviewDialog Showing");
        revora?.pauseOpenAdsTemporarily();
        revora?.enableOpenAdsWhichWereTemporarilyPaused();
        revora?.logEvent("inAppReviewDialogShown");
    }
}
