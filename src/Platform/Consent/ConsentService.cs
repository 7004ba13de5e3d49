namespace Vestra.Platform;

/// <summary>
/// The stand-in consent service: update the consent information with a request, then load and
/// show the form when one is required. The form is a presentation with accept and decline;
/// headless, the configured outcome answers it.
/// </summary>
public sealed class ConsentService
{
    internal const string Service = "Consent";

    private readonly PlatformServices _services;
    private ConsentOutcome? _outcome;

    internal ConsentService(PlatformServices services) => _services = services;

    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;

    /// <summary>Whether ads may be requested: no form was needed, or the form was accepted.</summary>
    public bool CanRequestAds { get; private set; }

    public bool UnderAgeOfConsent { get; private set; }

    /// <summary>Updates the consent information; the completion gets null on success or the error.</summary>
    public void RequestConsentInfoUpdate(ConsentRequest request, Action<ConsentError?> completion)
    {
        _services.Records.Call(Service, "RequestConsentInfoUpdate", RecordParameter.Of("underAge", request.TagForUnderAgeOfConsent));
        var settings = _services.Settings.Consent;
        _services.Later(settings.Latency, () =>
        {
            UnderAgeOfConsent = request.TagForUnderAgeOfConsent;
            if (settings.Outcome == ConsentOutcome.UpdateError || _services.IsOffline)
            {
                Complete("ConsentInfoUpdated", completion, new ConsentError(1, _services.IsOffline ? PlatformServices.OfflineMessage : settings.ErrorMessage));
                return;
            }
            _outcome = settings.Outcome;
            Status = _outcome == ConsentOutcome.NotRequired ? ConsentStatus.NotRequired : ConsentStatus.Required;
            CanRequestAds = Status == ConsentStatus.NotRequired;
            Complete("ConsentInfoUpdated", completion, null);
        });
    }

    /// <summary>Loads and shows the form when one is required; the completion gets null when the flow ended without error.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> completion)
    {
        _services.Records.Call(Service, "LoadAndShowConsentFormIfRequired");
        var settings = _services.Settings.Consent;
        _services.Later(settings.Latency, () =>
        {
            if (_outcome is null) { Complete("FormDismissed", completion, new ConsentError(2, "The consent information was not updated first")); return; }
            if (Status != ConsentStatus.Required) { Complete("FormDismissed", completion, null); return; }
            if (_outcome == ConsentOutcome.FormError) { Complete("FormDismissed", completion, new ConsentError(3, settings.ErrorMessage)); return; }
            var answer = _outcome == ConsentOutcome.Declined ? PresentationAction.Decline : PresentationAction.Accept;
            _services.Present(new PresentationRequest(_services.NextPresentationId(), PresentationKind.ConsentForm,
                new TimedPresentation(_services.Presentations, settings.FormSeconds, action => Answer(action, completion), answer))
            {
                Title = "Your privacy",
                Text = "We and our partners use data to show you ads. Do you agree?",
                Actions = PresentationAction.Accept | PresentationAction.Decline,
            });
        });
    }

    private void Answer(PresentationAction action, Action<ConsentError?> completion)
    {
        Status = ConsentStatus.Obtained;
        CanRequestAds = action == PresentationAction.Accept;
        Complete("FormDismissed", completion, null);
    }

    private void Complete(string name, Action<ConsentError?> completion, ConsentError? error)
    {
        _services.Records.Notify(Service, name, RecordParameter.Of("error", error?.Message), RecordParameter.Of("status", Status.ToString()),
            RecordParameter.Of("canRequestAds", CanRequestAds));
        completion(error);
    }
}
