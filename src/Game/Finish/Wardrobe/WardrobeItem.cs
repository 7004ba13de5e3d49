using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The three looks of one clothing kind (worn before pick-up, the right version and the wrong one) and the name a player reads for it.</summary>
public sealed record WardrobeItem(itemName Kind, string Display, IReadOnlyList<WardrobePiece> Default, IReadOnlyList<WardrobePiece> Right, IReadOnlyList<WardrobePiece> Wrong)
{
    public IReadOnlyList<WardrobePiece> Pieces(OutfitVersion version) => version switch
    {
        OutfitVersion.Right => Right,
        OutfitVersion.Wrong => Wrong,
        _ => Default,
    };
}
