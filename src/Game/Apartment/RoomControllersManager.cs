using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Opens the apartment in turn: the living room alone behind its blocking area, then, once every
/// living-room object is unlocked, the four other rooms together with the expanded area, whose wall
/// piece follows the variation chosen on the living room's wall.
/// </summary>
public sealed class RoomControllersManager : Behaviour
{
    /// <summary>The expanded area's object shown with every wall piece.</summary>
    public const int ExpandedShellIndex = 3;

    private static GameSingleton<RoomControllersManager> _instance;

    public static RoomControllersManager? instance => _instance.Value;

    public RoomObjectsController? LivingRoom, Kitchen, Washroom, Gym, GamingArea;
    public InteractableRoomObject? wall;
    public UnusedAreas?[]? unusedAreas;
    public ExpandableAreas?[]? expandableAreas;

    protected override void Awake()
    {
        if (instance is null) _instance.Set(this);
    }

    protected override void Start()
    {
        if (CheckIfRoomOneIsUnlocked()) DisableUnusedArea_One();
        else DisableNewRooms();
    }

    public bool CheckIfRoomOneIsUnlocked() => LivingRoom.IsLive() && LivingRoom!.IsRoomUnlockedFully();

    public void NewRoomsEnableCheck()
    {
        var rooms = RoomsToUnlock();
        bool allPresent = true;
        for (int i = 0; i < rooms.Length; i++)
        {
            if (rooms[i] is not null) continue;
            Log.Warning("roomsToUnlock[" + i + "] is null.");
            allPresent = false;
        }
        if (allPresent) OpeningNewRooms(CheckIfRoomOneIsUnlocked(), rooms);
        else Log.Warning("One or more RoomObjectsController references are null.");
    }

    public void OpeningNewRooms(bool requirement, RoomObjectsController?[]? rooms)
    {
        if (!requirement) return;
        DisableUnusedArea_One();
        EnableExpandableArea_One();
        if (rooms is null || rooms.Length == 0)
        {
            Log.Error("roomsToUnlock array is null or empty!");
            return;
        }
        for (int i = 0; i < rooms.Length; i++)
        {
            if (rooms[i].IsLive()) rooms[i]!.GameObject.SetActive(true);
            else Log.Warning("roomsToUnlock[" + i + "] is null or its GameObject has been destroyed.");
        }
    }

    public void DisableNewRooms()
    {
        EnableUnusedArea_One();
        DisableExpandableArea_One();
        foreach (var room in RoomsToUnlock())
            if (room.IsLive()) room!.GameObject.SetActive(false);
    }

    public void EnableUnusedArea_One() => SetGroup(unusedAreas?[0], true);

    public void DisableUnusedArea_One()
    {
        var area = unusedAreas is { Length: > 0 } ? unusedAreas[0]?.Area : null;
        if (area is null)
        {
            Log.Warning("unusedAreas or its contents are null!");
            return;
        }
        for (int i = 0; i < area.Length; i++)
        {
            if (area[i].IsLive()) area[i]!.SetActive(false);
            else Log.Warning("unusedAreas[0].Area[" + i + "] is null or has been destroyed.");
        }
    }

    /// <summary>Shows the wall piece for the wall's saved variation and the shell shown with every piece.</summary>
    public void EnableExpandableArea_One()
    {
        int slot = wall.IsLive() ? wall!.SelectedItem() : 1;
        // A saved value outside the three variations reads as slot 0; the basic piece stands in for it.
        if (slot < 1) slot = 1;
        if (expandableAreas is not null)
            foreach (var group in expandableAreas)
                SetGroup(group, false);
        var area = expandableAreas?[0]?.Area;
        if (area is null) return;
        SetActive(area, slot - 1);
        SetActive(area, ExpandedShellIndex);
    }

    public void DisableExpandableArea_One() => SetGroup(expandableAreas?[0], false);

    /// <summary>Re-evaluates the contents of all five rooms.</summary>
    public void RoomItemsDisable()
    {
        foreach (var room in new[] { LivingRoom, Kitchen, Washroom, Gym, GamingArea })
            if (room.IsLive()) room!.CheckOtherItemsLock();
    }

    private RoomObjectsController?[] RoomsToUnlock() =>
    [
        Kitchen.IsLive() ? Kitchen : null,
        Washroom.IsLive() ? Washroom : null,
        Gym.IsLive() ? Gym : null,
        GamingArea.IsLive() ? GamingArea : null,
    ];

    private static void SetGroup(AreaGroup? group, bool active)
    {
        if (group?.Area is null) return;
        foreach (var go in group.Area)
            if (go.IsLive()) go!.SetActive(active);
    }

    private static void SetActive(GameObject?[] area, int index)
    {
        if (index < area.Length && area[index].IsLive()) area[index]!.SetActive(true);
    }
}
