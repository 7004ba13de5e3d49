/*
 * Takes remote configuration from a dependency check to applied values, then releases the ad
 * start-up. InitializeFirebase starts the check, PumpMainThread picks up its result on a later
 * frame, and setting defaults, fetching and activating follow as callbacks that end in
 * FetchComplete. Which keys exist, their defaults and their target fields come from
 * RemoteKeys.All. A failed check goes straight to the ad start-up with local values. The getters
 * return the caller's default until _FirebaseOkToUse is set.
 */
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Services;

/// <summary>
/// The layer's link to remote configuration and analytics. A plain object, created on first use
/// and kept for the process (a new engine runtime gets a fresh one).
/// </summary>
public sealed partial class FirebaseManager
{
    public const double FetchCacheExpiryHours = 1.0;

    private static readonly PerRuntime<FirebaseManager> Current = new(() => new FirebaseManager());

    public static FirebaseManager _Instance => Current.Value;
    public static FirebaseManager Instance => Current.Value;

    /// <summary>
    /// Empty until the dependency check succeeds, which callFirebaseCustomDefaults takes as nothing
    /// to customise yet.
    /// </summary>
    public Dictionary<string, object> defaults = new();
    /// <summary>
    /// Set when the defaults are stored, not when a fetch ends, so the getters may read the service
    /// before server values have arrived.
    /// </summary>
    public bool _FirebaseOkToUse;
    public int SDKSessionNumberToShowOpenAdFrom;
    public Action<Dictionary<string, object>>? customRemoteValuesFuntion;
    public Action? setGameLogicRemoteValuesFuntion;

    /// <summary>Where remote configuration stands, for the developer panel and tests.</summary>
    public RemoteConfigStage Stage { get; private set; } = RemoteConfigStage.NotStarted;

    /// <summary>
    /// Written on a worker thread after _dependencyStatus and read on the main thread. Being
    /// volatile, it guarantees that a reader who sees true also sees the matching status, so the
    /// order of the two writes must stay.
    /// </summary>
    private volatile bool _dependencyResultReady;
    private DependencyStatus _dependencyStatus;

    private static RemoteConfigService RemoteConfig => AdServices.RemoteConfig;

