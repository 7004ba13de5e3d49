namespace Vestra.Game;

/// <summary>One look of a room object: its key, the name a player reads, and the primitives of its one item.</summary>
public sealed record ApartmentVariation(string Name, string Display, IReadOnlyList<ApartmentPart> Parts);
