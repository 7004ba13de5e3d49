/*
 * Covers the services around the game: store review, app update, local notifications, permissions,
 * native calls, attribution and push messages. Each test sets the wished outcome in the platform
 * settings, starts the request, advances the host's clock and then compares what the callbacks
 * recorded. The notification tests also use a data folder on disk, opening host after host on it
 * to show what survives a restart.
 */
namespace Vestra.Platform.Tests;

public class EngagementServicesTests
{
    /// <summary>
    /// A request error gives no info object, so the launch step is never reached. A launch error
    /// arrives after "info" but without a sheet having been shown.
    /// </summary>
    [Theory]
    [InlineData(ReviewError.NoError, ReviewError.NoError, "info,launched:NoError")]
    [InlineData(ReviewError.ErrorRequestingFlow, ReviewError.NoError, "noinfo:ErrorRequestingFlow")]
    [InlineData(ReviewError.NoError, ReviewError.ErrorLaunchingFlow, "info,launched:ErrorLaunchingFlow")]
    public void ReviewFlowReportsItsErrors(ReviewError requestError, ReviewError launchError, string expected)
    {
        using var host = new HeadlessHost();
        var services = PlatformServices.Current;
        services.Settings.Review.RequestError = requestError;
        services.Settings.Review.LaunchError = launchError;
        var steps = new List<string>();
        var sheetShown = false;
        services.Presentations.Opened += r => sheetShown |= r.Kind == PresentationKind.ReviewSheet;
        services.Review.RequestReviewFlow((info, error) =>
        {
            // Returns here because LaunchReviewFlow needs the info object from the request.
            if (info is null) { steps.Add("noinfo:" + error); return; }
            steps.Add("info");
            services.Review.LaunchReviewFlow(info, e => steps.Add("launched:" + e));
        });
        host.Seconds(3);

        Assert.Equal(expected, string.Join(",", steps));
        // Only the first row's text ends in ":NoError", so the expected string also decides
        // whether the sheet should have appeared.
        Assert.Equal(expected.EndsWith(":NoError"), sheetShown);
    }

    [Theory]
    [InlineData(true, UpdateError.NoError, true)]
    [InlineData(false, UpdateError.NoUpdateAvailable, false)]
    public void FlexibleUpdateIsDoneWithTheServiceOutcome(bool available, UpdateError expected, bool flowShown)
    {
        using var host = new HeadlessHost();
        var services = PlatformServices.Current;
        services.Settings.Update.UpdateAvailable = available;
        services.Settings.Update.StalenessDays = 4;
        var flowSeen = false;
        services.Presentations.Opened += r => flowSeen |= r.Kind == PresentationKind.UpdateFlow;
        AppUpdateInfo? info = null;
        services.Update.GetAppUpdateInfo((i, _) => info = i);
        // The info comes through a callback, so the host runs until it is there; StartUpdate needs
        // it.
        Assert.True(host.Until(() => info is not null, 2));
        Assert.Equal(4, info!.StalenessDays);

        var request = services.Update.StartUpdate(info, AppUpdateOptions.Flexible());
        // The request object is polled, not awaited. It must reach IsDone even when no update is
        // available, with the reason in Error.
        Assert.True(host.Until(() => request.IsDone, 3));

        Assert.Equal(expected, request.Error);
        Assert.Equal(flowShown, flowSeen);
        UpdateError? completed = null;
        services.Update.CompleteUpdate(e => completed = e);
        host.Seconds(1);
        // Holds for both rows: even after a flexible update that ended in NoError, completing it
        // here answers NoUpdateAvailable.
        Assert.Equal(UpdateError.NoUpdateAvailable, completed);
    }

    [Fact]
    public void UpdateCheckErrorGivesNoInformation()
    {
        using var host = new HeadlessHost();
        PlatformServices.Current.Settings.Update.CheckError = UpdateError.ApiNotAvailable;
        (AppUpdateInfo?, UpdateError)? result = null;
        PlatformServices.Current.Update.GetAppUpdateInfo((i, e) => result = (i, e));
        host.Seconds(1);
        // The result starts as null and the expected pair is not, so this also proves that the
        // callback was called.
        Assert.Equal(((AppUpdateInfo?)null, UpdateError.ApiNotAvailable), result);
    }

