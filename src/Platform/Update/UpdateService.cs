/*
 * Simulates the in-app update flow from the configured update settings: each public call is
 * recorded first and answered later, through a callback or a polled request. GetAppUpdateInfo
 * supplies the info that StartUpdate takes. StartUpdate returns a pending request at once, and
 * Finish settles it either after the latency or when the presentation ends.
 */
namespace Vestra.Platform;

/// <summary>
/// The stand-in in-app update service: get the update information, start an update (a request
/// with a done flag; with an update available the flow is a presentation the user accepts or
/// cancels), and complete it. Completing never restarts this process, so it always ends with the
/// configured error.
/// </summary>
public sealed class UpdateService
{
    internal const string Service = "Update";

    private readonly PlatformServices _services;

    internal UpdateService(PlatformServices services) => _services = services;

    public void GetAppUpdateInfo(Action<AppUpdateInfo?, UpdateError> completion)
    {
        _services.Records.Call(Service, "GetAppUpdateInfo");
        var settings = _services.Settings.Update;
        _services.Later(settings.Latency, () =>
        {
            // The info is null exactly when the configured check error is not NoError, so a
            // completion must test one of the two before reading it.
            var info = settings.CheckError == UpdateError.NoError ? new AppUpdateInfo(settings.UpdateAvailable, settings.StalenessDays, settings.Priority) : null;
            _services.Records.Notify(Service, "AppUpdateInfo", RecordParameter.Of("error", settings.CheckError.ToString()),
                RecordParameter.Of("available", info?.UpdateAvailable ?? false));
            completion(info, settings.CheckError);
        });
    }

    public AppUpdateRequest StartUpdate(AppUpdateInfo info, AppUpdateOptions options)
    {
        _services.Records.Call(Service, "StartUpdate", RecordParameter.Of("type", options.Type.ToString()),
            RecordParameter.Of("allowAssetPackDeletion", options.AllowAssetPackDeletion));
        var request = new AppUpdateRequest();
        var settings = _services.Settings.Update;
        if (!info.UpdateAvailable)
        {
            // No flow is presented on this path, but the request still ends through Finish, so a
            // caller polling IsDone gets an answer.
            _services.Later(settings.Latency, () => Finish(request, UpdateError.NoUpdateAvailable));
            return request;
        }
        // The action that ends the presentation decides the outcome: Accept gives NoError, and any
        // other action, Decline included, gives UserCanceled.
        _services.Present(new PresentationRequest(_services.NextPresentationId(), PresentationKind.UpdateFlow,
            new TimedPresentation(_services.Presentations, settings.FlowSeconds,
                action => Finish(request, action == PresentationAction.Accept ? UpdateError.NoError : UpdateError.UserCanceled), PresentationAction.Accept))
        {
            Title = "Update available",
            Text = $"A new version of {_services.Device.ProductName} is ready to download.",
            Actions = PresentationAction.Accept | PresentationAction.Decline,
        });
        return request;
    }

    public void CompleteUpdate(Action<UpdateError> completion)
    {
        _services.Records.Call(Service, "CompleteUpdate");
        var settings = _services.Settings.Update;
        _services.Later(settings.Latency, () =>
        {
            _services.Records.Notify(Service, "UpdateCompleted", RecordParameter.Of("error", settings.CompleteError.ToString()));
            completion(settings.CompleteError);
        });
    }

    private void Finish(AppUpdateRequest request, UpdateError error)
    {
        // The error is stored before IsDone is raised, so a poller that sees IsDone reads the
        // final error. Until then Error holds its default, NoError, which must not be taken for
        // success.
        request.Error = error;
        request.IsDone = true;
        _services.Records.Notify(Service, "UpdateDone", RecordParameter.Of("error", error.ToString()));
    }
}
