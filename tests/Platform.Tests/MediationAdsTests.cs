/*
 * Takes mediation interstitial and rewarded ads through loading, showing and closing, and checks
 * the events, their order and the data they carry. Tests change the shared settings in
 * PlatformServices.Current, subscribe to a format's events, then run host time so that results can
 * arrive. Apart from the test of loading too early, they begin with Started, as a load needs an
 * initialised SDK. With AutoResolve on, the configured viewer ends a shown ad; with it off, the ad
 * stays open until the test acts on it.
 */
namespace Vestra.Platform.Tests;

public class MediationAdsTests
{
    private const string Unit = "rewarded-unit";

    /// <summary>
    /// Sets the key before initialising and returns only once the SDK reports ready, so callers can
    /// load straight away.
    /// </summary>
    private static MediationSdk Started(HeadlessHost host)
    {
        var sdk = PlatformServices.Current.Mediation;
        sdk.SetSdkKey("abcdefgh1234");
        sdk.Initialize();
        Assert.True(host.Until(() => sdk.IsInitialized, 5));
        return sdk;
    }

    [Theory]
    [InlineData(1.0, null)]
    [InlineData(0.0, "Out of inventory")]
    public void LoadFillsOrFailsWithItsMessageWhilePaused(double fill, string? error)
    {
        using var host = new HeadlessHost();
        var sdk = Started(host);
        var settings = PlatformServices.Current.Settings.Mediation.Formats.Interstitial;
        settings.Fill = fill;
        settings.LoadError = "Out of inventory";
        host.Runtime.Clock.TimeScale = 0; // results follow real time
        string? loaded = null, failed = null;
        sdk.Interstitial.Loaded += (unit, _) => loaded = unit;
        sdk.Interstitial.LoadFailed += (_, e) => failed = e.Message;

        sdk.Interstitial.Load("inter-unit");
        host.Seconds(0.5);
        // The expression is null only if both are, so at half a second neither a load nor a
        // failure may have been reported.
        Assert.Null(loaded ?? failed);
        host.Seconds(1);

        // A null error stands for the filled case. Both results are checked in both rows, so a
        // load that reported success and failure together would not pass.
        Assert.Equal(error, failed);
        Assert.Equal(error is null ? "inter-unit" : null, loaded);
        Assert.Equal(error is null, sdk.Interstitial.IsReady("inter-unit"));
    }

    [Fact]
    public void LoadBeforeInitialiseFails()
    {
        using var host = new HeadlessHost();
        var sdk = PlatformServices.Current.Mediation;
        MediationError? error = null;
        sdk.Rewarded.LoadFailed += (_, e) => error = e;
        sdk.Rewarded.Load(Unit);
        host.Seconds(2);
        // If no failure were raised, error would stay null and the comparison would fail, so this
        // also proves that the event came.
        Assert.Equal(MediationError.NotInitialized, error?.Code);
    }

    [Theory]
    [InlineData(ViewerAction.Watch, "Displayed,RevenuePaid,ReceivedReward,Hidden")]
    [InlineData(ViewerAction.Close, "Displayed,RevenuePaid,Hidden")]
    [InlineData(ViewerAction.Click, "Displayed,RevenuePaid,Clicked,ReceivedReward,Hidden")]
    public void ShownRewardedAdFollowsTheViewer(ViewerAction viewer, string expected)
    {
        using var host = new HeadlessHost();
        var sdk = Started(host);
        PlatformServices.Current.Settings.Mediation.Formats.Rewarded.Viewer = viewer;
        var seen = new List<string>();
        sdk.Rewarded.Displayed += (_, _) => seen.Add("Displayed");
        sdk.Rewarded.RevenuePaid += (_, _) => seen.Add("RevenuePaid");
        sdk.Rewarded.Clicked += (_, _) => seen.Add("Clicked");
        sdk.Rewarded.ReceivedReward += (_, _, _) => seen.Add("ReceivedReward");
        sdk.Rewarded.Hidden += (_, _) => seen.Add("Hidden");
        sdk.Rewarded.Load(Unit);
        Assert.True(host.Until(() => sdk.Rewarded.IsReady(Unit), 3));

        sdk.Rewarded.Show(Unit, "DoubleCoin");
        // Checked before the host runs again: Show uses up the loaded ad at once, so the unit
        // needs a new load before another show.
        Assert.False(sdk.Rewarded.IsReady(Unit));
        host.Seconds(0.5);
        var shown = Assert.Single(PlatformServices.Current.Presentations.Open);
        Assert.Equal((PresentationKind.FullscreenAd, AdNetwork.Mediation, AdFormat.Rewarded, Unit, "DoubleCoin"),
            (shown.Kind, shown.Network, shown.Format!.Value, shown.UnitId, shown.Placement));
        Assert.True(host.Until(() => seen.Contains("Hidden"), 10));

        Assert.Equal(expected, string.Join(",", seen));
        Assert.Empty(PlatformServices.Current.Presentations.Open);
    }