    [Fact]
    public void ScheduledNotificationsPersistUntilCancelAll()
    {
        using var dir = new TempDataDir();
        // A fixed time lets the value read back from disk be compared exactly, including its local
        // kind of clock time.
        var fire = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Local);
        using (var host = dir.Host())
        {
            var notifications = PlatformServices.Current.Notifications;
            // Sending to a channel requires it to be registered first, as the throw further down
            // shows.
            notifications.RegisterChannel(new NotificationChannel("DailyNotification", "DailyNotificationCH", "Generic notifications"));
            notifications.Send(new LocalNotification("Vestra Runway", "Come back", fire, TimeSpan.FromHours(24)), "DailyNotification", 1234);
            // Same identifier 1234 as the line before, so this replaces the first notification
            // instead of adding a second.
            notifications.Send(new LocalNotification("Vestra Runway", "Come back later", fire, TimeSpan.FromHours(24)), "DailyNotification", 1234);
            // The channel was never registered, so the send is refused and nothing extra may be
            // found after the restart.
            Assert.Throws<InvalidOperationException>(() =>
                notifications.Send(new LocalNotification("t", "x", fire, null), "Unregistered", 1));
        }
        using (var host = dir.Host())
        {
            var notifications = PlatformServices.Current.Notifications;
            // No channel is registered in this second host, yet the schedule is there, so reading
            // it back does not depend on registration.
            var kept = Assert.Single(notifications.Scheduled);
            Assert.Equal(new ScheduledNotification("DailyNotification", 1234, "Vestra Runway", "Come back later", fire, TimeSpan.FromHours(24)), kept);

            notifications.CancelAll();
        }
        // A third host is needed to show that CancelAll reached the disk, not just the list in
        // memory.
        using (var host = dir.Host())
            Assert.Empty(PlatformServices.Current.Notifications.Scheduled);
    }

    [Fact]
    public void UnreadableNotificationsAreMovedAsideNotOverwritten()
    {
        using var dir = new TempDataDir();
        // JSON cut off in the middle of an object, as an interrupted write would leave it.
        const string broken = "[{\"ChannelId\": \"DailyNotification\", \"Id\": 12";
        File.WriteAllText(dir.File(LocalNotificationService.FileName), broken);
        using var host = dir.Host();
        var notifications = PlatformServices.Current.Notifications;
        // The service must come up with an empty schedule instead of throwing on the broken file.
        Assert.Empty(notifications.Scheduled);
        notifications.RegisterChannel(new NotificationChannel("DailyNotification", "DailyNotificationCH", "Generic notifications"));
        notifications.Send(new LocalNotification("Vestra Runway", "Come back", DateTime.Now.AddDays(1), null), "DailyNotification", 1);

        // Exactly one copy, found by its name prefix because the ending varies. Its text must
        // equal the broken input, so nothing is lost by the send that follows.
        var aside = Assert.Single(Directory.GetFiles(dir.Path, LocalNotificationService.FileName + ".unreadable-*"));
        Assert.Equal(broken, File.ReadAllText(aside));
        Assert.True(host.Log.Contains("moved it to " + aside));
        // The normal file name is free again after the move and now holds the new notification.
        Assert.Contains("Come back", File.ReadAllText(dir.File(LocalNotificationService.FileName)));
    }

    /// <summary>
    /// The denied setting touches only the notification permission: the camera row is granted
    /// although the setting is true.
    /// </summary>
    [Theory]
    [InlineData(false, PermissionService.PostNotifications, true)]
    [InlineData(true, PermissionService.PostNotifications, false)]
    [InlineData(true, "android.permission.CAMERA", true)]
    public void PermissionAnswersPerItsSetting(bool denied, string permission, bool granted)
    {
        using var host = new HeadlessHost();
        var services = PlatformServices.Current;
        services.Settings.Notifications.PermissionDenied = denied;
        bool? answer = null;
        services.Permissions.Request(permission, a => answer = a);
        host.Seconds(1);
        Assert.Equal(granted, answer);
        // The stored state must agree with the answer handed to the callback.
        Assert.Equal(granted, services.Permissions.IsGranted(permission));
    }

    [Fact]
    public void QualityControlOperationsAreCalledByName()
    {
        using var host = new HeadlessHost();
        var native = PlatformServices.Current.NativeClasses;
        Assert.True(native.CallStatic("QualityControl", "create"));
        Assert.True(native.CallStatic("QualityControl", "start"));
        // An unknown operation returns false and leaves a log line instead of throwing.
        Assert.False(native.CallStatic("QualityControl", "stop"));

        Assert.True(native.QualityControlCreated && native.QualityControlStarted);
        Assert.True(host.Log.Contains("Native: QualityControl.start()"));
        Assert.True(host.Log.Contains("no static operation 'stop' on class 'QualityControl'"));
    }

    /// <summary>
    /// The response code and the conversion data are separate answers: the second row reports 503
    /// and then also the failure message.
    /// </summary>
    [Theory]
    [InlineData(false, 200, "response:200,success")]
    [InlineData(true, 503, "response:503,fail:Conversion data unavailable")]
    public void AttributionStartAnswersWithResponseAndConversionData(bool conversionFails, int status, string expected)
    {
        using var host = new HeadlessHost();
        var services = PlatformServices.Current;
        services.Settings.Attribution.ConversionFails = conversionFails;
        services.Settings.Attribution.ResponseStatusCode = status;
        var listener = new Listener();
        // Writes into the listener's own list, so one string shows the order across the event and
        // the interface calls.
        services.Attribution.RequestResponse += code => listener.Steps.Add("response:" + code);
        services.Attribution.Start("key-0000", "app", listener);
        host.Seconds(2);

        Assert.Equal(expected, string.Join(",", listener.Steps));
        // Data is set only by the success callback, so the failing row must not parse it.
        if (!conversionFails) Assert.Equal("organic", services.Attribution.ParseConversionData(listener.Data!)["status"]);
    }

    [Fact]
    public void PushTokenArrivesAfterSubscribing()
    {
        using var host = new HeadlessHost();
        var services = PlatformServices.Current;
        services.Settings.Messaging.Token = "token-xyz";
        string? token = null;
        services.Messaging.TokenReceived += t => token = t;
        // Subscribing must not raise the event at once; the token comes only when time has passed.
        Assert.Null(token);
        host.Seconds(1.5);
        Assert.Equal("token-xyz", token);
    }

    /// <summary>
    /// Records attribution callbacks as short step names in order. The two app-open callbacks leave
    /// a step as well, so an unexpected one would break the comparison.
    /// </summary>
    private sealed class Listener : IConversionDataListener
    {
        public List<string> Steps { get; } = new();
        public string? Data { get; private set; }

        public void onConversionDataSuccess(string conversionData)
        {
            Data = conversionData;
            Steps.Add("success");
        }

        public void onConversionDataFail(string error) => Steps.Add("fail:" + error);
        public void onAppOpenAttribution(string attributionData) => Steps.Add("open");
        public void onAppOpenAttributionFailure(string error) => Steps.Add("openfail");
    }
}
