namespace Vestra.Platform;

/// <summary>
/// The stand-in in-app review service: request the review-flow information, then launch the flow
/// with it; both complete later with an error code. The review sheet is a presentation.
/// </summary>
public sealed class ReviewService
{
    internal const string Service = "Review";

    private readonly PlatformServices _services;
    private int _nextInfo;

    internal ReviewService(PlatformServices services) => _services = services;

    public void RequestReviewFlow(Action<ReviewInfo?, ReviewError> completion)
    {
        _services.Records.Call(Service, "RequestReviewFlow");
        var settings = _services.Settings.Review;
        _services.Later(settings.Latency, () =>
        {
            var error = settings.RequestError;
            var info = error == ReviewError.NoError ? new ReviewInfo(++_nextInfo) : null;
            _services.Records.Notify(Service, "ReviewFlowRequested", RecordParameter.Of("error", error.ToString()));
            completion(info, error);
        });
    }

    /// <summary>Shows the review sheet; the completion runs when the sheet closes, or with the launch error.</summary>
    public void LaunchReviewFlow(ReviewInfo info, Action<ReviewError> completion)
    {
        _services.Records.Call(Service, "LaunchReviewFlow", RecordParameter.Of("info", (long)info.Id));
        var settings = _services.Settings.Review;
        _services.Later(settings.Latency, () =>
        {
            if (settings.LaunchError != ReviewError.NoError)
            {
                Done(completion, settings.LaunchError);
                return;
            }
            _services.Present(new PresentationRequest(_services.NextPresentationId(), PresentationKind.ReviewSheet,
                new TimedPresentation(_services.Presentations, settings.SheetSeconds, _ => Done(completion, ReviewError.NoError)))
            {
                Title = $"Rate {_services.Device.ProductName}",
                Text = "Tap a star to rate it.",
                Actions = PresentationAction.Close,
            });
        });
    }

    private void Done(Action<ReviewError> completion, ReviewError error)
    {
        _services.Records.Notify(Service, "ReviewFlowFinished", RecordParameter.Of("error", error.ToString()));
        completion(error);
    }
}
