/*
 * Covers interstitial rules on a simulated layer: the minimum interval, retry back-off, callback
 * delivery, the open-ad pause and timed ad breaks. Tests shape the network through Fill,
 * LoadLatency and AdSeconds, then advance simulated time and watch Revora and the two interstitial
 * managers. Revora holds one pending close callback and one ad-break callback for all requests,
 * and several tests turn on what a later call does to them.
 */
using Vestra.Platform;

namespace Vestra.Services.Tests;

public class InterstitialTests
{
    [Theory]
    [InlineData(20.0, false)]
    [InlineData(30.0, false)]
    [InlineData(30.001, true)]
    public void The_interval_rule_is_strictly_greater(double secondsSinceLastAd, bool passes)
    {
        using var layer = new AdLayer().Serve();
        var r = layer.Revora;
        r.adTimerInter = 30;
        // The row with exactly 30.0 works because ServiceClock stands still between this line and
        // the check; any progress would push the elapsed time over the limit.
        r.lastAdShownTime = ServiceClock.UtcNow.AddSeconds(-secondsSinceLastAd);
        Assert.Equal(passes, r.canShowInterBecauseOfTimeCheck);
        if (passes) return;
        Assert.False(r.ShowInterestitial("PauseScreen", null));
        Assert.True(layer.Log.Contains("Revora: Cannot Show Ads because of time."));
    }

    [Fact]
    public void Back_off_doubles_to_64_seconds_and_never_resets()
    {
        using var layer = new AdLayer(p =>
        {
            // Every load fails at once, so the gap between two loads is the back-off delay alone.
            p.Mediation.Formats.Interstitial.Fill = 0;
            p.Mediation.Formats.Interstitial.LoadLatency = 0;
        });
        var manager = InterestitialsManager.Instance!;
        var delays = new List<double>();
        for (int failures = 1; failures <= 5; failures++)
        {
            // Stops at each new failure to sample its delay, which is 2 to the power of the
            // attempt: attempt 3 gives 8 seconds.
            layer.Until(() => manager.retryAttempt == failures, 100);
            delays.Add(manager.retryDelay);
        }
        Assert.Equal(new double[] { 2, 4, 8, 16, 32 }, delays);
        // The second manager loads a unit of its own, whose requests would otherwise fall between
        // these and spoil the gaps.
        var loads = layer.Platform.Records.Of("Mediation", "Interstitial.Load")
            .Where(c => c.Text("unit") == Revora.Instance!.ApplovoinInterestitialUnitID).Select(c => c.Time).ToList();
        var gaps = loads.Zip(loads.Skip(1), (a, b) => b - a).ToList();
        Assert.Equal(4, gaps.Count);
        // Five loads leave four gaps, so Zip drops the fifth delay, which has not run out yet. The
        // margin of 0.05 allows for a retry that starts on the frame after its delay ends.
        Assert.All(gaps.Zip(delays), g => Assert.InRange(g.First, g.Second, g.Second + 0.05));

        layer.Serve();
        layer.Platform.Settings.Mediation.Formats.Interstitial.Fill = 1;
        layer.Until(() => layer.Revora.isInterestitialAvailable(), 100);
        // Emptied before the show, so that the reload after this ad fails. That failure is attempt
        // 6 with 64 seconds, which shows that the successful load in between did not reset the
        // count.
        layer.Platform.Settings.Mediation.Formats.Interstitial.Fill = 0;
        Assert.True(layer.Revora.ShowInterestitial("PauseScreen", null));
        layer.Until(() => manager.retryAttempt == 6, 100);
        Assert.Equal(64, manager.retryDelay);
    }

    [Fact]
    public void A_refused_request_keeps_its_callback_for_the_next_close()
    {
        using var layer = new AdLayer(p => p.Mediation.Formats.Interstitial.AdSeconds = 1).Serve();
        var r = layer.Revora;
        int first = 0;
        r.adTimerInter = 1000;
        Assert.False(r.ShowInterestitial("PauseScreen", () => first++));
        r.adTimerInter = 0;
        layer.Seconds(0.5);
        // Passing null does not displace the callback left by the refused request, so this ad's
        // close delivers it. It is then used up, and the next close leaves the count at 1.
        Assert.True(r.ShowInterestitial("GamePlayNextButton", null));
        layer.Until(() => r.AdShowingAtTheMoment, 5);
        Assert.Equal(0, first);
        layer.Until(() => !r.AdShowingAtTheMoment, 5);
        Assert.Equal(1, first);
        layer.Seconds(2);
        Assert.True(r.ShowInterestitial("GamePlayNextButton", null));
        layer.Seconds(4);
        Assert.Equal(1, first);
    }

