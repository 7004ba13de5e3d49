namespace Vestra.Game;

/// <summary>The saved variation choice; its slot is the value plus one.</summary>
public enum ItemVariationType
{
    BasicItem = 0,
    SimpleItem = 1,
    RewardedItem = 2,
}
