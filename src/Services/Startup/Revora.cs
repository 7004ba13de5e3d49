using Vestra.Engine;

namespace Vestra.Services;

/// <summary>
/// The one entry point of the monetization and analytics layer. Lives on the service object of the
/// splash scene and survives every scene change; holds the switches and the shared ad state that the
/// format managers read and write through <see cref="Instance"/>.
/// </summary>
public sealed partial class Revora : Behaviour
{
    public const string NotInitializedLine = "!!!!SDK is not Initialized. Make sure you have called init funtion.!!!";
    public const float OpenAdPauseReleaseSeconds = 15f;

    private static readonly PerRuntime<Revora?> Current = new(() => null);

    public static Revora? _Instance { get => Current.Value; set => Current.Value = value; }

    /// <summary>The live facade, looked up among the loaded objects when empty (and kept alive across loads once found).</summary>
    public static Revora? Instance
    {
        get
        {
            if (!_Instance.IsLive()) Adopt(GameObject.FindObjectOfType<Revora>(includeInactive: true));
            return _Instance.IsLive() ? _Instance : null;
        }
    }

    private static void Adopt(Revora? found)
    {
        _Instance = found;
        if (found.IsLive()) GameObject.DontDestroyOnLoad(found!.GameObject);
    }

    public string sdkVersion = "Revoras_2_9";

    // Scene settings.
    public string SplashSceneName = "Splash";
    public string MainMenuSceneName = "MainMenu";

    /// <summary>
    /// The scene the start-up loads held back and releases: the main menu, or the scene a run was
    /// started in, which so meets the layer started as after a launch.
    /// </summary>
    public string HandOffSceneName = "MainMenu";
    public bool GetValuesFromFirebase = true;
    public bool EnableLogs = true;
    public bool EnableBannerOnInit;
    public bool isChildDirected;
    public string AdmobOpenAdID = "", AdmobBannerID = "", AdmobBigBannerID = "", AdmobInterID = "", AdmobRVideoID = "", AdmobRVInterID = "";
    public string ApplovinSDKKey = "";
    public string ApplovinOpenAdID = "", ApplovinBannerUnitID = "", ApplovinBigBannerUnitID = "";
    public string ApplovoinInterestitialUnitID = "", ApplovoinInterestitial2UnitID = "", ApplovoinRewardedVideoUnitID = "";
    public GameObject? OpenAdBG, RateUsDialog, NoInternetDialog, RVInterObj;

    /// <summary>All dialogs of the service object, the tracking-consent ones included (for the window and the developer panel).</summary>
    public RevoraDialogs? Dialogs { get; internal set; }

    // Switches.
    public bool isAdsShow, SDKisBigBannerAdmob, isExtraInterstatialShow, DoubleBannerAds, EnableOpenAds;
    public bool EnableNoInternetCheck, EnableQualityControl;
    public int UserReviewLevelNo;
    public bool isBannerAdmob, isBannerAdaptive;
    public int adTimerInter;
    public bool enableFirebaseLogs, isOpenAdsAdmob, ShowMultipleOpenAds;
    public float maxWaitToShowOpenAd;
    public bool isTestModeEnabled, EnableForceUpdate;
    public bool areIntertitialsAdmob, areRewardedAdmob, isRVInterAdmob, isBannerCollapseable;
    public bool EnableAdBreak;
    public int AdBreakTimer = 60;

    // Placements.
    public string Placeholder_Banner = "default", Placeholder_BigBanner = "default", Placeholder_RVInter = "default";
    public string Placeholder_Inter = "default", Placeholder_RV = "default", Placeholder_OpenAd = "default";

    // Run-time state.
    public string currentActiveSceneName = "";
    public DateTime SDKStartTime, lastAdShownTime;
    public int SDKsessionNumber;
    public bool AdsSDKInitialized, SDKInitCallSent, runOnce, AdShowingAtTheMoment, pauseOpenAds, isBannerClicked;
    public bool bannerBeingShown, BigbannerBeingShown, bannerHideCallSent, bigBannerHideCallSent, bannerCalledBeforeInit;
    public bool _collapseableBanner, _adaptiveBanner;
    public bool OpenAdCheck_BannerBeingShown, OpenAdCheck_BigBannerBeingShown;
    public bool StartFirebaseInitialization, flg_openGoogleReviewDialog;
    public bool logOnce = true;
    public Action? SDKInitSuccessCallback;
    public SceneLoadOperation? SceneSwitchasyncOperation;

