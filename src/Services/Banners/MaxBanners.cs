/*
 * Shows and hides mediation banners by ad unit id and holds no view objects of its own. The
 * network's events belong to the shared Banner and MediumRectangle objects, so the handlers are
 * attached once in Start and serve each later show. Show calls clear the hide flag and record the
 * position, but reach the network only once Revora reports the SDKs initialised. Load results then
 * settle the shown flags through BannerLoads, and clicks and revenue go on to analytics and
 * attribution.
 */
using Vestra.Platform;
using Vestra.Engine;
using static Vestra.Services.FirebaseManager;

namespace Vestra.Services;

/// <summary>Banner and medium rectangle on the mediation network, keeping the facade's shared banner flags.</summary>
public sealed class MaxBanners : Behaviour
{
    private static readonly PerRuntime<MaxBanners?> Current = new(() => null);

    public static MaxBanners? _Instance { get => Current.Value; set => Current.Value = value; }
    public static MaxBanners? Instance => SceneSingleton.Resolve(Current);

    /// <summary>
    /// Read by OpenAdsManagerBase when it restores banners after an app-open ad, so it must keep
    /// its value through a hide. Until the first ShowBanner call it is the top centre.
    /// </summary>
    public MediationBannerPosition CurrentSimpleBannerPosition = MediationBannerPosition.TopCenter;
    public MediationBannerPosition CurrentBigBannerPosition = MediationBannerPosition.BottomLeft;
    public bool isBannerOverridden;

    /// <summary>
    /// Lets OnDestroy skip the removal when Start never ran and nothing was attached.
    /// </summary>
    private bool _subscribed;

    private static Revora? Facade => Revora.Instance;

    protected override void Start() => Wire(on: true);

    protected override void OnDestroy()
    {
        if (_subscribed) Wire(on: false);
    }

    /// <summary>
    /// The event sources outlive a single banner, so handlers left attached would keep this object
    /// reachable and still called after its destruction. Each event added here needs its matching
    /// removal.
    /// </summary>
    private void Wire(bool on)
    {
        var banner = AdServices.Mediation.Banner;
        if (on) banner.Loaded += OnBannerLoaded; else banner.Loaded -= OnBannerLoaded;
        if (on) banner.LoadFailed += OnBannerLoadFailed; else banner.LoadFailed -= OnBannerLoadFailed;
        if (on) banner.RevenuePaid += OnBannerPaid; else banner.RevenuePaid -= OnBannerPaid;
        if (on) banner.Clicked += OnBannerClicked; else banner.Clicked -= OnBannerClicked;
        var big = AdServices.Mediation.MediumRectangle;
        if (on) big.Loaded += OnBigLoaded; else big.Loaded -= OnBigLoaded;
        if (on) big.LoadFailed += OnBigLoadFailed; else big.LoadFailed -= OnBigLoadFailed;
        if (on) big.RevenuePaid += OnBigPaid; else big.RevenuePaid -= OnBigPaid;
        if (on) big.Clicked += OnBigClicked; else big.Clicked -= OnBigClicked;
        _subscribed = on;
    }

