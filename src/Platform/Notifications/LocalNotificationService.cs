using System.Text.Json;

namespace Vestra.Platform;

/// <summary>
/// The stand-in local-notification service: channels, cancel all, and send with an explicit
/// identifier (one with the same identifier is replaced). Scheduled notifications are kept in
/// notifications.json in the data folder, so a later launch sees what an earlier one left.
/// </summary>
public sealed class LocalNotificationService
{
    public const string FileName = "notifications.json";
    internal const string Service = "Notifications";

    private readonly PlatformServices _services;
    private readonly Dictionary<string, NotificationChannel> _channels = new();
    private readonly List<ScheduledNotification> _scheduled;

    internal LocalNotificationService(PlatformServices services)
    {
        _services = services;
        _scheduled = LoadFile();
    }

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;
    public IReadOnlyCollection<NotificationChannel> Channels => _channels.Values;

    public void RegisterChannel(NotificationChannel channel)
    {
        _channels[channel.Id] = channel;
        _services.Records.Call(Service, "RegisterChannel", RecordParameter.Of("id", channel.Id), RecordParameter.Of("name", channel.Name),
            RecordParameter.Of("importance", (long)channel.Importance));
    }

    public void CancelAll()
    {
        _services.Records.Call(Service, "CancelAll", RecordParameter.Of("count", (long)_scheduled.Count));
        _scheduled.Clear();
        Save();
    }

    /// <summary>Schedules a notification on a registered channel; throws for an unknown channel, as sending would fail.</summary>
    public void Send(LocalNotification notification, string channelId, int id)
    {
        _services.Records.Call(Service, "Send", RecordParameter.Of("channel", channelId), RecordParameter.Of("id", (long)id),
            RecordParameter.Of("title", notification.Title), RecordParameter.Of("fireTime", notification.FireTime.ToString("O")),
            RecordParameter.Of("repeatSeconds", notification.RepeatInterval?.TotalSeconds ?? 0));
        if (!_channels.ContainsKey(channelId)) throw new InvalidOperationException($"Notification channel '{channelId}' is not registered.");
        _scheduled.RemoveAll(n => n.Id == id);
        _scheduled.Add(new ScheduledNotification(channelId, id, notification.Title, notification.Text, notification.FireTime, notification.RepeatInterval));
        Save();
    }

    private List<ScheduledNotification> LoadFile()
    {
        if (_services.DataDir is not { } dir) return new();
        var path = Path.Combine(dir, FileName);
        if (!File.Exists(path)) return new();
        try
        {
            return JsonSerializer.Deserialize<List<ScheduledNotification>>(Engine.DataFiles.ReadText(path), PlatformSettings.Json) ?? new();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The next save would overwrite it: keep the unreadable file for whoever wants to look at it.
            string kept;
            try { kept = "moved it to " + Engine.DataFiles.MoveAside(path); }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException) { kept = $"could not move it aside ({moveFailure.Message})"; }
            _services.Log.Warning($"{path}: scheduled notifications could not be read ({ex.Message}); {kept} and started with none.");
            return new();
        }
    }

    private void Save()
    {
        if (_services.DataDir is not { } dir) return;
        var path = Path.Combine(dir, FileName);
        try { File.WriteAllText(path, JsonSerializer.Serialize(_scheduled, PlatformSettings.Json)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _services.Log.Warning($"{path}: scheduled notifications could not be saved ({ex.Message}).");
        }
    }
}
