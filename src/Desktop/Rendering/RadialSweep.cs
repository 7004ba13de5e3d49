namespace Vestra.Desktop.Rendering;

/// <summary>
/// The wedge a radial fill covers, in the unit square of the image (centre 0, sides at ±0.5, y up):
/// the point it turns about, where it starts and how far it turns (negative is clockwise), in degrees.
/// </summary>
public readonly record struct RadialSweep(Vector2 Pivot, float StartDegrees, float SweepDegrees);
