/*
 * Serves one interstitial slot from either of two networks, chosen through OnSecondNetwork: on
 * mediation the calls fall through to the base class, on the second network an ad object is held
 * here and reports through the handlers in _secondNetwork. Both routes share the base's Pacing and
 * its stored close callback. A second-network close asks for the next load at once, but only
 * raises interAdClosed for the game, and the next Update runs the callback.
 */
using Vestra.Engine;
using Vestra.Platform;
using static Vestra.Services.FirebaseManager;

namespace Vestra.Services;

/// <summary>The primary interstitial behind <see cref="Revora.ShowInterestitial"/>, on either network (switch areIntertitialsAdmob).</summary>
public sealed class InterestitialsManager : MaxInterstitialManager
{
    private static readonly PerRuntime<InterestitialsManager?> Current = new(() => null);

    public static InterestitialsManager? _Instance { get => Current.Value; set => Current.Value = value; }
    public static InterestitialsManager? Instance => SceneSingleton.Resolve(Current);

    public SecondNetworkAd? AdmobInterestitialAd;
    public bool interAdClosed;

    private readonly SecondNetworkAdHandlers _secondNetwork;

    public InterestitialsManager() => _secondNetwork = new(OnAdmobOpened, OnAdmobClosed, OnAdmobImpression, OnAdmobClicked, OnAdmobShowFailed, OnAdmobPaid);

    // Destroying a second-network ad on screen takes it away without a close, which would leave the
    // open-ad pause and AdShowingAtTheMoment set for good; loads wait for its close instead.
    private bool _adOnScreen;

    protected override string UnitId => Facade?.ApplovoinInterestitialUnitID ?? "";
    protected override bool OnSecondNetwork => Facade?.areIntertitialsAdmob ?? false;

    protected override void Start()
    {
        // On the second network the base's mediation handlers stay unsubscribed, because results
        // arrive through _secondNetwork.
        if (!OnSecondNetwork) SubscribeMediation();
    }

    protected override void Update()
    {
        if (!interAdClosed) return;
        // Lowered before the callback runs, so a callback that throws is not followed by another
        // delivery next frame.
        interAdClosed = false;
        DeliverClose();
    }

    public override void loadInterestitials()
    {
        if (!OnSecondNetwork)
        {
            base.loadInterestitials();
            return;
        }
        // TryStart comes last because a true answer already counts a load as in flight; asking it
        // while an ad is on screen would reserve a load that is then not started.
        if (_adOnScreen || !Pacing.TryStart(Time.GameTime)) return;
        FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.Interestitial, null, null);
        AdmobInterestitialAd?.Destroy();
        _secondNetwork.Hold(ref AdmobInterestitialAd, null);
        AdServices.SecondNetwork.LoadInterstitial(Facade?.AdmobInterID ?? "", new AdRequest(), OnAdmobLoadResult);
    }

    protected override bool IsAdReady() => OnSecondNetwork ? AdmobInterestitialAd is { } ad && ad.CanShowAd() : base.IsAdReady();

    protected override void ShowAd()
    {
        if (!OnSecondNetwork)
        {
            base.ShowAd();
            return;
        }
        _adOnScreen = true;
        // The ad is known to be non-null because ShowInterestitial has just checked IsAdReady. The
        // flag is raised before Show so that a failure reported from within Show is not
        // overwritten.
        AdmobInterestitialAd!.Show();
    }

    private void OnAdmobLoadResult(SecondNetworkAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            Facade?.log("AdmobInterHandleFailedToReceiveAd event received with message: " + (error?.Message ?? "no ad"));
            // No timer is started, so somebody has to ask again. A third failure in a row at game
            // second 100 drops requests until 108 (2 ^ 3 = 8).
            Pacing.FailedWithoutRetry(Time.GameTime);
            return;
        }
        Pacing.Loaded();
        _secondNetwork.Take(ref AdmobInterestitialAd, ad, _adOnScreen);
        Facade?.log("AdmobInterHandleAdLoaded event received");
    }

    private void OnAdmobOpened() => Facade?.log("AdmobInterHandleAdOpening event received");

    private void OnAdmobImpression() => Facade?.log("AdmobInterHandleAdRecorded event received");

    private void OnAdmobClosed()
    {
        var revora = Facade;
        revora?.log("AdmobInterHandleAdClosed event received");
        // Must come before Closed, whose reload would otherwise be turned away by the _adOnScreen
        // check.
        _adOnScreen = false;
        FullScreenAdBookkeeping.Closed(revora, loadInterestitials, DeliverOnNextFrame);
    }

    /// <summary>
    /// Closed ends the open-ad pause right after this, so on this network the pause is over before
    /// the game's callback runs.
    /// </summary>
    private void DeliverOnNextFrame() => interAdClosed = true;

    private void OnAdmobClicked()
    {
        Facade?.log("AdmobInterHandleAdClicked event received");
        FirebaseManager.Instance.logAdmobData(AdStatus.AdClick, AdFormats.Interestitial, Facade?.Placeholder_Inter, null);
    }

    private void OnAdmobShowFailed(AdError error)
    {
        _adOnScreen = false;
        Facade?.log("AdmobInterHandleAdFailedToShowAd event received with error: " + error.Message);
        // Ends the pause begun in ShowInterestitial. The close callback stays stored, and no load
        // is requested here.
        Facade?.enableOpenAdsWhichWereTemporarilyPaused();
    }

    private void OnAdmobPaid(AdValue value)
    {
        var revora = Facade;
        FullScreenAdBookkeeping.Paid(revora);
        var firebase = FirebaseManager.Instance;
        firebase.logFirstSessionImpression("D0_Inter_Imp");
        firebase.logAdmobData(AdStatus.AdPaid, AdFormats.Interestitial, revora?.Placeholder_Inter, value);
        Attribution.TrackAdmobRevenue(value);
    }
}
