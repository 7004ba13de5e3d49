namespace Vestra.Platform;

/// <summary>
/// A dialog-like presentation: the person's action goes to a callback; headless, it resolves itself
/// with the given action after the given real seconds.
/// </summary>
internal sealed class TimedPresentation(PresentationQueue queue, double autoAfterSeconds, Action<PresentationAction>? onResolved,
    PresentationAction autoAction = PresentationAction.Close) : IPresentationHandler
{
    public void Resolve(PresentationRequest request, PresentationAction action)
    {
        queue.Remove(request);
        onResolved?.Invoke(action);
    }

    public void AutoStep(PresentationRequest request)
    {
        if (request.Elapsed >= autoAfterSeconds) request.ResolveByTime(autoAction);
    }
}
