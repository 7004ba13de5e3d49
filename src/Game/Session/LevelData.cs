using Vestra.Engine;

namespace Vestra.Game;

/// <summary>One dress item of one level for one character: the pieces of its right and wrong versions and what is worn before.</summary>
public sealed class LevelData
{
    public string name = "";
    public itemName item_name;
    public List<GameObject?> rightobject = new();
    public List<GameObject?> wrongobject = new();
    public List<GameObject?> defultobjects = new();
}
