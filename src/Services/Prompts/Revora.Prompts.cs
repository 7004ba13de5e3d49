/*
 * Decides when the rating dialog opens and runs the flexible app update. ShowRateUsDialog opens
 * the dialog when the review switch, the stored rating and the level all allow it.
 * startCheckingForAnUpdate sets appUpdateManager and starts CheckForUpdate, which leads into
 * StartFlexibleUpdate and then CompleteFlexibleUpdate; they hand the information and options on
 * through fields.
 */
using System.Collections;
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Services;

public sealed partial class Revora
{
    public const string UserReviewedKey = "userhasreviewed";

    public UpdateService? appUpdateManager;
    public AppUpdateInfo? appUpdateInfoResult;
    public AppUpdateOptions? appUpdateOptions;
    private SequenceHandle? _updateCheck;

    /// <summary>Opens the rating dialog at the configured level, unless review is off or the player already rated.</summary>
    public bool ShowRateUsDialog(int currentGameLevel)
    {
        // A missing GooglePlayReviewManager counts as review switched off.
        if (!(GooglePlayReviewManager.Instance?.EnableInAppReview ?? false))
        {
            log("Review System is Disabled.");
            return false;
        }
        log("Review System is Enabled. Starting Review Logic.");
        if (getUserReviewValue() != 0)
        {
            log("Cannot Show Review, Already done by User.");
            return false;
        }
        // The level must be equal, not just reached: with UserReviewLevelNo at 5, level 6 does not
        // open the dialog.
        if (currentGameLevel != UserReviewLevelNo)
        {
            log("Level Not Matched.Rating Dialog will not be shown.");
            return false;
        }
        log("Level Matched.Trying to Show Rating Dialog");
        if (RateUsDialog.IsLive()) RateUsDialog!.SetActive(true);
        // Returned even when RateUsDialog is not live, so true says that the conditions were met,
        // not that a dialog is visible.
        return true;
    }

    public void openReviewDialogByGoogle() => flg_openGoogleReviewDialog = true;

    public void startCheckingForAnUpdate()
    {
        appUpdateManager = AdServices.Platform.Update;
        _updateCheck = StartSequence(CheckForUpdate());
    }

    /// <summary>The update check sequence is running (for the developer panel).</summary>
    public bool IsCheckingForUpdate => _updateCheck is { IsRunning: true };

    /// <summary>
    /// Needs appUpdateManager, which startCheckingForAnUpdate sets just before; with that field
    /// null the first call throws.
    /// </summary>
    public IEnumerator CheckForUpdate()
    {
        AppUpdateInfo? info = null;
        var error = UpdateError.NoError;
        bool done = false;
        appUpdateManager!.GetAppUpdateInfo((i, e) => { info = i; error = e; done = true; });
        yield return Wait.Until(() => done);
        // Ending here keeps the later steps from running without information, and open ads have
        // not been paused yet.
        if (error != UpdateError.NoError || info is null)
        {
            log("App Update Check Failed with Error: " + error);
            yield break;
        }
        appUpdateInfoResult = info;
        appUpdateOptions = AppUpdateOptions.Flexible(allowAssetPackDeletion: false);
        log("App Update Check is Successful.Starting Update Logic with Staneless Days: " + info.StalenessDays + " and Priroty: " + info.Priority);
        yield return StartFlexibleUpdate();
    }

    public IEnumerator StartFlexibleUpdate()
    {
        var request = appUpdateManager!.StartUpdate(appUpdateInfoResult!, appUpdateOptions!);
        log("App Update Started.");
        pauseOpenAdsTemporarily();
        while (!request.IsDone) yield return null;
        log("App Update Finished.");
        yield return CompleteFlexibleUpdate();
    }

    public IEnumerator CompleteFlexibleUpdate()
    {
        // Lifts the pause made in StartFlexibleUpdate before completion is requested, so open ads
        // do not depend on the completion callback arriving.
        enableOpenAdsWhichWereTemporarilyPaused();
        var error = UpdateError.NoError;
        bool done = false;
        appUpdateManager!.CompleteUpdate(e => { error = e; done = true; });
        yield return Wait.Until(() => done);
        log("Update Failed with Error: " + error);
    }
}
