/*
 * Tests power-ups paid for with a video, using the panel from PowerUpTests under the served ad
 * layer. The reward arrives some frames after the request, so the tests wait on the runner's speed
 * or let seconds pass before checking.
 */
using Vestra.Platform;

namespace Vestra.Game.Tests.Economy;

public class PowerUpVideoTests
{
    [Fact]
    public void Taking_the_speed_boost_by_video_twice_adds_it_twice_without_touching_prices_or_the_balance_and_reports_each_use()
    {
        PowerUpTests.Panel panel = null!;
        using var layer = AdLayer.Served(root => panel = new PowerUpTests.Panel(root));
        Prefs.SetInt("Coins", 30);
        panel.Open();
        float speed = panel.Runner.m_TargetSpeed;
        // Taken before the first video, so only the two uses made here are counted.
        int reported = layer.Calls("Analytics", "PowerUpUsed");

        panel.Manager.WatchVideoToGetPower(0);
        Assert.True(layer.Until(() => panel.Runner.m_TargetSpeed > speed, 5), "the first video never paid its boost");
        // Leaves time for the first video to finish before another is requested.
        layer.Seconds(2);
        panel.Manager.WatchVideoToGetPower(0);
        Assert.True(layer.Until(() => panel.Runner.m_TargetSpeed > speed + 10f, 5), "the second video never paid its boost");

        // An exact 20 on top of the starting speed also rules out a video paying twice.
        Assert.Equal(speed + 20f, panel.Runner.m_TargetSpeed);
        Assert.Equal(30, Prefs.GetInt("Coins", 0));
        Assert.Equal("VV", panel.Buttons);
        Assert.Equal(reported + 2, layer.Calls("Analytics", "PowerUpUsed"));
    }

    [Fact]
    public void A_power_up_video_closed_early_gives_nothing()
    {
        PowerUpTests.Panel panel = null!;
        using var layer = AdLayer.Served(root => panel = new PowerUpTests.Panel(root), ViewerAction.Close);
        Prefs.SetInt("Coins", 30);
        panel.Open();
        float speed = panel.Runner.m_TargetSpeed;

        panel.Manager.WatchVideoToGetPower(0);
        // Long enough for a late boost to show before the test concludes that none came.
        layer.Seconds(3);

        Assert.Equal(speed, panel.Runner.m_TargetSpeed);
        Assert.False(panel.Manager.powerUpParticles!.ActiveSelf);
    }
}
