using System.Globalization;

namespace Vestra.Game;

/// <summary>
/// One number of a look's piece: a constant plus multiples of the frame's measures, written as a
/// number or as a sum such as "0.5w-0.15" or "l+3.5" (terms of a number, a variable, or a number
/// followed by a variable), so one look fits every width and length without moving any trigger.
/// </summary>
public readonly record struct ShapeMeasure(float Constant, float X = 0f, float W = 0f, float T = 0f, float L = 0f)
{
    public bool IsConstant => X == 0f && W == 0f && T == 0f && L == 0f;

    public float Of(in ShapeFrame f) => Constant + X * f.X + W * f.Width + T * f.Track + L * f.Length;

    /// <summary>Parses a sum of terms over the allowed variables; false when the text is not one.</summary>
    public static bool TryParse(string text, string variables, out ShapeMeasure measure)
    {
        measure = default;
        float c = 0f, x = 0f, w = 0f, t = 0f, l = 0f;
        int i = 0, n = text.Length;
        if (n == 0) return false;
        while (i < n)
        {
            float sign = 1f;
            if (text[i] is '+' or '-')
            {
                sign = text[i] == '-' ? -1f : 1f;
                i++;
            }
            else if (i > 0) return false;
            int start = i;
            while (i < n && (char.IsAsciiDigit(text[i]) || text[i] == '.')) i++;
            float factor = 1f;
            if (i > start && !float.TryParse(text.AsSpan(start, i - start), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out factor)) return false;
            bool number = i > start;
            if (i < n && char.IsAsciiLetterLower(text[i]))
            {
                if (variables.IndexOf(text[i]) < 0) return false;
                switch (text[i])
                {
                    case 'x': x += sign * factor; break;
                    case 'w': w += sign * factor; break;
                    case 't': t += sign * factor; break;
                    default: l += sign * factor; break;
                }
                i++;
            }
            else if (number) c += sign * factor;
            else return false;
        }
        measure = new ShapeMeasure(c, x, w, t, l);
        return float.IsFinite(c) && float.IsFinite(x) && float.IsFinite(w) && float.IsFinite(t) && float.IsFinite(l);
    }
}
