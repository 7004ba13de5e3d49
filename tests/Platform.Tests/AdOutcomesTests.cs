/*
 * Checks that an ad's drawn fate, handed out by an IAdOutcomes, overrides the ad settings on both
 * networks. A stub draw is installed in PlatformServices.Current together with settings that
 * contradict it, a rewarded ad is loaded and shown, and the events it raises are compared in order
 * with the expected list. The last test leaves the stub aside and checks the seeded
 * DrawnAdOutcomes itself. A test needs its HeadlessHost before it touches
 * PlatformServices.Current, and the stub in place before the load starts.
 */
namespace Vestra.Platform.Tests;

/// <summary>A drawn fate decides each ad in place of the settings, on both networks, from the load to the close.</summary>
public class AdOutcomesTests
{
    private const string Unit = "rewarded-unit";

    /// <summary>
    /// Gives the same draw to whoever asks and notes the request, so a test can check both the
    /// result and how often a draw was made.
    /// </summary>
    private sealed class Fixed(AdDraw draw) : IAdOutcomes
    {
        public readonly List<string> Asked = new();

        public AdDraw Draw(AdNetwork network, AdFormat format, string unitId)
        {
            Asked.Add($"{network} {format} {unitId}");
            return draw;
        }
    }

    /// <summary>Settings that would end every ad the other way, so only the draw can give the expected result.</summary>
    private static Fixed Against(AdOutcome outcome, double latency, AdFormatSettings settings)
    {
        // For Watched this gives fill 0, a failing display and a viewer who closes, so using any
        // of these settings would change the event list. Only LoadFails gets fill 1, since there
        // the settings must promise a load.
        settings.Fill = outcome == AdOutcome.LoadFails ? 1 : 0;
        settings.DisplayFails = outcome != AdOutcome.DisplayFails;
        settings.Viewer = outcome == AdOutcome.ClosedEarly ? ViewerAction.Watch : ViewerAction.Close;
        // Longer than the longest drawn latency in these tests, 12 seconds, so a load timed by the
        // settings would not have finished when the events are checked.
        settings.LoadLatency = 30;
        var outcomes = new Fixed(new AdDraw(outcome, latency));
        PlatformServices.Current.AdOutcomes = outcomes;
        return outcomes;
    }

    [Theory]
    [InlineData(AdOutcome.Watched, 1.0, "Loaded,Displayed,ReceivedReward,Hidden")]
    [InlineData(AdOutcome.ClosedEarly, 1.0, "Loaded,Displayed,Hidden")]
    [InlineData(AdOutcome.Clicked, 1.0, "Loaded,Displayed,Clicked,ReceivedReward,Hidden")]
    [InlineData(AdOutcome.LoadFails, 1.0, "LoadFailed")]
    [InlineData(AdOutcome.DisplayFails, 1.0, "Loaded,DisplayFailed")]
    [InlineData(AdOutcome.SlowLoad, 12.0, "Loaded,Displayed,ReceivedReward,Hidden")]
    public void A_mediation_rewarded_ad_ends_as_drawn_after_the_drawn_load_time(AdOutcome outcome, double latency, string expected)
    {
        using var host = new HeadlessHost();
        var sdk = PlatformServices.Current.Mediation;
        sdk.SetSdkKey("abcdefgh1234");
        sdk.Initialize();
        Assert.True(host.Until(() => sdk.IsInitialized, 5));
        // Installed after initialisation but before Load, because the load is what asks for the
        // draw.
        var outcomes = Against(outcome, latency, PlatformServices.Current.Settings.Mediation.Formats.Rewarded);
        var seen = new List<string>();
        sdk.Rewarded.Loaded += (_, _) => seen.Add("Loaded");
        sdk.Rewarded.LoadFailed += (_, _) => seen.Add("LoadFailed");
        sdk.Rewarded.Displayed += (_, _) => seen.Add("Displayed");
        sdk.Rewarded.DisplayFailed += (_, _, _) => seen.Add("DisplayFailed");
        sdk.Rewarded.Clicked += (_, _) => seen.Add("Clicked");
        sdk.Rewarded.ReceivedReward += (_, _, _) => seen.Add("ReceivedReward");
        sdk.Rewarded.Hidden += (_, _) => seen.Add("Hidden");

        sdk.Rewarded.Load(Unit);
        // Brackets the drawn time: for SlowLoad nothing may have happened at 11.9 s, and the ad
        // must be loaded by 12.1 s.
        host.Seconds(latency - 0.1);
        Assert.Empty(seen);
        host.Seconds(0.2);
        // After LoadFails the unit is not ready and Show is skipped, which leaves LoadFailed as
        // the only event. DisplayFails does get here, as its load succeeds.
        if (sdk.Rewarded.IsReady(Unit)) sdk.Rewarded.Show(Unit, "DoubleCoin");
        host.Seconds(10);

        Assert.Equal(expected, string.Join(",", seen));
        // One entry means that load, show and close share a single draw; a second draw at show
        // time would add another.
        Assert.Equal(["Mediation Rewarded " + Unit], outcomes.Asked);
    }

