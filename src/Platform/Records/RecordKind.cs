namespace Vestra.Platform;

public enum RecordKind
{
    /// <summary>A call into a service.</summary>
    Call,

    /// <summary>A notification or completion a service delivered.</summary>
    Notification,
}
