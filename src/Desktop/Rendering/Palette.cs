/*
 * Converts engine colors to Raylib's byte colors, sending each channel through one clamping
 * helper.
 */
using RColor = Raylib_cs.Color;
using EColor = Vestra.Engine.Color;

namespace Vestra.Desktop.Rendering;

/// <summary>Engine colors (floats) as Raylib colors (bytes).</summary>
public static class Palette
{
    public static RColor ToRaylib(EColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static RColor ToRaylib(EColor c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    /// <summary>
    /// Adding 0.5 before the truncating cast rounds to nearest: 0.5 becomes 128, not 127.
    /// </summary>
    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
