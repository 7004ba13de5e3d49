/*
 * Checks which settings the ad layer ends up with for given server values, scene settings and
 * Firebase outcomes. A test builds its own AdLayer, lets it run until the Firebase service reaches
 * the Applied stage or another awaited state, and then reads the results from layer.Revora, the
 * log and the recorded platform calls. Reading earlier would show start-up values, because remote
 * values take effect only once that stage is reached.
 */
using Vestra.Platform;

namespace Vestra.Services.Tests;

public class RemoteConfigTests
{
    [Fact]
    public void Without_server_values_the_in_app_defaults_apply()
    {
        using var layer = new AdLayer();
        layer.Until(() => layer.Firebase.Stage == RemoteConfigStage.Applied, 5);
        var r = layer.Revora;
        // The 7 proves that the defaults were applied: when the dependency check fails, the same
        // field stays at its start-up value of 10.
        Assert.Equal((7f, 5, false, false, false, 0), (r.maxWaitToShowOpenAd, r.UserReviewLevelNo, r.SDKisBigBannerAdmob, r.isTestModeEnabled, r.ShowMultipleOpenAds, r.adTimerInter));
        Assert.Equal(27, layer.Firebase.defaults.Count);
        // This switch has no in-app default entry, so its false above comes from elsewhere.
        Assert.DoesNotContain("SDKisBigBannerAdmob", layer.Firebase.defaults.Keys);
    }

    [Fact]
    public void A_server_value_of_the_wrong_type_is_logged_once_and_the_default_stays()
    {
        // Three values fail to parse for their field's type, while UserReviewLevelNo=3 is valid
        // and replaces the default 5, so one bad value does not block the others.
        using var layer = new AdLayer(remote: ["SDKmaxWaitToShowOpenAd=soon", "SDKEnableOpenAds=maybe", "UserReviewLevelNo=3", "SDKAdBreakTimer=1.5"]);
        Assert.True(layer.Until(() => layer.Firebase.Stage == RemoteConfigStage.Applied, 5));
        var r = layer.Revora;
        Assert.Equal((7f, true, 3, 60), (r.maxWaitToShowOpenAd, r.EnableOpenAds, r.UserReviewLevelNo, r.AdBreakTimer));
        Assert.Equal(1, layer.Log.Count("Remote value of \"SDKmaxWaitToShowOpenAd\" is \"soon\", not a whole number; keeping the default 7."));
        Assert.Equal(1, layer.Log.Count("Remote value of \"SDKEnableOpenAds\" is \"maybe\", not true or false; keeping the default true."));
        Assert.Equal(1, layer.Log.Count("Remote value of \"SDKAdBreakTimer\" is \"1.5\""));
        Assert.Equal(0, layer.Log.Count("Remote value of \"UserReviewLevelNo\""));
    }

    [Fact]
    public void Test_mode_from_the_server_switches_to_the_published_test_units()
    {
        using var layer = new AdLayer(remote: "SDKTestMode=true");
        layer.Until(() => layer.Firebase.Stage == RemoteConfigStage.Applied, 5);
        var r = layer.Revora;
        Assert.Equal(SecondNetworkTestUnits.Banner, r.AdmobBannerID);
        Assert.Equal(SecondNetworkTestUnits.Banner, r.AdmobBigBannerID);
        Assert.Equal(SecondNetworkTestUnits.RewardedInterstitial, r.AdmobRVInterID);
        Assert.True(layer.Platform.Attribution.IsDebug);
    }

    [Fact]
    public void The_interval_clock_is_moved_back_by_the_remote_spacing()
    {
        using var layer = new AdLayer(remote: "SDK_adTimerInter=30");
        layer.Until(() => layer.Firebase.Stage == RemoteConfigStage.Applied, 5);
        // Moving the last-shown time back by 30 makes the full spacing look elapsed at once. The
        // extra second allows for time passing between the change and this check.
        Assert.InRange(ServiceClock.SecondsSince(layer.Revora.lastAdShownTime), 30, 31);
        Assert.True(layer.Revora.canShowInterBecauseOfTimeCheck);
    }

    [Fact]
    public void A_failed_dependency_check_keeps_the_start_up_values_and_still_starts_ads()
    {
        using var layer = new AdLayer(p => p.RemoteConfig.DependencyStatus = DependencyStatus.UnavailableUpdateRequired);
        // Waits for the main menu instead of the Applied stage, because a failed dependency check
        // must not hold up the start.
        layer.Until(() => layer.InMainMenu, 12);
        var r = layer.Revora;
        Assert.Equal((10f, true, false), (r.maxWaitToShowOpenAd, r.isTestModeEnabled, r.GetValuesFromFirebase));
        Assert.False(layer.Firebase.isFirebaseOkToUse());
        Assert.True(layer.Log.Contains("Could not resolve all Firebase dependencies: UnavailableUpdateRequired"));
        Assert.True(layer.Platform.Attribution.IsStarted);
        Assert.Equal(0, layer.Calls("Messaging", "SubscribeTokenReceived"));
    }

    [Fact]
    public void Without_fetching_the_defaults_are_set_and_no_open_ad_start_is_asked()
    {
        using var layer = new AdLayer(settings: s => s with { GetValuesFromFirebase = false });
        layer.Seconds(3);
        // Firebase counts as usable here although nothing was fetched.
        Assert.True(layer.Firebase._FirebaseOkToUse);
        Assert.Equal(0, layer.Calls("RemoteConfig", "Fetch"));
        Assert.False(layer.Platform.Mediation.IsInitialized);
    }

    [Fact]
    public void Getters_and_hooks_follow_the_service_state()
    {
        using var layer = new AdLayer(launch: false, remote: "GameSpeed=3");
        var firebase = layer.Firebase;
        // Nothing has been launched yet, so the getter returns the caller's fallback.
        Assert.Equal(9, firebase.getRemoteLong("GameSpeed", 9));
        firebase.callFirebaseCustomDefaults();
        Assert.True(layer.Log.Contains("Revora: Firebase Default Set Values Funtion is Null, is this intentional?"));

        layer.Host.Scenes.LoadScene(0);
        layer.Until(() => firebase.Stage == RemoteConfigStage.Applied, 5);
        Assert.Equal(3, firebase.getRemoteLong("GameSpeed", 9));
        // Once values are applied, an unknown key gives 0 and the caller's 9 is ignored.
        Assert.Equal(0, firebase.getRemoteLong("Unknown", 9));
        Assert.True(layer.Log.Contains("Revora: fetchRemoteValues"));
        firebase.callFirebaseCustomDefaults();
        Assert.Equal(1, firebase.defaults["Var`"]);
    }
}
