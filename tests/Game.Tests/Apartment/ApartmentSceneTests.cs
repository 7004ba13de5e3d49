/*
 * Checks what a first visit to the apartment shows: one open room behind a blocking area, yet
 * floors and walls for all the rooms. The second test works on geometry alone, turning each shown
 * mesh into a box, sorting the boxes into floors and walls by their height, and testing every spot
 * against them.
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

    /// <summary>
    /// The apartment reads as rooms from the first visit: every room's spots, the locked rooms' too,
    /// stand on a shown floor, and from each spot a wall or the blocking area stands in every direction.
    /// </summary>
    [Fact]
    public void Every_room_has_a_shown_floor_and_walls_on_all_sides_from_the_first_visit()
    {
        using var run = new ApartmentRun(coins: 0);
        // Each mesh is taken as an upright box of its world scale around its position: scale 4 at
        // x 1 covers -1 to 3.
        var shown = GameObject.FindObjectsOfType<MeshRenderer>().Where(r => r.GameObject.ActiveInHierarchy)
            .Select(r => (Min: r.Transform.Position - r.Transform.LossyScale / 2f, Max: r.Transform.Position + r.Transform.LossyScale / 2f)).ToList();
        // A floor is at most 0.2 thick with its top within 0.05 of height 0. A wall is at least
        // 0.5 tall and starts below 0.5, so a piece hung high up does not count.
        var floors = shown.Where(b => b.Max.Y - b.Min.Y <= 0.2f && MathF.Abs(b.Max.Y) < 0.05f).ToList();
        var walls = shown.Where(b => b.Max.Y - b.Min.Y >= 0.5f && b.Min.Y < 0.5f).ToList();
        // Spots of locked rooms may be inactive, so they are included here, unlike the meshes.
        var rooms = GameObject.FindObjectsOfType<InteractableRoomObject>(includeInactive: true).GroupBy(o => o.roomType).ToList();
        Assert.Equal(Enum.GetValues<RoomType>().Length, rooms.Count);
        foreach (var room in rooms)
            foreach (var spot in room)
            {
                var at = spot.Transform.Position;
                Assert.True(floors.Any(f => at.X >= f.Min.X && at.X <= f.Max.X && at.Z >= f.Min.Z && at.Z <= f.Max.Z), $"{room.Key}: {spot.Name} at {at} has no shown floor under it");
                // Toward +x, a wall counts if it spans the spot's z and lies wholly past its x.
                // For a spot at (1, 2), a wall from x 3 to 3.2 and z 0 to 4 will do.
                foreach (var (dx, dz, side) in new[] { (1f, 0f, "+x"), (-1f, 0f, "-x"), (0f, 1f, "+z"), (0f, -1f, "-z") })
                    Assert.True(walls.Any(w => dx != 0f
                            ? at.Z >= w.Min.Z && at.Z <= w.Max.Z && (dx > 0f ? w.Min.X > at.X : w.Max.X < at.X)
                            : at.X >= w.Min.X && at.X <= w.Max.X && (dz > 0f ? w.Min.Z > at.Z : w.Max.Z < at.Z)),
                        $"{room.Key}: no shown wall beyond {spot.Name} at {at} toward {side}");
            }
    }
}
