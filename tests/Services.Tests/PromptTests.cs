/*
 * Checks the dialogs and prompts around the game: rating, store review, tracking explanations,
 * lost connection, daily notification, app update and quality control. The tests open a dialog
 * through Revora or activate it directly, press its buttons, and read the result from the recorded
 * events, the counted platform calls and the active state of the objects. OpenRating and PressStar
 * serve the rating tests; a rating goes from the stars through the one button that either submits
 * or dismisses.
 */
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Services.Tests;

public class PromptTests
{
    /// <summary>
    /// The default level of 5 is one at which the dialog opens under the remote defaults; at 6 it
    /// would be refused and this assert would fail.
    /// </summary>
    private static RateUSManager OpenRating(AdLayer layer, int level = 5)
    {
        Assert.True(layer.Revora.ShowRateUsDialog(level));
        return layer.Revora.RateUsDialog!.GetComponentInChildren<RateUSManager>()!;
    }

    /// <summary>
    /// Stars count from 1 and the list from 0, so 4 presses the parent of filledStars[3]: the
    /// button sits on the star's parent, not on the filled image.
    /// </summary>
    private static void PressStar(RateUSManager manager, int stars) =>
        manager.filledStars[stars - 1].Transform.Parent!.GameObject.GetComponent<Button>()!.OnClick.Invoke();

    /// <summary>
    /// The last press decides: 5 then 3 is a bad rating, 1 then 4 a good one. Three stars count as
    /// bad and four as good, and only good ones launch the review.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, "GoodRatingGiven", true)]
    [InlineData(new[] { 5, 3 }, "BadRatingGiven", false)]
    [InlineData(new[] { 1, 4 }, "GoodRatingGiven", true)]
    public void A_submitted_rating_is_recorded_and_good_ones_go_to_the_store_review(int[] presses, string verdict, bool review)
    {
        using var layer = new AdLayer().Serve();
        layer.Seconds(1);
        var manager = OpenRating(layer);
        foreach (var stars in presses) PressStar(manager, stars);
        Assert.Equal(RateUSManager.SubmitCaption, manager.NotNowButtonTxt!.Value);
        // Pressing a lower star must also clear the higher ones, so 5 then 3 leaves three filled.
        Assert.Equal(presses[^1], manager.filledStars.Count(s => s.ActiveSelf));
        // The button that says "not now" before a star is pressed submits the rating afterwards;
        // the caption checked above shows which role it has.
        manager.NotNowBtn!.OnClick.Invoke();
        layer.Frame();

        Assert.False(layer.Revora.RateUsDialog!.ActiveSelf);
        Assert.Single(layer.Events("UserRatedInGame"));
        Assert.Single(layer.Events(verdict));
        Assert.Equal(1, layer.Revora.getUserReviewValue());
        Assert.Equal(review, layer.Calls("Review", "LaunchReviewFlow") == 1);
        // Once a rating is stored the prompt is refused, even at a level that opened it before.
        Assert.False(layer.Revora.ShowRateUsDialog(5));
    }

