using System.Text;
using Raylib_cs;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// A text broken into lines for one font size and width, kept as zero-terminated UTF-8 so that
/// drawing it again costs no allocation. Rebuilt only when the string, size or width changes.
/// </summary>
public sealed class TextLayout
{
    private byte[] _bytes = Array.Empty<byte>();
    private readonly List<(int Start, float Width)> _lines = new(2);
    // Layouts are built on the render thread only.
    private static readonly List<string> Scratch = new();

    public string? Source { get; private set; }
    public int PixelSize { get; private set; }
    public float MaxWidth { get; private set; }
    public bool Bold { get; private set; }
    public int LineCount => _lines.Count;

    public bool Matches(string text, int pixelSize, float maxWidth, bool bold) =>
        ReferenceEquals(text, Source) && pixelSize == PixelSize && MathF.Abs(maxWidth - MaxWidth) < 0.5f && bold == Bold;

    public float LineWidth(int line) => _lines[line].Width;

    public int LineStart(int line) => _lines[line].Start;

    public byte[] Bytes => _bytes;

    /// <summary>Greedy word wrap at <paramref name="maxWidth"/> pixels (none when infinite); explicit newlines always break.</summary>
    public void Build(string text, Font font, int pixelSize, float maxWidth, bool bold)
    {
        Source = text;
        PixelSize = pixelSize;
        MaxWidth = maxWidth;
        Bold = bold;
        _lines.Clear();
        // A pulsing text changes pixel size every few frames; the rebuild reuses one list, and a
        // single paragraph is the text itself, not a copy.
        var lines = Scratch;
        lines.Clear();
        for (int start = 0; ;)
        {
            int end = text.IndexOf('\n', start);
            Wrap(text[start..(end < 0 ? text.Length : end)], font, pixelSize, maxWidth, lines);
            if (end < 0) break;
            start = end + 1;
        }
        int total = 0;
        foreach (var l in lines) total += Encoding.UTF8.GetByteCount(l) + 1;
        if (_bytes.Length < total) _bytes = new byte[total];
        int at = 0;
        foreach (var l in lines)
        {
            _lines.Add((at, Measure(font, l, pixelSize)));
            at += Encoding.UTF8.GetBytes(l, 0, l.Length, _bytes, at);
            _bytes[at++] = 0;
        }
        lines.Clear();
    }

    private static void Wrap(string paragraph, Font font, int size, float maxWidth, List<string> into)
    {
        if (float.IsInfinity(maxWidth) || Measure(font, paragraph, size) <= maxWidth)
        {
            into.Add(paragraph);
            return;
        }
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' '))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Measure(font, candidate, size) > maxWidth)
            {
                into.Add(line.ToString());
                line.Clear().Append(word);
            }
            else line.Clear().Append(candidate);
        }
        into.Add(line.ToString());
    }

    public static float Measure(Font font, string s, int size) => s.Length == 0 ? 0f : Raylib.MeasureTextEx(font, s, size, 0f).X;
}
