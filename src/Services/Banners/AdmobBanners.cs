/*
 * Keeps one banner view and one medium rectangle view, and builds a new view on each show call
 * instead of moving the old one. A show call records the position (and the size for the banner),
 * drops the old view, wires the new one and starts its load. The view's events then come back
 * through BannerLoads, BannerClicks and the revenue path. Here the shown flags on Revora turn true
 * only when a load reports, and the hide flags let a hide requested during a load win. The
 * recorded size and positions outlive a hide, so OpenAdsManagerBase can bring the banners back
 * after an app-open ad.
 */
using Vestra.Platform;
using Vestra.Engine;
using static Vestra.Services.FirebaseManager;

namespace Vestra.Services;

/// <summary>Banner and medium rectangle on the second network, keeping the facade's shared banner flags.</summary>
public sealed class AdmobBanners : Behaviour
{
    private static readonly PerRuntime<AdmobBanners?> Current = new(() => null);

    /// <summary>
    /// Reads and writes the holder directly, while Instance goes through SceneSingleton.Resolve.
    /// </summary>
    public static AdmobBanners? _Instance { get => Current.Value; set => Current.Value = value; }
    public static AdmobBanners? Instance => SceneSingleton.Resolve(Current);

    public static AdSize StandardBannerSize => AdSize.Banner;

    public SecondNetworkBannerView? SimplebannerView, BigBannerView;
    public AdRequest? SimpleBannerRequest, BigBannerRequest;
    /// <summary>
    /// Holds the size really used, so after an adaptive show it is the 400-wide size and not the
    /// one the caller passed.
    /// </summary>
    public AdSize CurrentSimpleBannerSize = StandardBannerSize;
    public SecondNetworkPosition CurrentSimpleBannerPosition = SecondNetworkPosition.Bottom;
    public SecondNetworkPosition CurrentBigBannerPosition = SecondNetworkPosition.BottomLeft;
    /// <summary>
    /// The adaptive argument of the last ShowBanner call, kept even when the facade's own adaptive
    /// setting is off.
    /// </summary>
    public bool isCurrentoverRideFirebaseSize;

    private static Revora? Facade => Revora.Instance;

    /// <summary>The "collapsible" request extra for a banner position; none for the centre.</summary>
    public static string? CollapsibleExtra(SecondNetworkPosition position) => position switch
    {
        SecondNetworkPosition.Top or SecondNetworkPosition.TopLeft or SecondNetworkPosition.TopRight => "top",
        SecondNetworkPosition.Bottom or SecondNetworkPosition.BottomLeft or SecondNetworkPosition.BottomRight => "bottom",
        _ => null,
    };

