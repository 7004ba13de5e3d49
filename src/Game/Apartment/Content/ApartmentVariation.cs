namespace Vestra.Game;

/// <summary>One look of a room object: its label and the primitives of its one item.</summary>
public sealed record ApartmentVariation(string Name, IReadOnlyList<ApartmentPart> Parts);
