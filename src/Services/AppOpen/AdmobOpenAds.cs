/*
 * Runs app-open ads on the second network and drives the start-up of both ad SDKs. Start-up
 * initialises the second network, whose callback loads its formats and then, if interstitials or
 * rewarded ads need it, configures and initialises mediation. A loaded ad is kept in appOpenAd,
 * which the overrides of the base class test and show. The ad's events come back through the
 * handlers object to the methods below, which log them or pass them to the base class.
 */
using Vestra.Platform;
using Vestra.Engine;
using static Vestra.Services.FirebaseManager;

namespace Vestra.Services;

/// <summary>App-open ads on the second network; starts the second network first and the mediation SDK after it unless no format needs it.</summary>
public sealed class AdmobOpenAds : OpenAdsManagerBase
{
    private static readonly PerRuntime<AdmobOpenAds?> Current = new(() => null);

    public static AdmobOpenAds? _Instance { get => Current.Value; set => Current.Value = value; }
    public static AdmobOpenAds? Instance => SceneSingleton.Resolve(Current);

    public SecondNetworkAd? appOpenAd;
    public AdRequest? adRequest;

    private readonly SecondNetworkAdHandlers _secondNetwork;

    /// <summary>
    /// The handlers are matched by position. Closed, impression and clicked all take no arguments,
    /// so swapping them would still compile.
    /// </summary>
    public AdmobOpenAds() => _secondNetwork = new(OnDisplayed, OnAdClosed, OnImpression, OnClicked, OnShowFailed, OnPaid);

    protected override void OnDestroy() => AdServices.Mediation.Initialized -= OnMaxInitialized;

    public override void InternalOpeanAdOnStartup() => AdServices.SecondNetwork.Initialize(OnSecondNetworkInitialized);

    private void OnSecondNetworkInitialized(SecondNetworkInitStatus status)
    {
        var revora = Facade;
        // Without a facade start-up ends here: no format is loaded and mediation is not
        // initialised.
        if (revora is null) return;
        AdServices.SecondNetwork.SetRaiseAdEventsOnMainThread(true);
        StartUpDecision();
        revora.log("Admob SDK Initted.");
        OpenAdsStartup.LoadSecondNetworkFormats(revora);
        // Both flags must be true to skip mediation; with interstitials true and rewarded false it
        // still starts.
        if (revora.areIntertitialsAdmob && revora.areRewardedAdmob)
        {
            revora.log("Inters & RV from Admob.");
            return;
        }
        revora.log("Inters or Rewarded are Max, Initing Max.");
        // Subscribed before Initialize, so the notification cannot be missed.
        AdServices.Mediation.Initialized += OnMaxInitialized;
        OpenAdsStartup.ConfigureMediation(revora, sendUserConsent: false);
        AdServices.Mediation.Initialize();
    }

    private void OnMaxInitialized(MediationSdkConfiguration configuration)
    {
        // Unsubscribes before the facade check, so a repeated notification cannot load the formats
        // twice, whichever way this call ends.
        AdServices.Mediation.Initialized -= OnMaxInitialized;
        var revora = Facade;
        if (revora is null) return;
        OpenAdsStartup.LoadMediationFormats(revora);
        revora.log("Max SDK Initted.");
    }

    public override void LoadOpenAds()
    {
        adRequest = new AdRequest();
        AdServices.SecondNetwork.LoadAppOpen(Facade?.AdmobOpenAdID ?? "", adRequest, OnLoadResult);
    }

    protected override bool IsAdHeld() => appOpenAd is not null;
    protected override bool IsAdReadyToShow() => appOpenAd is { } ad && ad.CanShowAd();
    /// <summary>
    /// Needs a held ad: appOpenAd is null until a load succeeds, and the ! does no check at run
    /// time.
    /// </summary>
    protected override void ShowAd() => appOpenAd!.Show();
    protected override void LogShowRequest() => FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.OpenAd, null, null);
    protected override string NotReadyLine => "App open ad is not ready yet.";
    protected override void MarkStartUpLoad() => flg_temp = true;
    protected override string RestorePlacementAfterClose(Revora revora) => revora.Placeholder_Banner;

    private void OnLoadResult(SecondNetworkAd? ad, AdError? error)
    {
        // An error counts as failure even if an ad came with it.
        if (ad is null || error is not null)
        {
            AdLoadFailed(error?.Message ?? "no ad");
            return;
        }
        Engine.Log.Debug("Admob App open ad loaded with response : " + ad.ResponseInfo);
        // Stored before AdLoaded, so the base class already finds the ad through IsAdHeld.
        _secondNetwork.Hold(ref appOpenAd, ad);
        AdLoaded();
    }

    private void OnShowFailed(AdError error) => OnDisplayFailed(error.Message);

    private void OnAdClosed()
    {
        // Lets go of the shown ad before OnClosed, so the base class's close handling does not
        // take it for one still held.
        _secondNetwork.Hold(ref appOpenAd, null);
        OnClosed();
    }

    private static void OnImpression() => Engine.Log.Debug("App open ad recorded an impression.");

    private void OnClicked()
    {
        Engine.Log.Debug("App open ad was clicked.");
        FirebaseManager.Instance.logAdmobData(AdStatus.AdClick, AdFormats.OpenAd, Facade?.Placeholder_OpenAd, null);
    }

    /// <summary>
    /// Of the three events logged here, only this one carries a value; the show request and the
    /// click pass null.
    /// </summary>
    private void OnPaid(AdValue value)
    {
        Attribution.TrackAdmobRevenue(value);
        FirebaseManager.Instance.logFirstSessionImpression("D0_OpenAd_Imp");
        FirebaseManager.Instance.logAdmobData(AdStatus.AdPaid, AdFormats.OpenAd, Facade?.Placeholder_OpenAd, value);
    }
}