    /// <summary>
    /// Adaptive and collapsible each need two yeses: the caller's argument and the matching setting
    /// on Revora. If either is false, the banner keeps the caller's size or goes out without the
    /// collapsible extra.
    /// </summary>
    public void ShowBanner(AdSize adSize, SecondNetworkPosition bannerPosition, bool CanBannerBeCollapseAble, bool CanBannerBeAdaptive)
    {
        var revora = Facade;
        if (revora is null) return;
        // A hide with no load under way leaves this flag set. Without the reset, the next load
        // would be taken as already hidden and destroyed on arrival.
        revora.bannerHideCallSent = false;
        CurrentSimpleBannerSize = adSize;
        isCurrentoverRideFirebaseSize = CanBannerBeAdaptive;
        CurrentSimpleBannerPosition = bannerPosition;
        revora.log("Banner Size is Adaptive:" + revora.isBannerAdaptive + " Unless it is Overridden: Override Value is " + CanBannerBeAdaptive);
        if (revora.isBannerAdaptive && CanBannerBeAdaptive)
        {
            // The caller's size is replaced: a 320 x 50 request becomes 400 wide, with the height
            // the network returns for that width.
            CurrentSimpleBannerSize = new AdSize(400, AdServices.SecondNetwork.GetAnchoredAdaptiveHeight(400), IsAdaptive: true);
            revora.log("Showing Adaptive Banner");
        }
        else revora.log("Showing Custom Size Banner");
        if (SimplebannerView is not null)
        {
            // Unwire before destroying: a late load from the replaced view would otherwise set the
            // shown flag, or run hideBanner against the new view held in the field.
            WireBanner(SimplebannerView, on: false);
            SimplebannerView.Destroy();
        }
        SimplebannerView = AdServices.SecondNetwork.CreateBannerView(revora.AdmobBannerID, CurrentSimpleBannerSize.Width, CurrentSimpleBannerSize.Height,
            BannerPlacements.Of(CurrentSimpleBannerPosition));
        // A fresh request per show keeps a collapsible extra from carrying over to a later banner
        // that did not ask for it.
        SimpleBannerRequest = new AdRequest();
        if (CanBannerBeCollapseAble && revora.isBannerCollapseable)
        {
            revora.log("Banners are Collapseable");
            var extra = CollapsibleExtra(CurrentSimpleBannerPosition);
            if (extra is not null) SimpleBannerRequest.Extras["collapsible"] = extra;
        }
        // Handlers go on before LoadAd so that no outcome can arrive unheard.
        WireBanner(SimplebannerView, on: true);
        SimplebannerView.LoadAd(SimpleBannerRequest);
        FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.Banner, null, null);
    }

    /// <summary>
    /// Same replace, wire and load order as ShowBanner, but the size is fixed to the medium
    /// rectangle and there is no adaptive or collapsible choice.
    /// </summary>
    public void showBigBanner(SecondNetworkPosition bigBannerPosition)
    {
        var revora = Facade;
        if (revora is null) return;
        revora.bigBannerHideCallSent = false;
        CurrentBigBannerPosition = bigBannerPosition;
        if (BigBannerView is not null)
        {
            WireBig(BigBannerView, on: false);
            BigBannerView.Destroy();
        }
        BigBannerView = AdServices.SecondNetwork.CreateBannerView(revora.AdmobBigBannerID, AdSize.MediumRectangle.Width, AdSize.MediumRectangle.Height,
            BannerPlacements.Of(bigBannerPosition));
        BigBannerRequest = new AdRequest();
        WireBig(BigBannerView, on: true);
        BigBannerView.LoadAd(BigBannerRequest);
        FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.MedRect, null, null);
    }

    /// <summary>
    /// The flags are set before the null check, so a hide counts even when no view is held.
    /// ShowBanner clears the hide flag again.
    /// </summary>
    public void hideBanner()
    {
        var revora = Facade;
        if (revora is null) return;
        revora.bannerHideCallSent = true;
        revora.bannerBeingShown = false;
        if (SimplebannerView is null) return;
        // The view stays wired: a load already under way still reports, and its handler honours the hide.
        SimplebannerView.Destroy();
        SimplebannerView = null;
        revora.log("Hiding BannerAds");
    }

    public void hideBigBanner()
    {
        var revora = Facade;
        if (revora is null) return;
        revora.bigBannerHideCallSent = true;
        revora.BigbannerBeingShown = false;
        if (BigBannerView is null) return;
        BigBannerView.Destroy();
        BigBannerView = null;
        revora.log("Hiding BigBannerAds: ");
    }

    /// <summary>
    /// Adding and removing live side by side because -= only detaches the same method that +=
    /// attached. A new event needs both halves here, or replaced views keep calling back.
    /// </summary>
    private void WireBanner(SecondNetworkBannerView view, bool on)
    {
        if (on) view.Loaded += OnBannerLoaded; else view.Loaded -= OnBannerLoaded;
        if (on) view.LoadFailed += OnBannerLoadFailed; else view.LoadFailed -= OnBannerLoadFailed;
        if (on) view.FullScreenOpened += OnBannerOpened; else view.FullScreenOpened -= OnBannerOpened;
        if (on) view.FullScreenClosed += OnBannerClosed; else view.FullScreenClosed -= OnBannerClosed;
        if (on) view.Paid += OnBannerPaid; else view.Paid -= OnBannerPaid;
    }

    private void WireBig(SecondNetworkBannerView view, bool on)
    {
        if (on) view.Loaded += OnBigLoaded; else view.Loaded -= OnBigLoaded;
        if (on) view.LoadFailed += OnBigLoadFailed; else view.LoadFailed -= OnBigLoadFailed;
        if (on) view.FullScreenOpened += OnBigOpened; else view.FullScreenOpened -= OnBigOpened;
        // The rectangle shares the banner's close handler, so both formats write the same close
        // line to the log.
        if (on) view.FullScreenClosed += OnBannerClosed; else view.FullScreenClosed -= OnBannerClosed;
        if (on) view.Paid += OnBigPaid; else view.Paid -= OnBigPaid;
    }

    /// <summary>
    /// After show, hide, then a late load, the hide flag is true: hideBanner runs again, finds no
    /// view and returns, and BannerLoads then clears the flag. The banner stays marked as not
    /// shown.
    /// </summary>
    private void OnBannerLoaded()
    {
        if (Facade is { } revora)
            BannerLoads.Loaded(revora, "BannerHandleAdLoaded event received", ref revora.bannerHideCallSent, ref revora.bannerBeingShown, hideBanner);
    }

    private void OnBigLoaded()
    {
        if (Facade is { } revora)
            BannerLoads.Loaded(revora, "BigBannerHandleAdLoaded event received", ref revora.bigBannerHideCallSent, ref revora.BigbannerBeingShown, hideBigBanner);
    }

    private void OnBannerLoadFailed(AdError error) => Facade?.log("BannerHandleFailedToReceiveAd event received with message: " + error.Message);

    private void OnBigLoadFailed(AdError error) => Facade?.log("BigBannerHandleFailedToReceiveAd event received with message: " + error.Message);

    /// <summary>
    /// An opened full-screen view counts as the click. Clicked pauses app-open ads, so regaining
    /// focus after the ad does not bring one up while the pause lasts.
    /// </summary>
    private void OnBannerOpened() => BannerClicks.Clicked(AdFormats.Banner, Facade?.Placeholder_Banner, null, null);

    private void OnBigOpened() => BannerClicks.Clicked(AdFormats.MedRect, Facade?.Placeholder_BigBanner, null, "BigBannerHandleAdOpened event received");

    private void OnBannerClosed() => Facade?.log("BannerHandleAdClosed event received");

    private void OnBannerPaid(AdValue value) => Paid(value, AdFormats.Banner, "onBannerAdPaid ", Facade?.Placeholder_Banner);

    private void OnBigPaid(AdValue value) => Paid(value, AdFormats.MedRect, "onBigBannerAdPaid ", Facade?.Placeholder_BigBanner);

    /// <summary>
    /// Converts micros to units for the log line only; attribution and analytics receive the
    /// untouched AdValue. Both formats count towards the same first-session event.
    /// </summary>
    private static void Paid(AdValue value, AdFormats format, string line, string? placement)
    {
        Facade?.log(line + MicrosToUnits(value.ValueMicros) + " " + value.CurrencyCode);
        Attribution.TrackAdmobRevenue(value);
        FirebaseManager.Instance.logFirstSessionImpression("D0_Banner_Imp");
        FirebaseManager.Instance.logAdmobData(AdStatus.AdPaid, format, placement, value);
    }
}
