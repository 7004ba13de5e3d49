using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// One primitive of a clothing item, placed in the local space of a body anchor. A colour is
/// "#RRGGBB" or a slot of the wearer's palette ("$skin", "$hair", "$primary", "$accent"), so one
/// entry dresses every character in its own colours. A mirrored piece is worn on the paired
/// left/right anchor as well (or again on its own anchor when it has no partner), reflected across
/// the body's middle.
/// </summary>
public sealed record WardrobePiece(string Anchor, Shape Shape, Vector3 Offset, Vector3 Size, Vector3 Rotation, string Color, bool Mirror);
