/*
 * Supplies the mediation side of the app-open logic in OpenAdsManagerBase. Ads are addressed by
 * unit id through one shared AppOpen object, so the handlers are wired once in Start, and each
 * ignores other units before it calls the base or logs. Startup runs from InternalOpeanAdOnStartup
 * to OnMaxInitialized, which loads the mediation formats and then starts the second network if a
 * format needs it. flg_loadOpenAdonStartUpForInterLoading ties the startup load to the handler
 * that receives its result.
 */
using Vestra.Platform;
using static Vestra.Services.FirebaseManager;

namespace Vestra.Services;

/// <summary>App-open ads on the mediation network; starts the mediation SDK first and the second network after it when needed.</summary>
public sealed class MaxOpenAds : OpenAdsManagerBase
{
    private static readonly PerRuntime<MaxOpenAds?> Current = new(() => null);

    public static MaxOpenAds? _Instance { get => Current.Value; set => Current.Value = value; }
    public static MaxOpenAds? Instance => SceneSingleton.Resolve(Current);

    /// <summary>
    /// True from MarkStartUpLoad until the next load result for this unit. Success turns it into
    /// flg_temp; failure sets back the last-shown time instead.
    /// </summary>
    public bool flg_loadOpenAdonStartUpForInterLoading;

    /// <summary>
    /// Records the last Wire call, so OnDestroy removes the handlers only if Start had added them.
    /// </summary>
    private bool _subscribed;

    /// <summary>
    /// Read from the facade at each use, so loading, showing and event filtering follow the id it
    /// currently holds.
    /// </summary>
    private static string Unit => Facade?.ApplovinOpenAdID ?? "";

    protected override void Start() => Wire(on: true);

    protected override void OnDestroy()
    {
        AdServices.Mediation.Initialized -= OnMaxInitialized;
        if (_subscribed) Wire(on: false);
    }

    /// <summary>
    /// Adds or removes the whole handler set, with each pair on one line so that the two sides stay
    /// in step. It does not check _subscribed, so a second call with on true would deliver each
    /// event twice.
    /// </summary>
    private void Wire(bool on)
    {
        var ads = AdServices.Mediation.AppOpen;
        if (on) ads.Loaded += OnMaxLoaded; else ads.Loaded -= OnMaxLoaded;
        if (on) ads.LoadFailed += OnMaxLoadFailed; else ads.LoadFailed -= OnMaxLoadFailed;
        if (on) ads.Displayed += OnMaxDisplayed; else ads.Displayed -= OnMaxDisplayed;
        if (on) ads.DisplayFailed += OnMaxDisplayFailed; else ads.DisplayFailed -= OnMaxDisplayFailed;
        if (on) ads.Hidden += OnMaxHidden; else ads.Hidden -= OnMaxHidden;
        if (on) ads.RevenuePaid += OnMaxPaid; else ads.RevenuePaid -= OnMaxPaid;
        if (on) ads.Clicked += OnMaxClicked; else ads.Clicked -= OnMaxClicked;
        _subscribed = on;
    }

    public override void InternalOpeanAdOnStartup()
    {
        var revora = Facade;
        if (revora is null) return;
        var max = AdServices.Mediation;
        // Subscribed before Initialize is called, so that the event cannot be missed.
        max.Initialized += OnMaxInitialized;
        OpenAdsStartup.ConfigureMediation(revora, sendUserConsent: true);
        max.Initialize();
    }

    private void OnMaxInitialized(MediationSdkConfiguration configuration)
    {
        // Unsubscribing first makes this run once, so a repeated Initialized event cannot repeat
        // the startup decision and the loads.
        AdServices.Mediation.Initialized -= OnMaxInitialized;
        var revora = Facade;
        if (revora is null) return;
        revora.log("Max SDK Initted.");
        StartUpDecision();
        OpenAdsStartup.LoadMediationFormats(revora);
        // One of these four formats on the second network is enough to start it; startup ends here
        // only when all four flags are false.
        if (!(revora.isBannerAdmob || revora.areRewardedAdmob || revora.areIntertitialsAdmob || revora.isRVInterAdmob))
        {
            revora.log("Admob Not Inited for Banners.");
            return;
        }
        var second = AdServices.SecondNetwork;
        second.SetRaiseAdEventsOnMainThread(true);
        second.Initialize(OnSecondNetworkInitialized);
    }

