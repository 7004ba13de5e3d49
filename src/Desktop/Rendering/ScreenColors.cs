/*
 * Holds fixed Raylib colors as red, green, blue and alpha bytes, with a helper that derives a more
 * transparent variant of a color.
 */
using RColor = Raylib_cs.Color;

namespace Vestra.Desktop.Rendering;

/// <summary>The product's palette: icons, test ads, platform sheets and the developer panel draw from it.</summary>
public static class ScreenColors
{
    public static readonly RColor Ink = new(46, 58, 89, 255);
    public static readonly RColor Muted = new(122, 134, 168, 255);
    public static readonly RColor Card = new(255, 255, 255, 255);
    public static readonly RColor Tile = new(238, 242, 250, 255);
    public static readonly RColor Line = new(220, 227, 240, 255);
    public static readonly RColor Accent = new(52, 199, 123, 255);
    public static readonly RColor Pink = new(255, 79, 121, 255);
    public static readonly RColor Purple = new(138, 92, 255, 255);
    public static readonly RColor Sun = new(255, 178, 63, 255);
    public static readonly RColor Sky = new(61, 165, 255, 255);
    public static readonly RColor Night = new(30, 27, 46, 255);
    public static readonly RColor NightLight = new(52, 48, 78, 255);
    public static readonly RColor White = new(255, 255, 255, 255);
    /// <summary>
    /// The one translucent entry: alpha 150 of 255 covers about 59% of what lies behind.
    /// </summary>
    public static readonly RColor Scrim = new(16, 14, 28, 150);

    /// <summary>
    /// Scales the color's own alpha instead of replacing it, so Scrim at 0.5 gets 75. The clamp
    /// keeps the product within a byte.
    /// </summary>
    public static RColor Fade(RColor c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * Math.Clamp(alpha, 0f, 1f)));
}
