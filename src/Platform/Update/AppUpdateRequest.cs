namespace Vestra.Platform;

/// <summary>A started update: polled each frame until it is done, then its error tells how it went.</summary>
public sealed class AppUpdateRequest
{
    public bool IsDone { get; internal set; }
    public UpdateError Error { get; internal set; }
}
