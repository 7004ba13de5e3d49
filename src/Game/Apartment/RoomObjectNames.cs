using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The names a player reads for a room object, its styles and its colours; the object's internal names stay its keys.</summary>
public sealed class RoomObjectNames : Behaviour
{
    public string Display = "";
    public string[] Styles = [];
    public string[] Colours = [];

    /// <summary>The display name, or the item's member name where the object has none.</summary>
    public static string Of(InteractableRoomObject o) => o.GetComponent<RoomObjectNames>() is { Display.Length: > 0 } names ? names.Display : o.itemName.ToString();
}
