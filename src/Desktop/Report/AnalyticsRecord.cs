namespace Vestra.Desktop.Report;

/// <summary>One line of an analytics file: when (game seconds since the launch), the event's name and its parameters in order.</summary>
public sealed class AnalyticsRecord(double time, string name, IReadOnlyList<RecordValue> parameters)
{
    public double Time { get; } = time;
    public string Name { get; } = name;
    public IReadOnlyList<RecordValue> Parameters { get; } = parameters;

    /// <summary>The first parameter of that name as text (a number reads as its text); null when absent.</summary>
    public string? Text(string parameter)
    {
        foreach (var p in Parameters)
            if (p.Name == parameter) return p.Text;
        return null;
    }

    /// <summary>The first parameter of that name when it holds a number; null when absent or text (such as "N.A").</summary>
    public double? Number(string parameter)
    {
        foreach (var p in Parameters)
            if (p.Name == parameter) return p.Number;
        return null;
    }

    public int? Integer(string parameter) => Number(parameter) is { } n && n == Math.Floor(n) && Math.Abs(n) <= int.MaxValue ? (int)n : null;
}
