namespace Vestra.Platform;

/// <summary>
/// A full-screen test ad on screen: a countdown, a close button and a clickable body. Without a
/// person in front of it, the drawn or configured viewer closes it early, clicks it, or watches to the end.
/// </summary>
internal sealed class FullscreenAdSession : IPresentationHandler
{
    private readonly PlatformServices _services;
    private readonly AdFormatSettings _settings;
    private readonly IFullscreenAdListener _listener;
    private readonly ViewerAction _viewer;
    private bool _clicked;

    private FullscreenAdSession(PlatformServices services, AdFormatSettings settings, ViewerAction viewer, IFullscreenAdListener listener)
    {
        _services = services;
        _settings = settings;
        _viewer = viewer;
        _listener = listener;
    }

    public PresentationRequest Request { get; private set; } = null!;

    public static FullscreenAdSession Open(PlatformServices services, AdNetwork network, AdFormat format, string unitId, string? placement,
        AdFormatSettings settings, ViewerAction? viewer, IFullscreenAdListener listener)
    {
        var session = new FullscreenAdSession(services, settings, viewer ?? settings.Viewer, listener);
        session.Request = services.Present(new PresentationRequest(services.NextPresentationId(), PresentationKind.FullscreenAd, session)
        {
            Network = network,
            Format = format,
            UnitId = unitId,
            Placement = placement,
            Title = $"Test ad: {network} {format}",
            Text = unitId,
            Actions = PresentationAction.Close | PresentationAction.Click,
            Duration = settings.AdSeconds,
        });
        return session;
    }

    /// <summary>Takes the ad off screen without any notification (the ad object was destroyed).</summary>
    public void Dismiss() => _services.Presentations.Remove(Request);

    public void Resolve(PresentationRequest request, PresentationAction action)
    {
        if (action == PresentationAction.Click)
        {
            _clicked = true;
            _listener.OnClicked();
            return;
        }
        Finish(request.Elapsed >= request.Duration);
    }

    public void AutoStep(PresentationRequest request)
    {
        bool acted = request.Elapsed >= _settings.ActAfterSeconds;
        if (_viewer == ViewerAction.Close)
        {
            if (acted) Finish(watched: false);
            return;
        }
        if (_viewer == ViewerAction.Click && acted && !_clicked) request.ResolveByTime(PresentationAction.Click);
        if (request.Elapsed >= request.Duration) Finish(watched: true);
    }

    private void Finish(bool watched)
    {
        if (!Request.IsOpen) return;
        _services.Presentations.Remove(Request);
        _listener.OnClosed(watched);
    }
}