    [Fact]
    public void Second_network_close_reaches_the_game_on_the_next_update_once()
    {
        using var layer = new AdLayer(p => p.SecondNetwork.Formats.Interstitial.AdSeconds = 1, remote: "SDKareIntertitialsAdmob=true").Serve();
        layer.Until(() => layer.Revora.isInterestitialAvailable(), 5);
        int closes = 0;
        Assert.True(layer.Revora.ShowInterestitial("PauseScreen", () => closes++));
        // The flag is cleared again once an update has passed the close on, so the wait also
        // accepts a close that was already delivered.
        layer.Until(() => InterestitialsManager.Instance!.interAdClosed || closes > 0, 5);
        layer.Seconds(2);
        Assert.Equal(1, closes);
        Assert.Equal("PauseScreen", layer.Events("AdPaid")[^1].Text("Placeholder"));
    }

    [Fact]
    public void Each_manager_ignores_the_other_units_notifications()
    {
        // Both managers fail their first load. If either one also reacted to the other's unit, its
        // count would be 2.
        using var layer = new AdLayer(p => p.Mediation.Formats.Interstitial.Fill = 0);
        layer.Until(() => InterestitialsManager.Instance!.retryAttempt > 0 && InterestitialsManager2.Instance!.retryAttempt > 0, 5);
        Assert.Equal(1, InterestitialsManager.Instance!.retryAttempt);
        Assert.Equal(1, InterestitialsManager2.Instance!.retryAttempt);
    }

    [Fact]
    public void An_interstitial_pauses_open_ads_until_15_game_seconds_after_its_close()
    {
        using var layer = new AdLayer(p => p.Mediation.Formats.Interstitial.AdSeconds = 1).Serve();
        layer.Until(() => layer.Revora.isInterestitialAvailable(), 5);
        Assert.True(layer.Revora.ShowInterestitial("PauseScreen", null));
        Assert.True(layer.Revora.isOpenAdsPaused());
        layer.Until(() => layer.Fullscreen is null, 5);
        // With the time scale at 0 game time stands still, so these 20 seconds do not count
        // towards the release. After it resumes, 14.5 seconds are too few and 15.5 are enough.
        Vestra.Engine.Time.TimeScale = 0;
        layer.Seconds(20);
        Assert.True(layer.Revora.isOpenAdsPaused());
        Vestra.Engine.Time.TimeScale = 1;
        layer.Seconds(14.5);
        Assert.True(layer.Revora.isOpenAdsPaused());
        layer.Seconds(1);
        Assert.False(layer.Revora.isOpenAdsPaused());
    }

    [Fact]
    public void Ad_breaks_run_per_stored_timer_and_stop_only_the_last()
    {
        using var layer = new AdLayer(remote: ["SDKEnableAdBreak=true", "SDKAdBreakTimer=10"]).Serve();
        int calls = 0;
        layer.Revora.setAdBreakCallBack(() => calls++, false);
        layer.Seconds(5);
        layer.Revora.setAdBreakCallBack(() => calls += 100, false);
        layer.Seconds(5.1);
        // The first timer fires at 10 seconds but runs the callback stored last, hence 100 and not
        // 1.
        Assert.Equal(100, calls);
        layer.Seconds(5);
        // At 15 seconds the second timer, started at 5, adds another 100.
        Assert.Equal(200, calls);
        layer.Revora.stopAdBreakLogic();
        layer.Seconds(10);
        // Only the second timer was stopped. The first fires again at 20 seconds and makes 300;
        // with both running, the one due at 25 would have made it 400.
        Assert.Equal(300, calls);
    }

    [Fact]
    public void Ad_breaks_are_off_by_remote_default()
    {
        // No remote value is given here, so setting a callback only logs that ad breaks are
        // disabled.
        using var layer = new AdLayer().Serve();
        layer.Revora.setAdBreakCallBack(() => { }, true);
        Assert.True(layer.Log.Contains("Revora: AdBreak is Disabled..Make sure it is enabled."));
    }
}
