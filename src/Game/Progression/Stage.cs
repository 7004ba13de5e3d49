namespace Vestra.Game;

/// <summary>One chapter of the story: its title and, per message, the friend's line and the two replies.</summary>
public sealed class Stage
{
    public string name = "";
    public string[] maleMessage = [];
    public string[] femaleSimpleMessages = [];
    public string[] femaleSpecialMessages = [];
}
