using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// How one obstacle kind looks, from the obstacles file: its parts (lists of pieces the builder
/// places where the kind needs them), the colours of its patterned pieces (bricks, bands, rubble)
/// and the paints its copies take in turn. Triggers are no part of a look: they stay with the builder.
/// </summary>
public sealed record ObstacleLook(ObstacleKind Kind, IReadOnlyDictionary<string, IReadOnlyList<ShapePiece>> Parts, IReadOnlyDictionary<string, Color> Colors, IReadOnlyList<Color> Paints)
{
    public IReadOnlyList<ShapePiece> Part(string name) => Parts[name];

    public Color Color(string role) => Colors[role];
}
