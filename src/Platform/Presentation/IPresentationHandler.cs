namespace Vestra.Platform;

/// <summary>The service behind a presentation: told what the person did and asked each frame whether time resolves it.</summary>
internal interface IPresentationHandler
{
    void Resolve(PresentationRequest request, PresentationAction action);

    /// <summary>Called each frame while automatic resolution is on (headless runs).</summary>
    void AutoStep(PresentationRequest request);
}
