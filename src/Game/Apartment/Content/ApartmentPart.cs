using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>One primitive of the apartment: a shape at a place relative to its owner, its size, colour and turn about the vertical.</summary>
/// <param name="Solid">Blocks the avatar.</param>
/// <param name="Paint">Takes the owning object's chosen material.</param>
public sealed record ApartmentPart(Shape Shape, Vector3 At, Vector3 Size, Color Color, float Turn, bool Solid, bool Paint);
