using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The three looks of one clothing kind (worn before pick-up, the right version and the wrong one),
/// the name a player reads for it and the mannequin parts its pick-up shows it on (none for a piece
/// that reads on its own, such as a bag).
/// </summary>
public sealed record WardrobeItem(itemName Kind, string Display, IReadOnlyList<WardrobePiece> Default, IReadOnlyList<WardrobePiece> Right, IReadOnlyList<WardrobePiece> Wrong,
    IReadOnlyList<WardrobePiece> Stand)
{
    public IReadOnlyList<WardrobePiece> Pieces(OutfitVersion version) => version switch
    {
        OutfitVersion.Right => Right,
        OutfitVersion.Wrong => Wrong,
        _ => Default,
    };
}
