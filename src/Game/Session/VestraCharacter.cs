namespace Vestra.Game;

/// <summary>One level's outfit definition for one character, its items in display order.</summary>
public sealed class VestraCharacter
{
    public string name = "";
    public List<LevelData> leveldata = new();
}
