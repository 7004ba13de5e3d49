using System.Globalization;

namespace Vestra.Desktop.Recording;

/// <summary>
/// One line of a replay file after the header: the frame count when it was reported, a kind and
/// its values, separated by spaces. Kinds: "d" frame time, "t" finger down or moved, "e" lift,
/// "c" cancel, "b" back key, "s" stick, "f" focus, "sc" screen size, "p" an
/// action on a presentation, "ad" an ad's drawn fate, "end" the last frame.
/// </summary>
public readonly record struct TapeEvent(int Frame, string Kind, string[] Values)
{
    public const string Delta = "d", Touch = "t", Lift = "e", Cancel = "c", Back = "b", Stick = "s", Focus = "f", Screen = "sc",
        Presentation = "p", Ad = "ad", End = "end";

    public float Float(int i) => float.Parse(Values[i], NumberStyles.Float, CultureInfo.InvariantCulture);

    public int Int(int i) => int.Parse(Values[i], NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static string Line(int frame, string kind, params object[] values)
    {
        var parts = new string[values.Length + 2];
        parts[0] = frame.ToString(CultureInfo.InvariantCulture);
        parts[1] = kind;
        for (int i = 0; i < values.Length; i++)
            parts[i + 2] = values[i] switch
            {
                float f => f.ToString("R", CultureInfo.InvariantCulture),
                double d => d.ToString("R", CultureInfo.InvariantCulture),
                IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
                var v => v.ToString()!,
            };
        return string.Join(' ', parts);
    }

    /// <summary>Reads one line; throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static TapeEvent Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame))
            throw new FormatException($"'{line}' is not a frame count and an event");
        return new TapeEvent(frame, parts[1], parts[2..]);
    }
}