    private void OnSecondNetworkInitialized(SecondNetworkInitStatus status)
    {
        var revora = Facade;
        if (revora is null) return;
        // The flags change only the log text; the same load call follows in both cases.
        revora.log(revora.areIntertitialsAdmob || revora.areRewardedAdmob ? "Admob Inited for Inters or Rewarded." : "Admob Inited for Banners.");
        OpenAdsStartup.LoadSecondNetworkFormats(revora);
    }

    public override void LoadOpenAds()
    {
        Facade?.log("Loading Open Ads. ");
        AdServices.Mediation.AppOpen.Load(Unit);
    }

    /// <summary>
    /// The mediation SDK keeps the ad itself and no object is stored here, so held and ready are
    /// the same test, unlike in AdmobOpenAds.
    /// </summary>
    protected override bool IsAdHeld() => AdServices.Mediation.AppOpen.IsReady(Unit);
    protected override bool IsAdReadyToShow() => AdServices.Mediation.AppOpen.IsReady(Unit);
    protected override void ShowAd() => AdServices.Mediation.AppOpen.Show(Unit, Facade?.Placeholder_OpenAd);
    protected override void LogShowRequest() => FirebaseManager.Instance.logMaxAdData(AdStatus.AdRequest, AdFormats.OpenAd, null, null);
    protected override string NotReadyLine => "Cannot Show OpenAd, Either its Null of Its Not Loaded.";
    /// <summary>
    /// Only notes that a startup load is under way. AdmobOpenAds sets flg_temp at this point,
    /// whereas here it waits for the load to succeed.
    /// </summary>
    protected override void MarkStartUpLoad() => flg_loadOpenAdonStartUpForInterLoading = true;
    protected override string RestorePlacementAfterClose(Revora revora) => "";

    private void OnMaxLoaded(string unit, MediationAdInfo info)
    {
        if (unit != Unit) return;
        AdLoaded();
        // Later loads stop here; only the load marked at startup may set flg_temp, and clearing
        // the mark makes that happen once.
        if (!flg_loadOpenAdonStartUpForInterLoading) return;
        flg_temp = true;
        flg_loadOpenAdonStartUpForInterLoading = false;
    }

    private void OnMaxLoadFailed(string unit, MediationError error)
    {
        if (unit != Unit) return;
        // The base is told of each failed load; the steps after the flag check are for the startup
        // load alone.
        AdLoadFailed(error.Message);
        if (!flg_loadOpenAdonStartUpForInterLoading) return;
        flg_loadOpenAdonStartUpForInterLoading = false;
        var revora = Facade;
        if (revora is null) return;
        // Makes the last ad look as if it was shown a full interval ago. With adTimerInter at 30,
        // a failure at 12:00:30 stores 12:00:00, so the interval counts as already over.
        revora.lastAdShownTime = ServiceClock.UtcNow.AddSeconds(-revora.adTimerInter);
        revora.log("Setting LAST at onOpenAdFailed");
    }

    private void OnMaxDisplayed(string unit, MediationAdInfo info)
    {
        if (unit == Unit) OnDisplayed();
    }

    private void OnMaxDisplayFailed(string unit, MediationError error, MediationAdInfo info)
    {
        if (unit == Unit) OnDisplayFailed(error.Message);
    }

    private void OnMaxHidden(string unit, MediationAdInfo info)
    {
        if (unit == Unit) OnClosed();
    }

    private void OnMaxClicked(string unit, MediationAdInfo info)
    {
        // The ad info goes along because logMaxAdData drops a click record without it.
        if (unit == Unit) FirebaseManager.Instance.logMaxAdData(AdStatus.AdClick, AdFormats.OpenAd, Facade?.Placeholder_OpenAd, info);
    }

    private void OnMaxPaid(string unit, MediationAdInfo info)
    {
        if (unit != Unit) return;
        var firebase = FirebaseManager.Instance;
        // This record ignores the custom-event switch, while the first-session event and the ad
        // record below obey it. With custom events off, a paid ad therefore still leaves its
        // impression record and reaches attribution.
        firebase.logAdImpression(info);
        firebase.logFirstSessionImpression("D0_OpenAd_Imp");
        Attribution.TrackMaxRevenue(info);
        firebase.logMaxAdData(AdStatus.AdPaid, AdFormats.OpenAd, Facade?.Placeholder_OpenAd, info);
    }
}
