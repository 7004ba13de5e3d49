/*
 * Saved to notifications.json; sending an Id again replaces its entry, whatever the channel.
 */
namespace Vestra.Platform;

public sealed record ScheduledNotification(string Channel, int Id, string Title, string Text, DateTime FireTime, TimeSpan? RepeatInterval);
