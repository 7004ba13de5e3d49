namespace Vestra.Platform;

/// <summary>The platform's runtime permission request; the notification permission answers per its setting, others are granted.</summary>
public sealed class PermissionService
{
    public const string PostNotifications = "android.permission.POST_NOTIFICATIONS";
    internal const string Service = "Permissions";

    private readonly PlatformServices _services;
    private readonly Dictionary<string, bool> _answers = new();

    internal PermissionService(PlatformServices services) => _services = services;

    public bool IsGranted(string permission) => _answers.TryGetValue(permission, out var granted) && granted;

    /// <summary>Asks for a permission; the answer arrives a moment later on the main thread.</summary>
    public void Request(string permission, Action<bool>? answer = null)
    {
        _services.Records.Call(Service, "Request", RecordParameter.Of("permission", permission));
        var granted = permission != PostNotifications || !_services.Settings.Notifications.PermissionDenied;
        _services.Later(0.2, () =>
        {
            _answers[permission] = granted;
            _services.Records.Notify(Service, "Answered", RecordParameter.Of("permission", permission), RecordParameter.Of("granted", granted));
            answer?.Invoke(granted);
        });
    }
}
