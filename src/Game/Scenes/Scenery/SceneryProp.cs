using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// One prop a scenery style places: its pieces and the colour of their "$tint" slot, which is a
/// fixed colour or, with <paramref name="BrightTint"/>, the bright colour of the prop's place along the track.
/// </summary>
public sealed record SceneryProp(string Name, IReadOnlyList<ShapePiece> Pieces, Color Tint, bool BrightTint);
