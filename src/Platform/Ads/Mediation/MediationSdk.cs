using Vestra.Engine;

namespace Vestra.Platform;

/// <summary>
/// The stand-in mediation ad SDK: privacy flags, SDK key, initialise with an initialised
/// notification, a debugger screen, and the formats (interstitial, rewarded, app-open by unit
/// identifier; banner and medium rectangle views).
/// </summary>
public sealed class MediationSdk
{
    internal const string Service = "Mediation";

    private readonly PlatformServices _services;
    private string? _sdkKey;
    private bool _initializing;

    internal MediationSdk(PlatformServices services)
    {
        _services = services;
        // The formats receive this object while it is still being built, so their constructors
        // must not use properties assigned further down.
        Interstitial = new MediationFullscreenAds(services, this, AdFormat.Interstitial);
        Rewarded = new MediationFullscreenAds(services, this, AdFormat.Rewarded);
        AppOpen = new MediationFullscreenAds(services, this, AdFormat.AppOpen);
        Banner = new MediationViewAds(services, this, AdFormat.Banner);
        MediumRectangle = new MediationViewAds(services, this, AdFormat.MediumRectangle);
    }

    public MediationFullscreenAds Interstitial { get; }
    public MediationFullscreenAds Rewarded { get; }
    public MediationFullscreenAds AppOpen { get; }
    public MediationViewAds Banner { get; }
    public MediationViewAds MediumRectangle { get; }

    public bool IsInitialized { get; private set; }
    public bool HasUserConsent { get; private set; }
    public bool IsAgeRestrictedUser { get; private set; }
    public bool DoNotSell { get; private set; }
    public string? UserId { get; private set; }

    /// <summary>The key's last four characters only; the key itself is never shown.</summary>
    public string MaskedSdkKey => SecretText.Mask(_sdkKey);

    public event Action<MediationSdkConfiguration>? Initialized;

    public void SetSdkKey(string key)
    {
        _sdkKey = key;
        // Secret marks the value as a key for the records; Initialize passes it the same way.
        _services.Records.Call(Service, "SetSdkKey", RecordParameter.Secret("key", key));
    }

    public void SetHasUserConsent(bool value) => HasUserConsent = RecordFlag("SetHasUserConsent", value);
    public void SetIsAgeRestrictedUser(bool value) => IsAgeRestrictedUser = RecordFlag("SetIsAgeRestrictedUser", value);
    public void SetDoNotSell(bool value) => DoNotSell = RecordFlag("SetDoNotSell", value);

    public void SetUserId(string userId)
    {
        UserId = userId;
        _services.Records.Call(Service, "SetUserId", RecordParameter.Of("userId", userId));
    }

    /// <summary>Initialises once; the initialised notification arrives after the configured latency (again for a call after that).</summary>
    public void Initialize()
    {
        _services.Records.Call(Service, "Initialize", RecordParameter.Secret("key", _sdkKey));
        // A missing key only logs a warning; initialisation carries on and completes as usual.
        if (string.IsNullOrEmpty(_sdkKey)) _services.Log.Warning("Mediation: initialising without an SDK key");
        // The flag covers just the waiting time, so two calls within one latency lead to a single
        // notification.
        if (_initializing) return;
        _initializing = true;
        _services.Later(_services.Settings.Mediation.InitLatency, () =>
        {
            _initializing = false;
            // Set before the event, so a handler already sees the SDK as initialised.
            IsInitialized = true;
            _services.Log.Debug($"Mediation: initialised with key {MaskedSdkKey}");
            // Reads the privacy flags after the latency, so values set while waiting are included;
            // later changes do not reach this record.
            var config = new MediationSdkConfiguration(true, HasUserConsent, IsAgeRestrictedUser, DoNotSell);
            _services.Records.Notify(Service, "Initialized");
            Initialized?.Invoke(config);
        });
    }

    /// <summary>Opens the mediation debugger screen; headless it closes itself after a second.</summary>
    public void ShowDebugger()
    {
        _services.Records.Call(Service, "ShowDebugger");
        // Keeps a single debugger open: a further call is recorded but leaves the existing screen
        // as it is.
        if (_services.Presentations.Find(PresentationKind.MediationDebugger) is not null) return;
        // The text is built once, from the state at opening, so an initialisation that completes
        // later does not alter it.
        _services.Present(new PresentationRequest(_services.NextPresentationId(), PresentationKind.MediationDebugger, new TimedPresentation(_services.Presentations, 1, null))
        {
            Network = AdNetwork.Mediation,
            Title = "Mediation debugger",
            Text = $"Initialised: {IsInitialized}, key {MaskedSdkKey}",
            Actions = PresentationAction.Close,
        });
    }

    /// <summary>Why a load that has waited out its latency fails: the SDK not started, else the set or drawn failure; null when it loads.</summary>
    internal MediationError? LoadFailure(AdFormatSettings settings, AdDraw? draw) =>
        !IsInitialized ? new MediationError(MediationError.NotInitialized, "The mediation SDK is not initialised")
        : _services.LoadFailure(settings, draw) is { } failure ? new MediationError(_services.IsOffline ? MediationError.NoNetwork : MediationError.NoFill, failure)
        : null;

    /// <summary>
    /// Returns the value it records, so each setter can record and assign in one expression; the
    /// record is made before the property changes.
    /// </summary>
    private bool RecordFlag(string name, bool value)
    {
        _services.Records.Call(Service, name, RecordParameter.Of("value", value));
        return value;
    }
}
