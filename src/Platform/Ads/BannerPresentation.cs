namespace Vestra.Platform;

/// <summary>A banner or medium rectangle drawn as a strip at its position; a click goes back to its network.</summary>
internal sealed class BannerPresentation(Action onClick) : IPresentationHandler
{
    public void Resolve(PresentationRequest request, PresentationAction action)
    {
        if (action == PresentationAction.Click) onClick();
    }

    // Banners stay until their owner destroys or hides them; nobody clicks them headless.
    public void AutoStep(PresentationRequest request) { }

    public static PresentationRequest Open(PlatformServices services, AdNetwork network, AdFormat format, string unitId, ScreenAnchor anchor,
        float width, float height, Action onClick) =>
        services.Present(new PresentationRequest(services.NextPresentationId(),
            format == AdFormat.MediumRectangle ? PresentationKind.MediumRectangle : PresentationKind.Banner, new BannerPresentation(onClick))
        {
            Network = network,
            Format = format,
            UnitId = unitId,
            Anchor = anchor,
            Width = width,
            Height = height,
            Title = $"Test {format}",
            Text = unitId,
            Actions = PresentationAction.Click,
        });
}
