namespace Vestra.Desktop.Report;

/// <summary>Puts names along an axis on alternate lines when they come closer than a gap, so neighbours never run into each other.</summary>
public sealed class LabelLines(float gap, int lines = 2)
{
    private readonly float[] _last = Enumerable.Repeat(float.MinValue, lines).ToArray();

    /// <summary>The first line whose last name is at least the gap behind; the last line when none is.</summary>
    public int Place(float at)
    {
        int line = 0;
        while (line < _last.Length - 1 && at - _last[line] < gap) line++;
        _last[line] = at;
        return line;
    }
}
