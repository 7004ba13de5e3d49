/*
 * Connects the scene to the attribution service and passes ad revenue on to it. Awake makes the
 * scene object the current instance, and Configure must run before initAppsFlyer, which hands the
 * key and id to the service. The track methods forward revenue only once CanTrack finds both the
 * scene flag and the init flag set. The conversion callbacks come back here because initAppsFlyer
 * registers this object as the listener.
 */
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Services;

/// <summary>
/// Starts the attribution service and forwards each paid impression to it. A detached instance
/// (no scene object) only logs. The developer key never appears in the clear.
/// </summary>
public sealed class Revora_AppsFlyer : Behaviour, IConversionDataListener
{
    private static readonly PerRuntime<Revora_AppsFlyer?> Current = new(() => null);

    public static Revora_AppsFlyer? _Instance { get => Current.Value; set => Current.Value = value; }

    /// <summary>The scene's attribution object, or a detached one when the scene has none.</summary>
    public static Revora_AppsFlyer Instance
    {
        get
        {
            // A new detached instance is made when there is none, or when the scene object is no
            // longer live. A detached instance has ObjAddedToScene false, so it skips the IsLive
            // test and is reused instead of being replaced at each access.
            if (_Instance is not { } current || (current.ObjAddedToScene && !current.IsLive())) _Instance = new Revora_AppsFlyer();
            return _Instance!;
        }
    }

    public bool AppsFlyerInit_Sent, ObjAddedToScene, callbackNotSet;
    public string AppsFlyerDevKey = "";
    public string ItunesID = "";

    private static AttributionService Service => AdServices.Platform.Attribution;

    public void Configure(RevoraSettings settings)
    {
        AppsFlyerDevKey = settings.AppsFlyerDevKey;
        ItunesID = settings.ItunesID;
    }

    protected override void Awake()
    {
        _Instance = this;
        ObjAddedToScene = true;
        // Kept across scene loads, so the init flag and the subscription outlive the first scene.
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        // Despite its name, callbackNotSet being true means there is nothing left to do here:
        // Start sets it when it subscribes, and initAppsFlyer sets it when it starts the service.
        if (callbackNotSet) return;
        callbackNotSet = true;
        Service.RequestResponse += AppsFlyerOnRequestResponse;
    }

    /// <summary>
    /// Removing a handler that was not added has no effect, so callbackNotSet need not be checked.
    /// </summary>
    protected override void OnDestroy() => Service.RequestResponse -= AppsFlyerOnRequestResponse;

    public void initAppsFlyer(bool firebaseAvailable)
    {
        // A detached instance stops here with AppsFlyerInit_Sent still false, so CanTrack turns
        // its later revenue calls away too.
        if (!ObjAddedToScene)
        {
            Revora.Say("AppsFlyer Obj is Not Added to Scene.");
            return;
        }
        callbackNotSet = true;
        var testMode = Revora.Instance?.isTestModeEnabled ?? false;
        var service = Service;
        // Debug mode is set before Start so that it already applies while the service starts.
        service.SetDebug(testMode);
        service.Start(AppsFlyerDevKey, ItunesID, this);
        // Only the masked key may go to the log.
        Revora.Say("AppsFlyer started with developer key " + SecretText.Mask(AppsFlyerDevKey));
        service.AdRevenue.Start();
        service.AdRevenue.SetDebug(testMode);
        // The uninstall token comes from the messaging service, so it is subscribed to only when
        // the caller reports Firebase as available.
        if (firebaseAvailable) AdServices.Platform.Messaging.TokenReceived += OnTokenReceived;
        // Set last, so revenue is let through only after both the service and its ad revenue part
        // have been started.
        AppsFlyerInit_Sent = true;
    }

    /// <summary>
    /// Static, with the service looked up for each token, so forwarding does not depend on this
    /// component's state.
    /// </summary>
    private static void OnTokenReceived(string token) => Service.UpdateUninstallToken(token);

    public void AppsFlyerOnRequestResponse(int statusCode)
    {
        Service.LogMessage("AppsFlyerOnRequestResponse" + " status code " + statusCode);
        Revora.Say("AppsFlyerOnRequestResponse status code " + statusCode);
    }

    private bool CanTrack()
    {
        // Revenue that arrives before init is dropped with a log line and not kept for later.
        if (AppsFlyerInit_Sent && ObjAddedToScene) return true;
        Revora.Say("Either AppsFlyer SDK is not Inited or AppsFlyer Revora Obj is Not Placed in Scene");
        return false;
    }

    public void trackMaxRevenue(MediationAdInfo impressionData)
    {
        if (!CanTrack()) return;
        Revora.Say("START.......AF,Rev," + impressionData.Revenue);
        var extra = new Dictionary<string, string>
        {
            ["ad_unit"] = impressionData.AdUnitIdentifier,
            ["ad_type"] = impressionData.AdFormatText,
        };
        Service.AdRevenue.LogAdRevenue(impressionData.NetworkName, RevenueMediationType.MediationNetwork, impressionData.Revenue, "USD", extra);
    }

    public void trackAdmobRevenue(AdValue adValue)
    {
        if (!CanTrack()) return;
        // Uses the same conversion as the analytics record, so both report the same figure:
        // 1,500,000 micros gives 1.5.
        var revenue = FirebaseManager.MicrosToUnits(adValue.ValueMicros);
        Revora.Say("START.......AF,Rev," + revenue);
        Service.AdRevenue.LogAdRevenue("Admob", RevenueMediationType.SecondNetwork, revenue, adValue.CurrencyCode, new Dictionary<string, string>());
    }

    public void onConversionDataSuccess(string conversionData)
    {
        Service.LogMessage("onConversionDataSuccess " + conversionData);
        Service.ParseConversionData(conversionData);
    }

    public void onConversionDataFail(string error) => Service.LogMessage("onConversionDataFail " + error);

    public void onAppOpenAttribution(string attributionData) =>
        Service.LogMessage("onAppOpenAttribution: This method was replaced by UDL. This is a fake call. " + attributionData);

    public void onAppOpenAttributionFailure(string error) =>
        Service.LogMessage("onAppOpenAttributionFailure: This method was replaced by UDL. This is a fake call. " + error);
}
