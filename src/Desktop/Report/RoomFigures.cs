using Vestra.Game;

namespace Vestra.Desktop.Report;

/// <summary>One apartment room over the runs: in how many it was open at the end, and how many of its objects were unlocked.</summary>
public sealed record RoomFigures(RoomType Room, int OpenIn, int Unlocked, int Objects);
