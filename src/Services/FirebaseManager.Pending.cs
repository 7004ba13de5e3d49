namespace Vestra.Services;

public sealed partial class FirebaseManager
{
    /// <summary>
    /// The dependency check while it is still running on its worker thread, else null. A headless
    /// run waits on it so that its simulated time does not race ahead of the worker.
    /// </summary>
    public Task? PendingDependencyCheck => DependencyCheck is { IsCompleted: false } check ? check : null;
}
