using Vestra.Engine;

namespace Vestra.Game;

/// <summary>One room: its key objects, the extra contents shown once they are all unlocked, and every object for the fully-unlocked test.</summary>
public sealed class RoomObjectsController : Behaviour
{
    private static GameSingleton<RoomObjectsController> _instance;

    public static RoomObjectsController? Instance => _instance.Value;

    public bool isUnlocked;
    public InteractableRoomObject?[]? unlockRoomItems;
    public InteractableRoomObject?[]? otherItems;
    public InteractableRoomObject?[]? AllItems;

    protected override void Start()
    {
        if (Instance is null) _instance.Set(this);
        CheckOtherItemsLock();
    }

    /// <summary>Shows the extra contents exactly while every key object is unlocked.</summary>
    public void CheckOtherItemsLock()
    {
        isUnlocked = AllUnlocked(unlockRoomItems);
        if (otherItems is null) return;
        foreach (var item in otherItems)
            if (item.IsLive()) item!.GameObject.SetActive(isUnlocked);
    }

    public bool IsRoomUnlockedFully() => AllUnlocked(AllItems);

    /// <summary>An empty list counts as not unlocked.</summary>
    private static bool AllUnlocked(InteractableRoomObject?[]? items)
    {
        if (items is null || items.Length == 0) return false;
        foreach (var item in items)
            if (item is null || item.IsUnlocked != 1) return false;
        return true;
    }
}
