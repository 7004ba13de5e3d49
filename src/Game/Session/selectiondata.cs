namespace Vestra.Game;

/// <summary>What a dress pick-up on the track carries: the item kind and which version it puts on.</summary>
#pragma warning disable CS8981 // the name is the one the track's pick-ups are set up with
public sealed class selectiondata
{
    public itemName item_name;
    public bool isRight;
    public bool isWrong;
}
#pragma warning restore CS8981
