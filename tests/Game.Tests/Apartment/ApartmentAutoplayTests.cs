using Vestra.Game;

namespace Vestra.Game.Tests.Apartment;

public class ApartmentAutoplayTests
{
    [Fact]
    public void The_autoplayer_walks_to_the_cheapest_object_it_can_afford_stands_until_paid_then_goes_back_to_the_game()
    {
        using var run = new ApartmentRun(coins: 40);
        run.Host.Runtime.AddSystem(new Autoplayer(run.Host.Runtime, Autoplayer.Straight, null));
        Assert.True(run.Until(() => run.Host.Scenes.ActiveScene.BuildIndex == GameScenes.GameIndex, 60), "the autoplayer never left the apartment");
        // 40 buys the rug (30), the cheapest key object on show; the pad is paid by videos, not cash.
        Assert.Equal(1, run.Prefs.GetInt("IsUnlockedRug"));
        Assert.Equal(0, run.Prefs.GetInt("IsUnlockedCouch"));
        // The couch's spot lies on the way; the autoplayer walks round it instead of paying for it.
        Assert.Equal(0f, run.Prefs.GetFloat("CashSpentCouch"));
        var presses = run.Lines(LogLevel.Debug).Where(l => l.StartsWith("Autoplay", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Autoplay (straight) presses PopUpOk", "Autoplay paid for Rug", "Autoplay (straight) presses ConfirmButton", "Autoplay (straight) presses BackButton"], presses.Take(4));
    }
}