    [Theory]
    [InlineData(AdOutcome.Watched, "Loaded,Opened,Reward,Closed")]
    [InlineData(AdOutcome.ClosedEarly, "Loaded,Opened,Closed")]
    [InlineData(AdOutcome.Clicked, "Loaded,Opened,Clicked,Reward,Closed")]
    [InlineData(AdOutcome.LoadFails, "LoadFailed")]
    [InlineData(AdOutcome.DisplayFails, "Loaded,Failed")]
    [InlineData(AdOutcome.SlowLoad, "Loaded,Opened,Reward,Closed")]
    public void A_second_network_rewarded_ad_ends_as_drawn(AdOutcome outcome, string expected)
    {
        using var host = new HeadlessHost();
        Against(outcome, 2.0, PlatformServices.Current.Settings.SecondNetwork.Formats.Rewarded);
        var seen = new List<string>();
        SecondNetworkAd? ad = null;
        // This network reports through one callback, where a null ad means the load failed.
        PlatformServices.Current.SecondNetwork.LoadRewarded(Unit, new AdRequest(), (a, e) =>
        {
            seen.Add(a is null ? "LoadFailed" : "Loaded");
            ad = a;
        });
        host.Seconds(2.1);
        if (ad is not null)
        {
            // The handlers go on before Show, so that no event of the showing is missed.
            ad.FullScreenOpened += () => seen.Add("Opened");
            ad.FullScreenFailed += _ => seen.Add("Failed");
            ad.Clicked += () => seen.Add("Clicked");
            ad.FullScreenClosed += () => seen.Add("Closed");
            ad.Show(_ => seen.Add("Reward"));
        }
        host.Seconds(10);

        Assert.Equal(expected, string.Join(",", seen));
    }

    [Fact]
    public void Seeded_draws_repeat_with_the_seed_and_reach_every_outcome_with_slow_loads_the_slowest()
    {
        static List<AdDraw> Draws(int seed)
        {
            var outcomes = new DrawnAdOutcomes(new GameRandom(seed));
            var draws = new List<AdDraw>();
            for (int i = 0; i < 300; i++) draws.Add(outcomes.Draw(AdNetwork.Mediation, AdFormat.Interstitial, "unit"));
            return draws;
        }

        var draws = Draws(7);
        // The lists are compared element by element, so the whole sequence of 300 has to repeat,
        // not just the mix of outcomes.
        Assert.Equal(draws, Draws(7));
        Assert.NotEqual(draws, Draws(8));
        Assert.Equal(Enum.GetValues<AdOutcome>(), draws.Select(d => d.Outcome).Distinct().Order());
        // The quickest slow load is the bound: the other outcomes must be strictly faster, so the
        // two ranges may not even touch.
        double fastestSlow = draws.Where(d => d.Outcome == AdOutcome.SlowLoad).Min(d => d.LoadLatency);
        Assert.All(draws.Where(d => d.Outcome != AdOutcome.SlowLoad), d => Assert.True(d.LoadLatency < fastestSlow));
    }
}
