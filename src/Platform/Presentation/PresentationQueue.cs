namespace Vestra.Platform;

/// <summary>The presentations currently on screen, oldest first.</summary>
public sealed class PresentationQueue
{
    private readonly List<PresentationRequest> _open = new();
    private int _nextId;

    /// <summary>Let time resolve presentations by the configured outcomes; the desktop turns it off to let the player act.</summary>
    public bool AutoResolve { get; set; } = true;

    public IReadOnlyList<PresentationRequest> Open => _open;

    public event Action<PresentationRequest>? Opened;
    public event Action<PresentationRequest>? Closed;

    /// <summary>A person took an action on a presentation (not time: see <see cref="AutoResolve"/>).</summary>
    public event Action<PresentationRequest, PresentationAction>? Acted;

    internal void OnActed(PresentationRequest request, PresentationAction action) => Acted?.Invoke(request, action);

    public PresentationRequest? Find(PresentationKind kind)
    {
        foreach (var r in _open)
            if (r.Kind == kind) return r;
        return null;
    }

    /// <summary>Whether a full-screen ad is on screen (it covers the whole window).</summary>
    public bool HasFullscreenAd() => Find(PresentationKind.FullscreenAd) is not null;

    internal int NextId() => ++_nextId;

    internal PresentationRequest Show(PresentationRequest request)
    {
        request.Queue = this;
        _open.Add(request);
        Opened?.Invoke(request);
        return request;
    }

    internal void Remove(PresentationRequest request)
    {
        if (!request.IsOpen) return;
        request.IsOpen = false;
        _open.Remove(request);
        Closed?.Invoke(request);
    }

    internal void Step(float realDelta)
    {
        for (int i = 0; i < _open.Count; i++) _open[i].Elapsed += realDelta;
        if (!AutoResolve) return;
        // Resolving removes entries, so walk from the end.
        for (int i = _open.Count - 1; i >= 0; i--)
            if (i < _open.Count) _open[i].AutoStep();
    }
}
