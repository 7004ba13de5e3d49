namespace Vestra.Platform;

/// <summary>A notification channel; importance 3 is the default.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance = NotificationChannel.DefaultImportance)
{
    public const int DefaultImportance = 3;
}
