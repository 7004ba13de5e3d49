using Vestra.Engine;

namespace Vestra.Game;

/// <summary>One variation of a room object: a label and the scene objects that make it up.</summary>
public sealed class ItemVariations
{
    public string itemName = "";
    public GameObject?[]? Item;
}
