/*
 * Tells what a presentation shows; PresentationQueue.Find returns the oldest open one.
 */
namespace Vestra.Platform;

public enum PresentationKind
{
    FullscreenAd,
    Banner,
    MediumRectangle,
    ConsentForm,
    ReviewSheet,
    UpdateFlow,
    MediationDebugger,
}