    private DelayedCall? _pauseReleaseTimer;
    private bool _subscribedToSceneLoads;

    /// <summary>Copies the scene settings onto this component; the splash scene calls it before the object wakes.</summary>
    public void Configure(RevoraSettings settings)
    {
        SplashSceneName = settings.SplashSceneName;
        MainMenuSceneName = HandOffSceneName = settings.MainMenuSceneName;
        GetValuesFromFirebase = settings.GetValuesFromFirebase;
        EnableLogs = settings.EnableLogs;
        EnableBannerOnInit = settings.EnableBannerOnInit;
        isChildDirected = settings.isChildDirected;
        AdmobOpenAdID = settings.AdmobOpenAdID;
        AdmobBannerID = settings.AdmobBannerID;
        AdmobBigBannerID = settings.AdmobBigBannerID;
        AdmobInterID = settings.AdmobInterID;
        AdmobRVideoID = settings.AdmobRVideoID;
        AdmobRVInterID = settings.AdmobRVInterID;
        ApplovinSDKKey = settings.ApplovinSDKKey;
        ApplovinOpenAdID = settings.ApplovinOpenAdID;
        ApplovinBannerUnitID = settings.ApplovinBannerUnitID;
        ApplovinBigBannerUnitID = settings.ApplovinBigBannerUnitID;
        ApplovoinInterestitialUnitID = settings.ApplovoinInterestitialUnitID;
        ApplovoinInterestitial2UnitID = settings.ApplovoinInterestitial2UnitID;
        ApplovoinRewardedVideoUnitID = settings.ApplovoinRewardedVideoUnitID;
        areIntertitialsAdmob = settings.areIntertitialsAdmob;
        areRewardedAdmob = settings.areRewardedAdmob;
        isRVInterAdmob = settings.isRVInterAdmob;
        isBannerCollapseable = settings.isBannerCollapseable;
        EnableAdBreak = settings.EnableAdBreak;
        AdBreakTimer = settings.AdBreakTimer;
    }

    protected override void Awake()
    {
        if (!_Instance.IsLive()) Adopt(this);
    }

    protected override void OnDisable()
    {
        if (!_subscribedToSceneLoads) return;
        Runtime.Current.Scenes.SceneLoaded -= OnSceneLoaded;
        _subscribedToSceneLoads = false;
    }

    protected override void Update()
    {
        FirebaseManager.Instance.PumpMainThread();
        if (StartFirebaseInitialization)
        {
            StartFirebaseInitialization = false;
            FirebaseManager.Instance.InitializeFirebase();
        }
        if (flg_openGoogleReviewDialog)
        {
            flg_openGoogleReviewDialog = false;
            GooglePlayReviewManager.Instance?.ShowRateUsDialog();
        }
    }

    /// <summary>The start-up hands over to a scene other than the main menu.</summary>
    public bool HandsOffPastTheMenu => HandOffSceneName != MainMenuSceneName;

    public void OnSceneLoaded(Scene scene) => currentActiveSceneName = Runtime.Current.Scenes.ActiveSceneName;

    /// <summary>Writes "Revora: " + the message while logs are enabled; once logs are off, says so a single time.</summary>
    public void log(string msg)
    {
        if (EnableLogs)
        {
            Engine.Log.Debug("Revora: " + msg);
            return;
        }
        if (!logOnce) return;
        logOnce = false;
        Engine.Log.Debug("Revora: All Logs are Disabled");
    }

    public void LogException(Exception? e, string? msg)
    {
        if (msg is not null) log("Exception Helper Message: " + msg);
        if (e is not null) log("Exception: " + e);
    }

    /// <summary>Logs through the facade when one exists (a detached or early caller still leaves a trace).</summary>
    internal static void Say(string msg)
    {
        var revora = Instance;
        if (revora is not null) revora.log(msg);
        else Engine.Log.Debug("Revora: " + msg);
    }

    private void QuitNotInitialized()
    {
        log(NotInitializedLine);
        App.Quit();
    }
}
