namespace Vestra.Game.Finish.Wardrobe;

public enum OutfitVersion
{
    Default,
    Right,
    Wrong,
}
