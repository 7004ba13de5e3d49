/*
 * Asks for the notification permission, registers a channel, clears what was scheduled and sends
 * one repeating local notification, all from Start. The flag behind isOnceDone is shared by the
 * instances in one engine runtime, so loading the scene again does not push the time back.
 */
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Services;

/// <summary>Cancels and reschedules the repeating daily notification once per process, so it always fires Hours after the latest launch.</summary>
public sealed class DailyNotification : Behaviour
{
    private static readonly PerRuntime<bool> OnceDone = new(() => false);

    public static bool isOnceDone { get => OnceDone.Value; set => OnceDone.Value = value; }

    public string channelID = "DailyNotification";
    public string channelName = "DailyNotificationCH";
    public int NotificationID = 1234;
    public int Hours = 24;
    public string MessageText = "";

    protected override void Start()
    {
        if (isOnceDone) return;
        var platform = AdServices.Platform;
        platform.Permissions.Request(PermissionService.PostNotifications);
        var notifications = platform.Notifications;
        notifications.RegisterChannel(new NotificationChannel(channelID, channelName, "Generic notifications", NotificationChannel.DefaultImportance));
        try
        {
            // Cancelling has its own try, so a failure here is logged and scheduling still goes
            // ahead.
            notifications.CancelAll();
            Engine.Log.Debug("Notification: Daily Notification Canceled.");
        }
        catch (Exception ex)
        {
            Engine.Log.Debug("Notification: Exception in Scheduling..." + ex.Message);
        }
        try
        {
            var repeat = TimeSpan.FromHours(Hours);
            // Hours is both the first delay and the interval: with 24, a launch at 09:00 fires at
            // 09:00 the next day and then daily.
            notifications.Send(new LocalNotification(App.ProductName, MessageText, ServiceClock.UtcNow.ToLocalTime() + repeat, repeat), channelID, NotificationID);
            Engine.Log.Debug("Notification: Scheduled Success.");
        }
        catch (Exception ex)
        {
            Engine.Log.Debug("Notification: Exception in Creating..." + ex.Message);
        }
        // Reached even when a step above threw and was caught, so a failed attempt is not repeated
        // in this runtime.
        isOnceDone = true;
    }
}