    [Fact]
    public void RevenuePaidCarriesNetworkUnitFormatAndDollars()
    {
        using var host = new HeadlessHost();
        var sdk = Started(host);
        var settings = PlatformServices.Current.Settings;
        settings.Mediation.NetworkName = "ExchangeA";
        settings.Mediation.Formats.Interstitial.Revenue = 0.0042;
        MediationAdInfo? paid = null;
        sdk.Interstitial.RevenuePaid += (_, info) => paid = info;
        sdk.Interstitial.Load("inter-unit");
        host.Seconds(1.5);

        sdk.Interstitial.Show("inter-unit", "PauseScreen");
        host.Seconds(0.5);

        Assert.NotNull(paid);
        // The unit and placement come from the calls, the network name and revenue from the
        // settings, and they have to meet in one record.
        Assert.Equal(("inter-unit", "ExchangeA", "Interstitial", 0.0042, "PauseScreen"),
            (paid.AdUnitIdentifier, paid.NetworkName, paid.AdFormatText, paid.Revenue, paid.Placement));
    }

    [Theory]
    [InlineData(true, "Renderer crashed")]
    [InlineData(false, "No ad is ready for this unit")]
    public void DisplayFailsWhenConfiguredOrWhenNothingIsLoaded(bool loadFirst, string message)
    {
        using var host = new HeadlessHost();
        var sdk = Started(host);
        var settings = PlatformServices.Current.Settings.Mediation.Formats.Interstitial;
        // Set in both rows, so the row without a load also shows which error wins: the missing ad
        // is reported, not the configured display error.
        settings.DisplayFails = true;
        settings.DisplayError = "Renderer crashed";
        string? failed = null;
        var displayed = false;
        sdk.Interstitial.DisplayFailed += (_, e, _) => failed = e.Message;
        sdk.Interstitial.Displayed += (_, _) => displayed = true;
        if (loadFirst)
        {
            sdk.Interstitial.Load("inter-unit");
            host.Seconds(1.5);
        }

        sdk.Interstitial.Show("inter-unit");
        host.Seconds(0.5);

        Assert.Equal(message, failed);
        Assert.False(displayed);
        Assert.Empty(PlatformServices.Current.Presentations.Open);
    }

    [Fact]
    public void ClosingByHandBeforeTheCountdownEndsEarnsNoReward()
    {
        using var host = new HeadlessHost();
        var sdk = Started(host);
        // Keeps the configured viewer from ending the ad, so that it is still open for the test to
        // close.
        PlatformServices.Current.Presentations.AutoResolve = false;
        var rewarded = false;
        var hidden = false;
        sdk.Rewarded.ReceivedReward += (_, _, _) => rewarded = true;
        sdk.Rewarded.Hidden += (_, _) => hidden = true;
        sdk.Rewarded.Load(Unit);
        host.Seconds(1.5);
        sdk.Rewarded.Show(Unit);
        host.Seconds(1);

        var ad = PlatformServices.Current.Presentations.Open[0];
        // Makes sure the close really is early; once the countdown had run out, the missing reward
        // would prove nothing.
        Assert.True(ad.Countdown > 0);
        Assert.True(ad.Close());
        // Gives the host a frame to deliver the events of the close before they are checked.
        host.Frame();

        Assert.True(hidden);
        Assert.False(rewarded);
    }

    [Theory]
    [InlineData(false, "Close")]
    [InlineData(true, "")]
    public void A_person_s_action_on_an_ad_is_announced_and_time_s_is_not(bool autoResolve, string expected)
    {
        using var host = new HeadlessHost();
        var sdk = Started(host);
        var presentations = PlatformServices.Current.Presentations;
        presentations.AutoResolve = autoResolve;
        // With AutoResolve on, the ad ends with a click made by the configured viewer, so the test
        // shows that even such a click is not announced.
        PlatformServices.Current.Settings.Mediation.Formats.Rewarded.Viewer = ViewerAction.Click;
        var acted = new List<string>();
        presentations.Acted += (_, action) => acted.Add(action.ToString());
        sdk.Rewarded.Load(Unit);
        host.Seconds(1.5);
        sdk.Rewarded.Show(Unit);
        host.Seconds(1);
        // Kept in a variable because the ad is inspected after it has ended, when it can no longer
        // be looked up by position in Open.
        var ad = presentations.Open[0];

        if (!autoResolve) Assert.True(ad.Close());
        // Long enough for the unattended ad to end. In the other row it shows that nothing is
        // announced after the one Close.
        host.Seconds(10);

        Assert.False(ad.IsOpen);
        Assert.Equal(expected, string.Join(",", acted));
    }
}
