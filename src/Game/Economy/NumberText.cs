using System.Globalization;

using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Decimal labels for whole numbers, kept once made, so counters that write a label every frame
/// allocate nothing after their range has been prepared.
/// </summary>
public static class NumberText
{
    private const int MaxPrepared = 8192;
    private static readonly Dictionary<int, string> Cache = new();
    private static readonly Dictionary<int, string> Percents = new();

    public static string Of(int value)
    {
        if (Cache.TryGetValue(value, out var text)) return text;
        text = value.ToString(CultureInfo.InvariantCulture);
        if (Cache.Count < MaxPrepared * 4) Cache[value] = text;
        return text;
    }

    /// <summary>The value followed by "%".</summary>
    public static string Percent(int value)
    {
        if (Percents.TryGetValue(value, out var text)) return text;
        text = value.ToString(CultureInfo.InvariantCulture) + "%";
        if (Percents.Count < MaxPrepared) Percents[value] = text;
        return text;
    }

    /// <summary>Makes the labels of every value between the two ends ahead of a count; wide ranges are made as they are shown.</summary>
    public static void Prepare(int from, int to)
    {
        int lo = Math.Min(from, to), hi = Math.Max(from, to);
        if ((long)hi - lo > MaxPrepared) return;
        // A long counter: an int one would wrap past int.MaxValue and never end at the largest balance.
        for (long v = lo; v <= hi; v++) Of((int)v);
    }
}
