/*
 * Checks when rooms and their contents open up. Progress is normally written to the preferences
 * before the scene loads, and a test then pays for the last object, calls the controllers' checks
 * directly, or just looks at what opened on entry. Completing the living room reveals the four
 * other rooms, removes the blocking area and shows the wall piece that matches the chosen living
 * room wall.
 */
using Vestra.Game;

namespace Vestra.Game.Tests.Apartment;

public class RoomOpeningTests
{
    private static readonly string[] NewRooms = ["Kitchen", "Washroom", "Gym", "GamingRoom"];

    private static readonly string[] LivingRoom =
        ["Couch", "Tv", "Rug", "LivingWall", "SideTable", "FloorLamp", "Plant", "BookShelf", "Painting", "FirePlace"];

    /// <summary>
    /// The wall slot counts from 1 but is saved from 0, so slot 3 is stored as 2. Slot 0 leaves the
    /// wall's choice unsaved.
    /// </summary>
    private static Action<PreferenceStore> Unlocked(IEnumerable<string> names, int wallSlot = 0) => p =>
    {
        foreach (var n in names) p.SetInt("IsUnlocked" + n, 1);
        if (wallSlot > 0) p.SetInt("SelectedItemLivingWall", wallSlot - 1);
    };

    /// <summary>
    /// Names come in child order, so the assertions check the order as well as which pieces are
    /// shown.
    /// </summary>
    private static string[] ShownPieces() =>
        GameObject.Find("ExpandedArea")!.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name).ToArray();

    [Fact]
    public void Unlocking_the_last_living_room_object_opens_all_four_rooms_with_the_wall_piece_of_the_walls_variation()
    {
        using var run = new ApartmentRun(coins: 500, before: Unlocked(LivingRoom.Where(n => n != "Couch"), wallSlot: 2));
        Assert.All(NewRooms, r => Assert.False(run.RoomShown(r)));
        run.StandOn("Couch");
        Assert.True(run.Until(() => run.Object("Couch").IsUnlocked == 1, 6), "the couch never unlocked");
        // No frame runs between the unlock and these checks, so the rooms must open in the same
        // frame as the last payment.
        Assert.All(NewRooms, r => Assert.True(run.RoomShown(r)));
        Assert.False(run.BlockingShown);
        Assert.Equal(["WallPiece2", "ExpandedShell"], ShownPieces());
    }

    [Fact]
    public void A_living_room_completed_in_an_earlier_visit_opens_on_entry_and_the_walls_piece_follows_the_saved_choice()
    {
        using var run = new ApartmentRun(before: Unlocked(LivingRoom, wallSlot: 3));
        Assert.All(NewRooms, r => Assert.True(run.RoomShown(r)));
        Assert.False(run.BlockingShown);
        Assert.Equal(["WallPiece3", "ExpandedShell"], ShownPieces());
        Assert.Empty(run.Lines(LogLevel.Error));
    }

    [Fact]
    public void Extra_contents_show_only_once_every_key_object_of_their_room_is_unlocked()
    {
        // Three key objects are unlocked, and the living room wall is the one still missing.
        using var run = new ApartmentRun(before: Unlocked(["Couch", "Tv", "Rug"]));
        Assert.False(run.Object("FirePlace").GameObject.ActiveSelf);
        var living = GameObject.FindObjectsOfType<RoomObjectsController>(includeInactive: true).Single(r => r.Name == "LivingRoom");
        Assert.False(living.isUnlocked);
        run.Object("LivingWall").IsUnlocked = 1;
        // The unlock state was set directly, so the check is called by hand.
        living.CheckOtherItemsLock();
        Assert.True(living.isUnlocked);
        Assert.True(run.Object("FirePlace").GameObject.ActiveSelf);
        // Having every key object reveals the extras, but the room isn't complete while those
        // extras are still locked.
        Assert.False(living.IsRoomUnlockedFully());
    }

    [Fact]
    public void A_room_whose_key_object_list_is_empty_never_shows_its_extra_contents()
    {
        using var run = new ApartmentRun(before: Unlocked(LivingRoom));
        var living = GameObject.FindObjectsOfType<RoomObjectsController>(includeInactive: true).Single(r => r.Name == "LivingRoom");
        // A plain "all unlocked" test would be true for an empty list; here an empty list counts
        // as not unlocked.
        living.unlockRoomItems = [];
        living.CheckOtherItemsLock();
        Assert.False(living.isUnlocked);
        Assert.False(run.Object("FirePlace").GameObject.ActiveSelf);
    }

    [Fact]
    public void A_missing_kitchen_blocks_the_opening_of_all_four_rooms()
    {
        using var run = new ApartmentRun(before: Unlocked(LivingRoom.Where(n => n != "Couch")));
        var manager = RoomControllersManager.instance!;
        // Removed after loading but before the last unlock, so the opening check is the first to
        // need it.
        manager.Kitchen = null;
        run.Object("Couch").IsUnlocked = 1;
        manager.NewRoomsEnableCheck();
        Assert.Contains("roomsToUnlock[0] is null.", run.Lines(LogLevel.Warning));
        Assert.Contains("One or more RoomObjectsController references are null.", run.Lines(LogLevel.Warning));
        // The kitchen is skipped because its reference is gone. The other three stay closed too:
        // opening is all or nothing.
        Assert.All(NewRooms.Skip(1), r => Assert.False(run.RoomShown(r)));
        Assert.True(run.BlockingShown);
    }
}
