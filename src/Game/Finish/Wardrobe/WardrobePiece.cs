using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// One primitive of a clothing item, placed in the local space of a body anchor. A colour is
/// a colour of the palette, "#RRGGBB" or one of the wearer's colour slots ("$skin", "$hair", "$primary", "$accent"), so one
/// entry dresses every character in its own colours. A mirrored piece is worn on the paired
/// left/right anchor as well (or again on its own anchor when it has no partner), reflected across
/// the body's middle.
/// </summary>
public sealed record WardrobePiece(string Anchor, Shape Shape, Vector3 Offset, Vector3 Size, Vector3 Rotation, string Color, bool Mirror)
{
    /// <summary>The reflection of this piece across the body's middle.</summary>
    public WardrobePiece Mirrored() => this with
    {
        Anchor = WardrobeAnchors.Mirror(Anchor),
        Offset = Offset with { X = -Offset.X },
        Rotation = new Vector3(Rotation.X, -Rotation.Y, -Rotation.Z),
        Mirror = false,
    };

    /// <summary>Every piece as worn: each mirrored piece followed by its reflection.</summary>
    public static List<WardrobePiece> Worn(IReadOnlyList<WardrobePiece> pieces)
    {
        var worn = new List<WardrobePiece>(pieces.Count * 2);
        foreach (var p in pieces)
        {
            worn.Add(p);
            if (p.Mirror) worn.Add(p.Mirrored());
        }
        return worn;
    }
}
