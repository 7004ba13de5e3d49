namespace Vestra.Engine;

/// <summary>How a track moves between its start and end.</summary>
internal enum TrackShape : byte
{
    Lerp,
    Jump,
    Shake,
    Path,
}
