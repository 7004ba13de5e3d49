/*
 * Drives the analytics logging calls of a simulated ad layer and reads the resulting records back
 * by event name. Most tests start from Ready(), which runs the layer until Firebase may be used,
 * while the test for the unready service builds its own layer with a missing dependency. Level
 * logging leaves a level number and type behind on the Firebase manager, and later ad records copy
 * that shared context, so the order of calls inside a test matters. Where several records could
 * share a name, the newest is taken with [^1].
 */
using Vestra.Platform;
using static Vestra.Services.FirebaseManager;

namespace Vestra.Services.Tests;

public class AnalyticsTests
{
    /// <summary>
    /// LevelNo stands at the second and the eighth place, so a lookup by name cannot check this
    /// layout; the names have to be compared as a whole sequence.
    /// </summary>
    private static readonly string[] AdRecordOrder =
        ["Placeholder", "LevelNo", "AdSource", "AdPlatform", "AdUnitName", "Currency", "Revenue", "LevelNo", "LevelType", "AdFormat"];

    /// <summary>
    /// Runs the layer only until the Firebase flag is set, without going through Serve(). The
    /// caller owns the returned layer and disposes it with using.
    /// </summary>
    private static AdLayer Ready()
    {
        var layer = new AdLayer();
        layer.Until(() => layer.Firebase._FirebaseOkToUse, 5);
        return layer;
    }

    [Fact]
    public void Ad_records_carry_ten_parameters_in_order_with_the_level_twice()
    {
        using var layer = Ready();
        // Has to come before the ad calls, because both ad records take level 4 and type Classic
        // from the context it sets.
        layer.Firebase.logLevelProgression(LevelStatus.LevelStart, LevelType.Classic, 4, LevelFailReason.NotApplicable);
        // A request is accepted without ad information. Its placement argument does not reach the
        // record: Placeholder is expected to read N.A, not "ignored".
        layer.Firebase.logMaxAdData(AdStatus.AdRequest, AdFormats.Interestitial, "ignored", null);
        layer.Firebase.logAdmobData(AdStatus.AdPaid, AdFormats.RewardedVideo, "DoubleCoin", new AdValue(1500, "USD"));

        var request = layer.Events("AdRequest")[^1];
        var paid = layer.Events("AdPaid")[^1];
        foreach (var record in new[] { request, paid })
        {
            Assert.Equal(AdRecordOrder, record.Parameters.Select(p => p.Name));
            // The sequence check above has already proved that there are two LevelNo entries, so
            // this covers both of them and cannot pass on an empty selection.
            Assert.All(record.Parameters.Where(p => p.Name == "LevelNo"), p => Assert.Equal(4, p.Integer));
            Assert.Equal("Classic", record.Text("LevelType"));
        }
        Assert.Equal(new[] { "N.A", "N.A", "Max", "N.A", "USD", "N.A" }, Texts(request, "Placeholder", "AdSource", "AdPlatform", "AdUnitName", "Currency", "Revenue"));
        Assert.Equal(new[] { "DoubleCoin", "N.A", "Admob", "N.A", "USD" }, Texts(paid, "Placeholder", "AdSource", "AdPlatform", "AdUnitName", "Currency"));
        // 1500 micros are 0.0015 units. The quotient is a float widened to double, which gives
        // 0.001500000013038516; dividing in double precision would give 0.0015 and fail here.
        Assert.Equal(0.001500000013038516, paid.Find("Revenue")!.Value.Double);
        Assert.Equal("RewardedVideo", paid.Text("AdFormat"));
    }

    /// <summary>
    /// A null text becomes "(none)", which keeps a parameter without text apart from one that was
    /// written as N.A.
    /// </summary>
    private static string[] Texts(PlatformRecord record, params string[] names) => names.Select(n => record.Text(n) ?? "(none)").ToArray();

    [Fact]
    public void Micros_are_divided_in_single_precision_for_records_and_attribution()
    {
        Assert.Equal(0.001500000013038516, MicrosToUnits(1500));
        using var layer = Ready().Serve();
        var appsFlyer = Revora_AppsFlyer.Instance;
        // Checked first so that attribution which never started is not mistaken for a wrong
        // revenue figure.
        Assert.True(appsFlyer.AppsFlyerInit_Sent);
        appsFlyer.trackAdmobRevenue(new AdValue(1500, "USD"));
        var report = layer.Platform.Records.Of("Attribution", "AdRevenue")[^1];
        Assert.Equal(0.001500000013038516, report.Find("revenue")!.Value.Double);
        Assert.Equal("Admob", report.Text("monetizationNetwork"));
    }

