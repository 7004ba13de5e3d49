/*
 * Opens the apartment with no coins and nothing unlocked, then checks the starting state: no
 * logged errors, the living room alone on show, and everything under ExpandedArea hidden behind
 * the blocking area.
 */
using Vestra.Game;

namespace Vestra.Game.Tests.Apartment;

public class ApartmentSceneTests
{
    [Fact]
    public void A_fresh_apartment_opens_with_the_living_room_alone_behind_the_blocking_area()
    {
        using var run = new ApartmentRun(coins: 0);
        Assert.Empty(run.Lines(LogLevel.Error));
        Assert.True(run.BlockingShown);
        Assert.True(run.RoomShown("LivingRoom"));
        foreach (var room in new[] { "Kitchen", "Washroom", "Gym", "GamingRoom" }) Assert.False(run.RoomShown(room));
        Assert.All(GameObject.Find("ExpandedArea")!.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
    }
}