    public void InitializeFirebase()
    {
        // Nothing in this class sets the stage back to NotStarted, so a repeated call returns here
        // and the check is started once per instance.
        if (Stage != RemoteConfigStage.NotStarted) return;
        Stage = RemoteConfigStage.CheckingDependencies;
        var check = RemoteConfig.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            // Reading Result on a failed or cancelled task would throw, so those outcomes become
            // UnavailableOther and take the failure path.
            _dependencyStatus = t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther;
            _dependencyResultReady = true;
        }, TaskScheduler.Default);
        Runtime.Current.WorkerResults.Expect(check, "remote-configuration dependency check");
    }

    /// <summary>Carries the dependency result, which arrives on a worker thread, onto the main thread; the facade calls it every frame.</summary>
    internal void PumpMainThread()
    {
        if (!_dependencyResultReady) return;
        // Cleared before the handler runs, so one result is handled in one frame, even if the
        // handler throws.
        _dependencyResultReady = false;
        OnDependencyResult(_dependencyStatus);
    }

    private void OnDependencyResult(DependencyStatus status)
    {
        var revora = Revora.Instance;
        if (status != DependencyStatus.Available)
        {
            Engine.Log.Error($"Could not resolve all Firebase dependencies: {status}");
            Stage = RemoteConfigStage.Failed;
            if (revora is null) return;
            // FetchComplete is not reached on this path, so the open-ad request, the internet
            // check and the AppsFlyer start are made here instead, the last with false where
            // FetchComplete passes true.
            revora.GetValuesFromFirebase = false;
            RequestOpenAdStartUp(revora);
            revora.isInternetAvailable();
            Revora_AppsFlyer.Instance.initAppsFlyer(false);
            return;
        }
        defaults = BuildDefaults(revora);
        RemoteConfig.SetDefaults(defaults, OnDefaultsSet);
    }

    private static Dictionary<string, object> BuildDefaults(Revora? revora)
    {
        var map = new Dictionary<string, object>(RemoteKeys.All.Length);
        // Many defaults are read from Revora's fields, so without it an empty map is registered.
        if (revora is null) return map;
        var self = Instance;
        // A key whose default is null, such as SDKisBigBannerAdmob, is left out of the map.
        foreach (var key in RemoteKeys.All)
            if (key.Default(revora, self) is { } value) map[key.Key] = value;
        return map;
    }

    private void OnDefaultsSet()
    {
        _FirebaseOkToUse = true;
        Stage = RemoteConfigStage.DefaultsSet;
        log("Firebase is ready");
        var revora = Revora.Instance;
        // With GetValuesFromFirebase off, the stage stays at DefaultsSet and no fetch is started;
        // the getters work all the same.
        if (revora is null || !revora.GetValuesFromFirebase) return;
        Stage = RemoteConfigStage.Fetching;
        // Activation follows whatever the fetch returned, so a failed fetch still leads to
        // FetchComplete, which applies what the service already holds.
        RemoteConfig.Fetch(TimeSpan.FromHours(FetchCacheExpiryHours), result => RemoteConfig.Activate(_ => FetchComplete(result)));
    }

    /// <summary>Applies whatever the service now holds for every key, in table order, then continues the start-up chain.</summary>
    public void FetchComplete(FetchResult fetchTask)
    {
        var revora = Revora.Instance;
        if (revora is null) return;
        foreach (var key in RemoteKeys.All)
        {
            var value = RemoteConfig.GetValue(key.Key);
            // IsInt picks the reader, and a flag travels as 1 or 0. If the text for
            // SDKAdBreakTimer is not a whole number, KeepDefault applies that key's default, 60.
            if (key.IsInt ? value.TryLong(out var number) : TryFlag(value, out number)) key.Apply(revora, this, number);
            else KeepDefault(revora, key, value);
        }
        Stage = RemoteConfigStage.Applied;
        // Runs after the loop, so the game's hook sees the new values in the fields.
        setGameLogicRemoteValuesFuntion?.Invoke();
        log(FetchSummary(revora));
        // Has to follow the loop, which sets isTestModeEnabled, and to come before the open-ad
        // request below, so that the test units are in place by then.
        if (revora.isTestModeEnabled) UseTestUnits(revora);
        // Moves the last-ad time back by one interval, using the value just applied, so the wait
        // does not hold up the first ad. With adTimerInter at 30 and a time set 2 seconds ago, the
        // elapsed time becomes 32 and passes the check in canShowInterBecauseOfTimeCheck.
        revora.lastAdShownTime = revora.lastAdShownTime.AddSeconds(-revora.adTimerInter);
        log("Setting LAST at Fetch Complete.");
        Revora_AppsFlyer.Instance.initAppsFlyer(true);
        if (revora.isRVInterAdmob) revora.enabelRVInterAds();
        RequestOpenAdStartUp(revora);
        revora.isInternetAvailable();
    }

    /// <summary>
    /// Turns a flag into 1 or 0 to fit the long that Apply takes for both types; RemoteKey.Flag
    /// turns it back with v != 0.
    /// </summary>
    private static bool TryFlag(RemoteValue value, out long number)
    {
        var ok = value.TryBoolean(out var flag);
        number = flag ? 1 : 0;
        return ok;
    }

    /// <summary>A server value that does not read as its key's type would become 0 or false: the default stays instead.</summary>
    private void KeepDefault(Revora revora, RemoteKey key, RemoteValue value)
    {
        // Evaluated now, not when the defaults were registered, so a key whose default reads a
        // field gets that field's present value.
        var fallback = key.Default(revora, this);
        Engine.Log.Warning($"Remote value of \"{key.Key}\" is \"{value.Text}\", not {(key.IsInt ? "a whole number" : "true or false")}; keeping the default {fallback switch { bool b => b ? "true" : "false", null => "(none)", _ => fallback.ToString() }}.");
        // A null fallback matches neither case, which leaves the field as it is.
        switch (fallback)
        {
            case bool b: key.Apply(revora, this, b ? 1 : 0); break;
            case int n: key.Apply(revora, this, n); break;
        }
    }

    private string FetchSummary(Revora r) =>
        "FirebaseFetchData:Complete: EnableLogs:" + r.EnableLogs + " isAdsShow:" + r.isAdsShow + " isExtraInterstatialShow:" + r.isExtraInterstatialShow +
        " DoubleBannerAds:" + r.DoubleBannerAds + " EnableOpenAds:" + r.EnableOpenAds + " ShowMultipleOpenAds:" + r.ShowMultipleOpenAds +
        " EnableQualityControl:" + r.EnableQualityControl + " adTimerInter:" + r.adTimerInter + " isBannerAdaptive:" + r.isBannerAdaptive +
        " enableFirebaseLogs:" + r.enableFirebaseLogs + " maxWaitToShowOpenAd:" + r.maxWaitToShowOpenAd + " UserReviewLevelNo:" + r.UserReviewLevelNo +
        " isBannerAdmob:" + r.isBannerAdmob + " SDKisBigBannerAdmob:" + r.SDKisBigBannerAdmob + " isOpenAdsAdmob:" + r.isOpenAdsAdmob +
        " isTestModeEnabled:" + r.isTestModeEnabled + " EnableNoInternetCheck:" + r.EnableNoInternetCheck +
        " SDKSessionNumberToShowOpenAdFrom:" + SDKSessionNumberToShowOpenAdFrom + " areIntertitialsAdmob:" + r.areIntertitialsAdmob +
        " areRewardedAdmob:" + r.areRewardedAdmob + " EnableInAppReview:" + (GooglePlayReviewManager.Instance?.EnableInAppReview ?? false) +
        " isRVInterAdmob:" + r.isRVInterAdmob + " isBannerCollapseable:" + r.isBannerCollapseable + " logAdRequests:" + logAdRequests +
        " logBannerAdData:" + logBannerAdData + " EnableAdBreak:" + r.EnableAdBreak + " AdBreakTimer:" + r.AdBreakTimer +
        " EnableForceUpdate:" + r.EnableForceUpdate;

    /// <summary>
    /// Overwrites the configured IDs and keeps no copy, so clearing isTestModeEnabled later does
    /// not bring them back.
    /// </summary>
    private static void UseTestUnits(Revora r)
    {
        r.AdmobBannerID = SecondNetworkTestUnits.Banner;
        r.AdmobBigBannerID = SecondNetworkTestUnits.Banner;
        r.AdmobOpenAdID = SecondNetworkTestUnits.AppOpen;
        r.AdmobInterID = SecondNetworkTestUnits.Interstitial;
        r.AdmobRVideoID = SecondNetworkTestUnits.Rewarded;
        r.AdmobRVInterID = SecondNetworkTestUnits.RewardedInterstitial;
    }

    /// <summary>
    /// Just raises a flag on the manager that Revora returns; with no manager, nothing is
    /// requested.
    /// </summary>
    private static void RequestOpenAdStartUp(Revora revora)
    {
        var manager = revora.OpenAdsManager();
        if (manager is not null) manager.CallFromFirebase_StartOpenAdFuntionality = true;
    }

    public bool isFirebaseOkToUse() => _FirebaseOkToUse;

    /// <summary>
    /// DefaultValue counts until _FirebaseOkToUse is set. After that it no longer affects the
    /// result, which is what the service gives for the key; the other three getters keep the same
    /// rule.
    /// </summary>
    public long getRemoteLong(string key, long DefaultValue)
    {
        if (!_FirebaseOkToUse) return DefaultValue;
        var value = RemoteConfig.GetValue(key).LongValue;
        log("Getting Remote Value for Key: " + key + " Value:" + value);
        return value;
    }

    public bool getRemoteValuebool(string key, bool DefaultValue)
    {
        if (!_FirebaseOkToUse) return DefaultValue;
        var value = RemoteConfig.GetValue(key).BooleanValue;
        log("Getting Remote Value for Key: " + key + " Value:" + value);
        return value;
    }

    public double getValueDouble(string key, double DefaultValue)
    {
        if (!_FirebaseOkToUse) return DefaultValue;
        var value = RemoteConfig.GetValue(key).DoubleValue;
        // Logs the default, not the value read: log readers rely on the line as it is.
        log("Getting Remote Value for Key: " + key + " Value:" + DefaultValue);
        return value;
    }

    public string getValueString(string key, string DefaultValue)
    {
        if (!_FirebaseOkToUse) return DefaultValue;
        var value = RemoteConfig.GetValue(key).StringValue;
        // Logs the default, not the value read: log readers rely on the line as it is.
        log("Getting Remote Value for Key: " + key + " Value:" + DefaultValue);
        return value;
    }

    /// <summary>
    /// Replaces both hooks together, so passing null removes one. Each must be registered before
    /// the step that calls it: callFirebaseCustomDefaults for the first, FetchComplete for the
    /// second.
    /// </summary>
    public void setFirebaseRemoteValuesGameLogicFN(Action<Dictionary<string, object>>? customRemoteValuesFuntion, Action? GameLogicRemoteValuesFuntion)
    {
        this.customRemoteValuesFuntion = customRemoteValuesFuntion;
        setGameLogicRemoteValuesFuntion = GameLogicRemoteValuesFuntion;
    }

    public void callFirebaseCustomDefaults()
    {
        if (defaults.Count == 0)
        {
            log("Firebase Default Set Values Funtion is Null, is this intentional?");
            return;
        }
        // The hook gets the live dictionary, not a copy, so its entries land directly in defaults.
        customRemoteValuesFuntion?.Invoke(defaults);
        log("Custom Default Values Set.");
    }

    /// <summary>The session rule: app-open ads from session SDKSessionNumberToShowOpenAdFrom on.</summary>
    public bool shouldShowOpenAdsBasedOnSessionNo()
    {
        // A missing Revora counts as session 0. With a threshold of 3, session 2 is refused and
        // session 3 passes.
        if ((Revora.Instance?.SDKsessionNumber ?? 0) < SDKSessionNumberToShowOpenAdFrom)
        {
            log("OpenAds are Disabled because of Session Numbers.");
            return false;
        }
        log("Session Check Matched for OpenAds. Should Show OpenAds.");
        return true;
    }
}