    [Fact]
    public void Records_before_any_level_carry_the_initial_context()
    {
        using var layer = Ready();
        // Unlike the mediation path, this one still sends a click when the ad value is null, and
        // writes the revenue as N.A.
        layer.Firebase.logAdmobData(AdStatus.AdClick, AdFormats.Banner, "GameScene", null);
        var click = layer.Events("AdClick")[^1];
        Assert.Equal(-1, click.Find("LevelNo")!.Value.Integer);
        Assert.Equal("Default", click.Text("LevelType"));
        Assert.Equal("N.A", click.Text("Revenue"));
    }

    [Fact]
    public void A_level_logged_while_events_are_off_still_sets_the_context()
    {
        // Switching events off stops the record but not the update of the level context, so ad
        // records logged later would still carry level 7 and Mode1.
        using var layer = Ready();
        layer.Revora.enableFirebaseLogs = false;
        layer.Revora.logLevelProgression(LevelStatus.LevelComplete, LevelType.Mode1, 7, LevelFailReason.NotApplicable);
        Assert.Empty(layer.Events("LevelComplete"));
        Assert.Equal(7, layer.Firebase.currentLevelNumber);
        Assert.Equal("Mode1", layer.Firebase.currentLevelType);
        Assert.True(layer.Log.Contains("Firebase Custom Logs are Disabled. No Custom event will be logged."));
    }

    [Theory]
    [InlineData(AdFormats.Banner, AdStatus.AdRequest, false)]
    [InlineData(AdFormats.Banner, AdStatus.AdPaid, false)]
    [InlineData(AdFormats.MedRect, AdStatus.AdRequest, true)]
    [InlineData(AdFormats.Interestitial, AdStatus.AdClick, true)]
    public void Mediation_banner_records_are_filtered_by_default(AdFormats format, AdStatus status, bool sent)
    {
        using var layer = Ready();
        // The information says AdFormat.Banner in every case, yet the MedRect and interstitial
        // rows are sent. The filter therefore follows the format argument, not the format inside
        // the information.
        var info = new MediationAdInfo("unit", AdFormat.Banner, "Net", 0.5, null);
        layer.Firebase.logMaxAdData(status, format, "GameScene", info);
        Assert.Equal(sent, layer.Events(status.ToString()).Count == 1);
    }

    [Fact]
    public void A_click_without_ad_information_is_not_sent()
    {
        using var layer = Ready();
        layer.Firebase.logMaxAdData(AdStatus.AdClick, AdFormats.Interestitial, "x", null);
        Assert.Empty(layer.Events("AdClick"));
        Assert.True(layer.Log.Contains("Critical Issue Found, Max Data is Null and AdStatus is no Requesting. Check Integration."));
    }

    /// <summary>
    /// A null parameter name or an empty value drops the parameter but not the event; Single()
    /// requires that the event is still sent exactly once.
    /// </summary>
    [Theory]
    [InlineData("Level", "5", 1)]
    [InlineData("Level", "", 0)]
    [InlineData(null, "5", 0)]
    public void A_text_event_without_a_value_is_sent_bare(string? parameter, string value, int parameterCount)
    {
        using var layer = Ready();
        layer.Revora.logEventWithStringValueParameter("Custom", parameter, value);
        Assert.Equal(parameterCount, layer.Events("Custom").Single().Parameters.Count);
    }

    [Fact]
    public void Events_before_the_service_is_ready_are_dropped_with_a_line()
    {
        // With the dependency unavailable, Firebase does not become ready, so the event logged
        // after a second of running is dropped instead of being kept for later.
        using var layer = new AdLayer(p => p.RemoteConfig.DependencyStatus = DependencyStatus.UnavailableMissing);
        layer.Seconds(1);
        layer.Revora.logEvent("Early");
        Assert.Empty(layer.Events("Early"));
        Assert.True(layer.Log.Contains("Revora: Firebase is not Ready to use for Analytics."));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void First_session_impressions_are_marked(int session, bool marked)
    {
        using var layer = Ready();
        // Overwrites the session number counted at startup, since the mark depends on it: session
        // 1 sends the event and session 2 does not.
        layer.Revora.SDKsessionNumber = session;
        layer.Firebase.logFirstSessionImpression("D0_RV_Imp");
        Assert.Equal(marked, layer.Events("D0_RV_Imp").Count == 1);
    }
}
