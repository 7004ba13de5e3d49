namespace Vestra.Engine;

/// <summary>One accepted play, with the game and real time it started at.</summary>
public readonly record struct AudioPlayRecord(string ClipName, float Volume, float Pitch, bool Loop, double GameTime, double RealTime);
