/*
 * Brings the layer up in two stages. Start sets the defaults, counts the session, begins loading
 * the hand-off scene without letting it activate, and starts the consent flow. That flow either
 * raises StartFirebaseInitialization, which Update picks up, or releases the scene at once through
 * setMainmenuScene. Later initRevora marks the layer as initialised, which opens the rewarded
 * entry points, and shows the first banner if one is wanted.
 */
using System.Collections;
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Services;

public sealed partial class Revora
{
    /// <summary>
    /// Key of the stored launch count; under another name the count would begin again.
    /// </summary>
    public const string SessionNumberKey = "SDKsessionNumber";

    private bool _mainMenuReleased;

    protected override void Start()
    {
        log("Start Method Called.");
        SDKStartTime = ServiceClock.UtcNow;
        isAdsShow = SDKisBigBannerAdmob = isExtraInterstatialShow = true;
        currentActiveSceneName = SplashSceneName;
        if (!_subscribedToSceneLoads)
        {
            Runtime.Current.Scenes.SceneLoaded += OnSceneLoaded;
            _subscribedToSceneLoads = true;
        }
        Runtime.Current.Platform.ScreenSleepTimeout = -1;
        SetStartValues();
        // The field is the fallback when nothing is stored: with the field at 0, the first launch
        // gives 0 + 1 = 1, and the next reads 1 and gives 2.
        SDKsessionNumber = Prefs.GetInt(SessionNumberKey, SDKsessionNumber) + 1;
        Prefs.SetInt(SessionNumberKey, SDKsessionNumber);
        log("User Session No is " + SDKsessionNumber);
        StartSequence(PreloadMainMenu());
        StartConsent();
    }

    /// <summary>
    /// Overwrites whatever these fields held, scene values included. It also clears the two
    /// initialisation flags, so it has to run before initRevora, whose runOnce guard would keep a
    /// later call from setting them again.
    /// </summary>
    private void SetStartValues()
    {
        DoubleBannerAds = EnableOpenAds = true;
        EnableNoInternetCheck = AdShowingAtTheMoment = EnableQualityControl = false;
        UserReviewLevelNo = 3;
        isBannerAdmob = false;
        isBannerAdaptive = true;
        lastAdShownTime = ServiceClock.UtcNow;
        adTimerInter = 0;
        enableFirebaseLogs = true;
        AdsSDKInitialized = false;
        bannerCalledBeforeInit = bannerHideCallSent = bigBannerHideCallSent = bannerBeingShown = BigbannerBeingShown = false;
        isOpenAdsAdmob = ShowMultipleOpenAds = false;
        maxWaitToShowOpenAd = 10f;
        isTestModeEnabled = true;
        OpenAdCheck_BannerBeingShown = OpenAdCheck_BigBannerBeingShown = EnableForceUpdate = SDKInitCallSent = false;
    }

    private IEnumerator PreloadMainMenu()
    {
        yield return null;
        log("Call sent to load MainMenu");
        // A load that is already under way is kept, not started a second time.
        if (SceneSwitchasyncOperation is not null) yield break;
        // The block contains no yield, since C# does not allow one in a try that has a catch.
        try
        {
            SceneSwitchasyncOperation = Runtime.Current.Scenes.LoadSceneAsync(HandOffSceneName);
            SceneSwitchasyncOperation.AllowSceneActivation = _mainMenuReleased;
        }
        catch (ArgumentException ex)
        {
            // The operation stays null when the load call throws, so a later setMainmenuScene
            // records the release but has no scene to activate.
            Engine.Log.Error($"Revora: scene '{HandOffSceneName}' cannot be loaded: {ex.Message}");
        }
    }

    /// <summary>Releases the held scene; a release that comes before the load has begun is kept for it.</summary>
    public void setMainmenuScene()
    {
        log("Call sent to Show MainMenu");
        _mainMenuReleased = true;
        if (SceneSwitchasyncOperation is not null) SceneSwitchasyncOperation.AllowSceneActivation = true;
    }

    /// <summary>
    /// Only raises a flag: Update clears it and then initialises Firebase, so several calls before
    /// the next Update lead to one initialisation.
    /// </summary>
    public void StartFirebaseInitializations() => StartFirebaseInitialization = true;

    public void enabelRVInterAds()
    {
        if (RVInterObj.IsLive()) RVInterObj!.SetActive(true);
    }

    /// <summary>Finishes start-up once, when the game scene starts; later calls only update the default banner positions.</summary>
    public void initRevora(SecondNetworkPosition AdmobBannerPosition, MediationBannerPosition bannerPosition, bool isDefaultBannerAdaptive)
    {
        Engine.Log.Debug("SDK VERSION: " + sdkVersion);
        var max = MaxBanners.Instance;
        var admob = AdmobBanners.Instance;
        if (max is not null) max.CurrentSimpleBannerPosition = bannerPosition;
        if (admob is not null)
        {
            admob.CurrentSimpleBannerPosition = AdmobBannerPosition;
            admob.CurrentSimpleBannerSize = AdmobBanners.StandardBannerSize;
        }
        if (runOnce) return;
        // SetStartValues turns this switch and EnableForceUpdate off, so each step runs only if
        // something turns its switch on between Start and this call.
        if (EnableQualityControl) StartQualityControl();
        GooglePlayReviewManager.Instance?.loadData();
        runOnce = true;
        logEventWithStringValueParameter("SDKInfo", "Version", sdkVersion);
        if (EnableForceUpdate) startCheckingForAnUpdate();
        else log("App Update is Disabled.");
        // The facade's show methods test this flag and RVManager tests the next one, so a rewarded
        // video needs both.
        SDKInitCallSent = true;
        AdsSDKInitialized = true;
        if (!EnableBannerOnInit && !bannerCalledBeforeInit) return;
        // Uses the positions just stored in the banner managers, or the arguments when a manager
        // is absent.
        ShowBanner("", admob?.CurrentSimpleBannerSize ?? AdmobBanners.StandardBannerSize,
            admob?.CurrentSimpleBannerPosition ?? AdmobBannerPosition, max?.CurrentSimpleBannerPosition ?? bannerPosition, false, true);
        bannerCalledBeforeInit = false;
        SDKInitSuccessCallback?.Invoke();
        log("Show Banner Called Before Init.");
    }

    public int getSessionNumber() => SDKsessionNumber;
    public bool isSDKInitialized() => AdsSDKInitialized;
    /// <summary>
    /// Holds one callback: a second call replaces the first, and does not add to it.
    /// </summary>
    public void setSDKInitCallback(Action _sdkInitCallBack) => SDKInitSuccessCallback = _sdkInitCallBack;
    public void setUserReviewValue(int value) => Prefs.SetInt(UserReviewedKey, value);
    public int getUserReviewValue() => Prefs.GetInt(UserReviewedKey, 0);
}