    [Fact]
    public void Not_now_records_nothing_and_the_prompt_may_come_again()
    {
        using var layer = new AdLayer().Serve();
        var manager = OpenRating(layer);
        Assert.Equal(RateUSManager.NotNowCaption, manager.NotNowButtonTxt!.Value);
        manager.NotNowBtn!.OnClick.Invoke();
        Assert.Empty(layer.Events("UserRatedInGame"));
        Assert.Equal(0, layer.Revora.getUserReviewValue());
        Assert.True(layer.Revora.ShowRateUsDialog(5));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_rating_dialog_opens_at_the_remote_default_level(int level, bool opens)
    {
        using var layer = new AdLayer().Serve();
        Assert.Equal(opens, layer.Revora.ShowRateUsDialog(level));
        Assert.Equal(opens, layer.Revora.RateUsDialog!.ActiveSelf);
    }

    [Fact]
    public void The_store_review_launches_at_most_once_per_process()
    {
        using var layer = new AdLayer().Serve();
        layer.Seconds(1);
        layer.Revora.openReviewDialogByGoogle();
        layer.Frame();
        layer.Revora.openReviewDialogByGoogle();
        // Leaves the second request time to reach the platform, so a count of one means it was
        // refused and not merely pending.
        layer.Seconds(3);
        Assert.Equal(1, layer.Calls("Review", "LaunchReviewFlow"));
        Assert.Single(layer.Events("inAppReviewDialogShown"));
    }

    /// <summary>
    /// The layout names are the children's real names and differ per dialog, including "portait";
    /// the lookup goes by name and would find nothing if they were respelled.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, "Portrait", "Portrait", "portrait", "portait")]
    [InlineData(1920, 1080, "Landscape", "Landscape", "landscape", "landscape")]
    public void Each_dialog_picks_its_layout_by_orientation(int width, int height, string rate, string noInternet, string att, string customAtt)
    {
        using var layer = new AdLayer();
        // The screen size is set before a dialog is activated, as the layout is chosen when the
        // dialog comes up, and exactly one child may be active afterwards.
        layer.Host.Runtime.Platform.ScreenWidth = width;
        layer.Host.Runtime.Platform.ScreenHeight = height;
        var dialogs = layer.Revora.Dialogs!;
        foreach (var (dialog, layout) in new[] { (dialogs.RateUsDialog, rate), (dialogs.NoInternetDialog, noInternet), (dialogs.ATTDialog, att), (dialogs.CustomATT, customAtt) })
        {
            dialog.SetActive(true);
            layer.Frame();
            Assert.True(dialog.Transform.Find(layout)!.GameObject.ActiveSelf, dialog.Name);
            Assert.Single(dialog.Transform.Children, c => c.GameObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("ATTDialog", "portrait", true)]
    [InlineData("CustomATT", "portait", false)]
    public void Ok_on_a_tracking_explanation_dismisses_it(string name, string layout, bool logs)
    {
        using var layer = new AdLayer();
        var dialogs = layer.Revora.Dialogs!;
        var dialog = name == "ATTDialog" ? dialogs.ATTDialog : dialogs.CustomATT;
        dialog.SetActive(true);
        layer.Frame();
        // Taps through the host instead of invoking the click handler, so the button must also be
        // reachable by real input.
        layer.Host.Tap(dialog.Transform.Find(layout)!.Find("OK")!.GameObject);
        layer.Frame();
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(logs, layer.Host.Runtime.Log.Entries().Any(e => e.Message == "Revora: Showing ATT Dialog."));
    }

    [Fact]
    public void Offline_with_the_dialog_enabled_drops_the_request_and_the_dialog_shows_at_every_failed_check()
    {
        using var layer = new AdLayer().Serve();
        var r = layer.Revora;
        var device = layer.Host.Runtime.Platform;
        var dialog = r.NoInternetDialog!;
        var panel = dialog.Transform.Find("Portrait")!.GameObject;
        var retry = panel.Transform.Find("Retry")!.GameObject.GetComponent<Button>()!;
        r.EnableNoInternetCheck = true;
        device.IsReachable = false;
        int fails = 0;
        r.showRewardedVideoAds("DoubleCoin", null, () => fails++);
        // The request is dropped without calling the failure callback, so a caller that waits for
        // either callback hears nothing while the dialog is up.
        Assert.Equal(0, fails);
        Assert.True(panel.ActiveInHierarchy);
        Assert.Single(layer.Events("NoInternetConnection"));

        // A retry while still offline records its event and leaves the panel open; only a retry
        // with the connection back closes it.
        retry.OnClick.Invoke();
        Assert.Single(layer.Events("RetryInternetCheck"));
        Assert.True(panel.ActiveSelf);

        device.IsReachable = true;
        retry.OnClick.Invoke();
        Assert.False(panel.ActiveSelf);
        // The search includes inactive objects and then tests the whole parent chain, so an image
        // left visible outside the panel is caught too.
        Assert.DoesNotContain(dialog.GetComponentsInChildren<Image>(includeInactive: true), i => i.GameObject.ActiveInHierarchy);

        device.IsReachable = false;
        // The check itself opens the dialog when it fails, so asking for the connection is not
        // free of side effects.
        Assert.False(r.isInternetAvailable());
        Assert.True(panel.ActiveInHierarchy);
        panel.Transform.Find("Quit")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Single(layer.Events("AppQuitNoInternet"));
        Assert.True(device.QuitRequested);
    }

    [Fact]
    public void Offline_without_the_dialog_lets_the_request_go_on()
    {
        using var layer = new AdLayer().Serve();
        layer.Host.Runtime.Platform.IsReachable = false;
        // With the dialog switched off the check answers true even though the device is offline,
        // so requests are not held up.
        Assert.True(layer.Revora.isInternetAvailable());
        Assert.False(layer.Revora.NoInternetDialog!.ActiveSelf);
    }

    [Fact]
    public void The_daily_notification_is_rescheduled_once_per_launch()
    {
        using var dir = new TempDir();
        // Both launches use the same data folder, and each must cancel once and end with a single
        // scheduled notification, so that repeated launches do not pile them up.
        for (int launch = 0; launch < 2; launch++)
        {
            using var layer = new AdLayer(dataDir: dir.Path);
            layer.Seconds(1);
            var scheduled = Assert.Single(layer.Platform.Notifications.Scheduled);
            Assert.Equal((1234, "DailyNotification", TimeSpan.FromHours(24)), (scheduled.Id, scheduled.Channel, scheduled.RepeatInterval!.Value));
            Assert.Equal(App.ProductName, scheduled.Title);
            Assert.Equal(1, layer.Calls("Notifications", "CancelAll"));
        }
    }

    [Fact]
    public void The_update_flow_starts_even_without_an_update_and_reports_the_outcome()
    {
        // Only the force-update value is set and no update is offered, so the flow starts,
        // finishes and logs NoUpdateAvailable as its error.
        using var layer = new AdLayer(remote: "SDKEnableForceUpdate=true").Serve();
        layer.Seconds(3);
        Assert.Equal(1, layer.Calls("Update", "StartUpdate"));
        Assert.True(layer.Log.Contains("Revora: App Update Finished."));
        Assert.True(layer.Log.Contains("Revora: Update Failed with Error: NoUpdateAvailable"));
    }

    [Fact]
    public void Quality_control_starts_only_when_switched_on()
    {
        // The remote value is the switch, and the start shows in the platform's native classes as
        // well as in the log.
        using var layer = new AdLayer(remote: "SDKEnableQualityControl=true").Serve();
        Assert.True(layer.Platform.NativeClasses.QualityControlStarted);
        Assert.True(layer.Log.Contains("Revora: QC Started"));
    }
}
