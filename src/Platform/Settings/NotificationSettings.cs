/*
 * Holds one switch, false by default, which platform.json sets as notifications.permissionDenied.
 */
namespace Vestra.Platform;

public sealed class NotificationSettings
{
    public bool PermissionDenied { get; set; }
}
