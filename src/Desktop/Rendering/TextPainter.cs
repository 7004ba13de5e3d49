/*
 * Draws a Text inside a UiFrame: it picks a font for the on-screen pixel size, reuses or rebuilds
 * the cached line layout, then places each line by alignment. Layouts hang on their Text in a weak
 * table, so caching one does not keep the Text alive. The frame's matrix is pushed before the
 * lines and popped after them, which makes line positions relative to the frame's centre.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using Vestra.Engine;

namespace Vestra.Desktop.Rendering;

/// <summary>Draws interface texts in the system font at the pixel size they appear at, aligned in their rectangle.</summary>
public sealed unsafe class TextPainter
{
    /// <summary>Distance between baselines, as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    private readonly FontLibrary _fonts;
    private readonly ConditionalWeakTable<Text, TextLayout> _layouts = new();

    public TextPainter(FontLibrary fonts) => _fonts = fonts;

    public void Draw(Text text, in UiFrame frame, float pixelsPerUnit)
    {
        var value = text.Value;
        var color = text.DrawColor;
        if (value.Length == 0 || color.A <= 0f) return;
        int size = Math.Max(1, (int)MathF.Round(text.FontSize * pixelsPerUnit));
        var font = _fonts.Get(size, text.Bold);
        float maxWidth = text.Wrap ? frame.Width : float.PositiveInfinity;
        var layout = _layouts.GetOrCreateValue(text);
        // Matches compares strings by reference, so an equal text in a new string instance is laid
        // out again.
        if (!layout.Matches(value, size, maxWidth, text.Bold)) layout.Build(value, font, size, maxWidth, text.Bold);

        var tint = Palette.ToRaylib(color);
        var box = frame.Local;
        float lineHeight = size * LineSpacing;
        // The last line counts without the gap below it: two lines at size 20 give 2 * 24 - 4 =
        // 44.
        float blockHeight = layout.LineCount * lineHeight - (LineSpacing - 1f) * size;
        float y = Vertical(text.Alignment) switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - blockHeight) / 2f,
            _ => box.Y + box.Height - blockHeight,
        };
        int horizontal = Horizontal(text.Alignment);
        frame.Begin();
        // Pinned so the garbage collector cannot move the array while native code reads it.
        fixed (byte* bytes = layout.Bytes)
        {
            for (int i = 0; i < layout.LineCount; i++)
            {
                float w = layout.LineWidth(i);
                float x = horizontal switch
                {
                    0 => box.X,
                    1 => box.X + (box.Width - w) / 2f,
                    _ => box.X + box.Width - w,
                };
                // Whole pixels keep the glyphs as sharp as they were rasterized.
                var at = new Vector2(MathF.Round(x + frame.Centre.X) - frame.Centre.X, MathF.Round(y + frame.Centre.Y) - frame.Centre.Y);
                // Each line ends in a zero byte, so a pointer to its start works as a C string.
                Raylib.DrawTextEx(font, (sbyte*)bytes + layout.LineStart(i), at, size, 0f, tint);
                y += lineHeight;
            }
        }
        UiFrame.End();
    }

    private static int Horizontal(TextAlignment a) => (int)a % 3;

    /// <summary>
    /// Alignments are numbered row by row, three to a row: 5 is row 1 (middle), column 2 (right).
    /// </summary>
    private static int Vertical(TextAlignment a) => (int)a / 3;
}
