using System.Globalization;

namespace Vestra.Game;

/// <summary>
/// Decimal labels for whole numbers, kept once made, so counters that write a label every frame
/// allocate nothing after their range has been prepared. The labels sit in a fixed table indexed by
/// the value's low bits: a session's memory stays flat however many different numbers it shows, and
/// any run of consecutive values as long as the table is kept whole.
/// </summary>
public static class NumberText
{
    private const int MaxPrepared = 8192;
    private const int Percents = 256;
    private static readonly Label?[] Labels = new Label?[MaxPrepared];
    private static readonly Label?[] PercentLabels = new Label?[Percents];

    public static string Of(int value) => Find(Labels, value, "");

    /// <summary>The value followed by "%".</summary>
    public static string Percent(int value) => Find(PercentLabels, value, "%");

    /// <summary>Makes the labels of every value between the two ends ahead of a count; wide ranges are made as they are shown.</summary>
    public static void Prepare(int from, int to)
    {
        int lo = Math.Min(from, to), hi = Math.Max(from, to);
        if ((long)hi - lo >= MaxPrepared) return;
        // A long counter: an int one would wrap past int.MaxValue and never end at the largest balance.
        for (long v = lo; v <= hi; v++) Of((int)v);
    }

    private static string Find(Label?[] table, int value, string suffix)
    {
        // One reference read, so a label made on another thread is seen whole or not at all.
        ref var slot = ref table[value & (table.Length - 1)];
        if (slot is { } label && label.Value == value) return label.Text;
        var text = value.ToString(CultureInfo.InvariantCulture) + suffix;
        slot = new Label(value, text);
        return text;
    }

    private sealed record Label(int Value, string Text);
}