    public void ShowBanner(MediationBannerPosition bannerPosition, bool canBannerBeAdaptive)
    {
        var revora = Facade;
        if (revora is null) return;
        // Cleared ahead of the initialisation check, so even a show that stops early cancels an
        // earlier hide.
        revora.bannerHideCallSent = false;
        isBannerOverridden = canBannerBeAdaptive;
        CurrentSimpleBannerPosition = bannerPosition;
        revora.log("Banner Size is Adaptive:" + revora.isBannerAdaptive + " Unless it is Overridden: Override Value is " + isBannerOverridden);
        if (!revora.AdsSDKInitialized)
        {
            // The request is not queued here: only this flag, the position and the adaptive choice
            // remain for a later call to use.
            revora.bannerCalledBeforeInit = true;
            revora.log(" Calling Show Banner SDK is not Initialized. Make sure you have called init funtion.");
            return;
        }
        var max = AdServices.Mediation.Banner;
        var unit = revora.ApplovinBannerUnitID;
        var placement = BannerPlacements.Of(bannerPosition);
        // Both the facade's setting and the caller's argument must be true. Otherwise the banner
        // gets a fixed width of 400.
        if (revora.isBannerAdaptive && isBannerOverridden)
        {
            max.Create(unit, placement);
            // Set between Create and Show, so the unit already exists and the option is in place
            // before the banner appears.
            max.SetExtraParameter(unit, "adaptive_banner", "true");
            revora.log("Showing Adaptive Banner");
        }
        else
        {
            revora.log("Showing Banner: Size Banner");
            max.Create(unit, placement);
            max.SetWidth(unit, 400);
        }
        max.Show(unit);
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdRequest, AdFormats.Banner, null, null);
    }

    /// <summary>
    /// Before initialisation only the position is kept. Unlike ShowBanner, no flag records that the
    /// call was made.
    /// </summary>
    public void showBigBanner(MediationBannerPosition bigBannerPosition)
    {
        var revora = Facade;
        if (revora is null) return;
        revora.bigBannerHideCallSent = false;
        CurrentBigBannerPosition = bigBannerPosition;
        if (!revora.AdsSDKInitialized)
        {
            revora.log("SDK is not Initialized. Make sure you have called init function.");
            return;
        }
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdRequest, AdFormats.MedRect, null, null);
        var big = AdServices.Mediation.MediumRectangle;
        big.Create(revora.ApplovinBigBannerUnitID, BannerPlacements.Of(bigBannerPosition));
        big.Show(revora.ApplovinBigBannerUnitID);
    }

    /// <summary>
    /// With no view reference to test, Destroy is sent on each call, including the repeat that
    /// BannerLoads makes when a load lands after a hide.
    /// </summary>
    public void hideBanner()
    {
        var revora = Facade;
        if (revora is null) return;
        revora.bannerHideCallSent = true;
        revora.bannerBeingShown = false;
        revora.log("Hiding BannerAds");
        AdServices.Mediation.Banner.Destroy(revora.ApplovinBannerUnitID);
    }

    public void hideBigBanner()
    {
        var revora = Facade;
        if (revora is null) return;
        revora.bigBannerHideCallSent = true;
        revora.BigbannerBeingShown = false;
        revora.log("Hiding BigBannerAds: ");
        AdServices.Mediation.MediumRectangle.Destroy(revora.ApplovinBigBannerUnitID);
    }

    /// <summary>
    /// The shown flag turns true here and not in ShowBanner, so an app-open ad puts aside, and
    /// later restores, only a banner that has loaded.
    /// </summary>
    private void OnBannerLoaded(string unit, MediationAdInfo info)
    {
        if (Facade is { } revora)
            BannerLoads.Loaded(revora, "BannerHandleAdLoaded event received", ref revora.bannerHideCallSent, ref revora.bannerBeingShown, hideBanner);
    }

    private void OnBigLoaded(string unit, MediationAdInfo info)
    {
        if (Facade is { } revora)
            BannerLoads.Loaded(revora, "BigBannerHandleAdLoaded event received", ref revora.bigBannerHideCallSent, ref revora.BigbannerBeingShown, hideBigBanner);
    }

    /// <summary>
    /// Clears the shown flag, so a banner that failed to load is not hidden and brought back around
    /// an app-open ad.
    /// </summary>
    private void OnBannerLoadFailed(string unit, MediationError error)
    {
        var revora = Facade;
        revora?.log("BannerHandleFailedToReceiveAd event received with message: " + error.Message);
        if (revora is not null) revora.bannerBeingShown = false;
    }

    private void OnBigLoadFailed(string unit, MediationError error)
    {
        var revora = Facade;
        revora?.log("BigBannerHandleFailedToReceiveAd event received with message: " + error.Message);
        if (revora is not null) revora.BigbannerBeingShown = false;
    }

    /// <summary>
    /// Passing the ad info makes Clicked record the click as a mediation event; a null there would
    /// send it to the second network's log.
    /// </summary>
    private void OnBannerClicked(string unit, MediationAdInfo info) => BannerClicks.Clicked(AdFormats.Banner, Facade?.Placeholder_Banner, info, null);

    private void OnBigClicked(string unit, MediationAdInfo info) => BannerClicks.Clicked(AdFormats.MedRect, Facade?.Placeholder_BigBanner, info, null);

    private void OnBannerPaid(string unit, MediationAdInfo info)
    {
        var firebase = FirebaseManager.Instance;
        // Only the two impression logs depend on this check. The first-session count and the
        // attribution call run either way.
        if (firebase._FirebaseOkToUse)
        {
            firebase.logAdImpression(info);
            firebase.logMaxAdData(AdStatus.AdPaid, AdFormats.Banner, Facade?.Placeholder_Banner, info);
        }
        firebase.logFirstSessionImpression("D0_Banner_Imp");
        Attribution.TrackMaxRevenue(info);
    }

    /// <summary>
    /// Follows the banner's revenue path with the medium rectangle's format and placement, yet
    /// counts towards the same first-session event.
    /// </summary>
    private void OnBigPaid(string unit, MediationAdInfo info)
    {
        var firebase = FirebaseManager.Instance;
        if (firebase._FirebaseOkToUse)
        {
            firebase.logAdImpression(info);
            firebase.logMaxAdData(AdStatus.AdPaid, AdFormats.MedRect, Facade?.Placeholder_BigBanner, info);
        }
        Attribution.TrackMaxRevenue(info);
        firebase.logFirstSessionImpression("D0_Banner_Imp");
    }
}
