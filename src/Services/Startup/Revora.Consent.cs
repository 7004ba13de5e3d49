using Vestra.Platform;

namespace Vestra.Services;

public sealed partial class Revora
{
    /// <summary>
    /// The consent flow ended without error but does not allow ad requests: no ad SDK is started and
    /// no format asks a network for an ad for the rest of the process.
    /// </summary>
    public bool ConsentRefusedAds { get; private set; }

    private void StartConsent()
    {
        var consent = AdServices.Platform.Consent;
        consent.RequestConsentInfoUpdate(new ConsentRequest { TagForUnderAgeOfConsent = isChildDirected }, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(ConsentError? error)
    {
        if (error is not null)
        {
            log("Error in OnConsentInfoUpdated " + error.Message);
            StartFirebaseInitialization = true;
            return;
        }
        AdServices.Platform.Consent.LoadAndShowConsentFormIfRequired(OnConsentFormDone);
    }

    /// <summary>
    /// Every end of the form flow leads on. When ads may not be requested, no ad SDK is started:
    /// the held main menu is released at once and the session runs without ads (the master switch
    /// goes off, and rewarded requests fail within the call as when nothing is ready).
    /// </summary>
    private void OnConsentFormDone(ConsentError? error)
    {
        if (error is not null)
        {
            Engine.Log.Error("Revora: consent form failed: " + error.Message);
            StartFirebaseInitialization = true;
            return;
        }
        if (AdServices.Platform.Consent.CanRequestAds)
        {
            StartFirebaseInitialization = true;
            return;
        }
        ConsentRefusedAds = true;
        isAdsShow = false;
        log("Consent does not allow ad requests; going on to the main menu without ads.");
        setMainmenuScene();
    }

    private void StartQualityControl()
    {
        var native = AdServices.Platform.NativeClasses;
        native.CallStatic(NativeClassRegistry.QualityControl, "create");
        native.CallStatic(NativeClassRegistry.QualityControl, "start");
        log("QC Started");
    }
}
