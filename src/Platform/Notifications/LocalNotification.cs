namespace Vestra.Platform;

/// <summary>A notification to schedule: first fire time (local) and an optional repeat interval.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime, TimeSpan? RepeatInterval);
