/*
 * Draws straight to the current frame through Raylib, so later calls cover earlier ones. Text
 * sizes pass through Size first, which keeps measuring, wrapping and drawing on the same
 * whole-pixel font. Wrapped takes its lines from Wrap, whose cache is the state that changes here,
 * and Button is built from Panel, Outline and TextIn.
 */
using Raylib_cs;
using Vestra.Desktop.Rendering;
using RColor = Raylib_cs.Color;

namespace Vestra.Desktop.Presentation;

/// <summary>
/// Rounded panels, buttons and text in window pixels for the host's own screens, in the system
/// font at exact pixel sizes. Wrapped text is laid out once per text, size and width.
/// </summary>
public sealed class ScreenPainter
{
    private const int Segments = 10;

    private readonly FontLibrary _fonts;
    private readonly Dictionary<(string, int, int, bool), string[]> _wrapped = new();

    public ScreenPainter(FontLibrary fonts) => _fonts = fonts;

    public static void Panel(Rectangle r, float radius, RColor color)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        Raylib.DrawRectangleRounded(r, Roundness(r, radius), Segments, color);
    }

    public static void Outline(Rectangle r, float radius, float thickness, RColor color)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        Raylib.DrawRectangleRoundedLinesEx(r, Roundness(r, radius), Segments, thickness, color);
    }

    /// <summary>
    /// Raylib wants the corner as a share of half the shorter side: radius 10 on a 200 x 40 panel
    /// gives 2 * 10 / 40 = 0.5, and 20 or more gives 1, fully round ends. Both callers return early
    /// on empty rectangles, so the divisor is above zero.
    /// </summary>
    private static float Roundness(Rectangle r, float radius) => Math.Clamp(2f * radius / MathF.Min(r.Width, r.Height), 0f, 1f);

    public Vector2 Measure(string text, float px, bool bold = false)
    {
        int size = Size(px);
        return Raylib.MeasureTextEx(_fonts.Get(size, bold), text, size, 0f);
    }

    public void Text(string text, float x, float y, float px, RColor color, bool bold = false)
    {
        int size = Size(px);
        Raylib.DrawTextEx(_fonts.Get(size, bold), text, new Vector2(MathF.Round(x), MathF.Round(y)), size, 0f, color);
    }

    /// <summary>One line placed in a rectangle: horizontally by <paramref name="align"/> (0 left, 1 centre, 2 right), centred vertically.</summary>
    public void TextIn(string text, Rectangle r, float px, RColor color, bool bold = false, int align = 1)
    {
        var size = Measure(text, px, bold);
        // In a rectangle at X 20 and 100 wide, a text 60 wide starts at 20, 40 or 60. Any align
        // other than 0 or 1 means right.
        float x = align switch { 0 => r.X, 1 => r.X + (r.Width - size.X) / 2f, _ => r.X + r.Width - size.X };
        Text(text, x, r.Y + (r.Height - size.Y) / 2f, px, color, bold);
    }

    /// <summary>Word-wrapped text from the top of the rectangle; returns the height it took.</summary>
    public float Wrapped(string text, Rectangle r, float px, RColor color, bool bold = false, bool centre = false)
    {
        var lines = Wrap(text, px, r.Width, bold);
        float lineHeight = Size(px) * TextPainter.LineSpacing;
        float y = r.Y;
        foreach (var line in lines)
        {
            if (centre) TextIn(line, new Rectangle(r.X, y, r.Width, lineHeight), px, color, bold);
            else Text(line, r.X, y, px, color, bold);
            y += lineHeight;
        }
        return lines.Length * lineHeight;
    }

    /// <summary>
    /// Adds words to a line until the next one would pass the width. The returned array is the
    /// cached one, so callers must not change it.
    /// </summary>
    public string[] Wrap(string text, float px, float width, bool bold = false)
    {
        // The width is cut to whole pixels, so 300.2 and 300.9 share whichever layout was made
        // first.
        var key = (text, Size(px), (int)width, bold);
        if (_wrapped.TryGetValue(key, out var lines)) return lines;
        // Dropping everything bounds the cache when texts or widths keep changing; arrays already
        // handed out stay valid.
        if (_wrapped.Count > 256) _wrapped.Clear();
        var result = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // The length test lets a word wider than the limit take a line of its own without
                // an empty line before it.
                if (line.Length > 0 && Measure(candidate, px, bold).X > width)
                {
                    result.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            // Also runs for a paragraph without words, so a blank line in the text keeps its
            // height.
            result.Add(line);
        }
        lines = result.ToArray();
        _wrapped[key] = lines;
        return lines;
    }

    /// <summary>A filled button with a centred caption; hovered buttons lighten a little.</summary>
    public void Button(Rectangle r, string caption, RColor fill, RColor ink, float px, bool hovered, bool outlined = false)
    {
        float radius = r.Height / 2f;
        if (outlined)
        {
            if (hovered) Panel(r, radius, ScreenColors.Fade(fill, 0.12f));
            Outline(r, radius, MathF.Max(1.5f, r.Height / 22f), fill);
        }
        else
        {
            // A darker lip under the face gives the button its press-me depth.
            Panel(new Rectangle(r.X, r.Y + r.Height * 0.07f, r.Width, r.Height), radius, Shade(fill, 0.78f));
            Panel(r, radius, hovered ? Shade(fill, 1.08f) : fill);
        }
        TextIn(caption, r, px, ink, bold: true);
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha; the clamp stops a bright channel from wrapping
    /// round, as 250 * 1.08 = 270 becomes 255.
    /// </summary>
    public static RColor Shade(RColor c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0, 255), (byte)Math.Clamp(c.G * k, 0, 255), (byte)Math.Clamp(c.B * k, 0, 255), c.A);

    /// <summary>
    /// Rounds to a whole pixel size, never below 6: 13.6 gives 14 and 3 gives 6.
    /// </summary>
    private static int Size(float px) => Math.Max(6, (int)MathF.Round(px));
}
