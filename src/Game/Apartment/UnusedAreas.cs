namespace Vestra.Game;

/// <summary>Objects shown while only the living room is open; they block the way to the other rooms.</summary>
public sealed class UnusedAreas : AreaGroup;
