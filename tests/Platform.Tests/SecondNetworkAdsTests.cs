/*
 * Exercises the life of a second-network ad: load, subscribe to its events, show, and close or
 * destroy. The simulated viewer, fill, revenue and failures come from the platform settings, which
 * each test changes before it loads. Events arrive as host time is run, so a test collects them in
 * a list or variable and checks them afterwards.
 */
namespace Vestra.Platform.Tests;

public class SecondNetworkAdsTests
{
    /// <summary>
    /// Loads a rewarded ad and runs the host until the callback delivers it, for at most three
    /// seconds. The error is ignored, so a load without an ad fails at the assertion.
    /// </summary>
    private static SecondNetworkAd LoadRewarded(HeadlessHost host)
    {
        SecondNetworkAd? ad = null;
        PlatformServices.Current.SecondNetwork.LoadRewarded("rv-unit", new AdRequest(), (a, _) => ad = a);
        Assert.True(host.Until(() => ad is not null, 3));
        return ad!;
    }

    /// <summary>
    /// The rows fix the order of events: Reward comes before Closed unless rewardAfterClose swaps
    /// them, a viewer who closes early gets no Reward, and one who clicks still earns it.
    /// </summary>
    [Theory]
    [InlineData(ViewerAction.Watch, false, "Opened,Impression,Paid,Reward,Closed")]
    [InlineData(ViewerAction.Watch, true, "Opened,Impression,Paid,Closed,Reward")]
    [InlineData(ViewerAction.Close, false, "Opened,Impression,Paid,Closed")]
    [InlineData(ViewerAction.Click, false, "Opened,Impression,Paid,Clicked,Reward,Closed")]
    public void ShownRewardedAdFollowsTheViewer(ViewerAction viewer, bool rewardAfterClose, string expected)
    {
        using var host = new HeadlessHost();
        var settings = PlatformServices.Current.Settings.SecondNetwork.Formats.Rewarded;
        settings.Viewer = viewer;
        settings.RewardAfterClose = rewardAfterClose;
        var ad = LoadRewarded(host);
        var seen = new List<string>();
        ad.FullScreenOpened += () => seen.Add("Opened");
        ad.ImpressionRecorded += () => seen.Add("Impression");
        ad.Paid += _ => seen.Add("Paid");
        ad.Clicked += () => seen.Add("Clicked");
        ad.FullScreenClosed += () => seen.Add("Closed");
        Assert.True(ad.CanShowAd());

        ad.Show(_ => seen.Add("Reward"));
        // The ad stops being showable as soon as Show returns, before any host time has passed.
        Assert.False(ad.CanShowAd());
        host.Seconds(8);

        Assert.Equal(expected, string.Join(",", seen));
    }

    [Fact]
    public void PaidValueIsMicrosWithTheCurrencyCode()
    {
        using var host = new HeadlessHost();
        var settings = PlatformServices.Current.Settings.SecondNetwork;
        settings.CurrencyCode = "EUR";
        // One unit is 1,000,000 micros, so 0.0015 must arrive as 1500.
        settings.Formats.Rewarded.Revenue = 0.0015;
        var ad = LoadRewarded(host);
        AdValue? paid = null;
        ad.Paid += v => paid = v;
        ad.Show(null);
        host.Seconds(0.5);
        Assert.Equal(new AdValue(1500, "EUR"), paid);
    }

    [Fact]
    public void LoadThatDoesNotFillCompletesWithTheError()
    {
        using var host = new HeadlessHost();
        var settings = PlatformServices.Current.Settings.SecondNetwork.Formats.Interstitial;
        settings.Fill = 0;
        settings.LoadError = "No inventory";
        // A separate flag is needed because the ad stays null on failure, so waiting for the ad
        // would only run into the time limit.
        var done = false;
        SecondNetworkAd? ad = null;
        AdError? error = null;
        PlatformServices.Current.SecondNetwork.LoadInterstitial("inter", new AdRequest(), (a, e) => (ad, error, done) = (a, e, true));
        Assert.True(host.Until(() => done, 3));
        Assert.Null(ad);
        Assert.Equal("No inventory", error?.Message);
    }

    /// <summary>
    /// In the first row the setting makes the only show fail. In the second the first show succeeds
    /// and just the repeated one fails, which is why exactly one failure is expected in both.
    /// </summary>
    [Theory]
    [InlineData(true, false, "The ad could not be displayed")]
    [InlineData(false, true, "The ad was already shown")]
    public void DisplayFailureReachesTheAd(bool displayFails, bool showTwice, string message)
    {
        using var host = new HeadlessHost();
        PlatformServices.Current.Settings.SecondNetwork.Formats.Rewarded.DisplayFails = displayFails;
        var ad = LoadRewarded(host);
        var failures = new List<string>();
        ad.FullScreenFailed += e => failures.Add(e.Message);
        ad.Show(null);
        if (showTwice) ad.Show(null);
        host.Seconds(8);
        Assert.Equal(message, Assert.Single(failures));
    }

    [Fact]
    public void DestroyTakesAShownAdAwayWithoutClosing()
    {
        using var host = new HeadlessHost();
        var ad = LoadRewarded(host);
        var closed = false;
        ad.FullScreenClosed += () => closed = true;
        ad.Show(null);
        // Half a second is enough for the ad to be open but not yet closed, so Destroy acts on a
        // visible presentation.
        host.Seconds(0.5);
        Assert.Single(PlatformServices.Current.Presentations.Open);

        ad.Destroy();
        // The same eight seconds let a watched ad close by itself in the tests above, so a missing
        // close event here is due to Destroy.
        host.Seconds(8);

        Assert.Empty(PlatformServices.Current.Presentations.Open);
        Assert.False(closed);
    }

    [Fact]
    public void PublishedTestUnitsHaveTheNetworksShapeAndCannotBeLive()
    {
        string[] units = [SecondNetworkTestUnits.Banner, SecondNetworkTestUnits.AppOpen, SecondNetworkTestUnits.Interstitial,
            SecondNetworkTestUnits.Rewarded, SecondNetworkTestUnits.RewardedInterstitial];
        Assert.All(units, u => Assert.Matches(@"^ca-app-pub-0{16}/[0-9]{10}$", u));
        // Guards against two formats sharing one unit by mistake.
        Assert.Equal(units.Length, units.Distinct().Count());
    }
}
