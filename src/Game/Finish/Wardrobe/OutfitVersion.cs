

/*
 * Names the three versions of an outfit: default, right and wrong.
 */
namespace Vestra.Game;

public enum OutfitVersion
{
    Default,
    Right,
    Wrong,
}
