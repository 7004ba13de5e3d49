namespace Vestra.Game;

/// <summary>
/// Why a look won or lost, in words: the power bar decides at its 0.8 mark, whatever the
/// percentages of right pieces say, so a player who saw 100 % and failed is told why.
/// </summary>
public static class Verdict
{
    public const string Rule = "80% POWER WINS THE RUNWAY";
    public static readonly int MarkPercent = (int)MathF.Round(ComaprisonController.WinThreshold * 100f);

    /// <summary>The power as the bar shows it, in whole percent.</summary>
    public static int PowerPercent(float power) => (int)MathF.Round(Math.Clamp(power, 0f, 1f) * 100f);

    public static string Headline(float power) => ComaprisonController.Decides(power)
        ? $"POWER {PowerPercent(power)}%: PAST THE {MarkPercent}% MARK"
        : $"POWER {PowerPercent(power)}%: SHORT OF THE {MarkPercent}% MARK";

    /// <summary>The reason under the headline; <paramref name="you"/> and <paramref name="rival"/> are the comparison's percentages, null during the run.</summary>
    public static string Reason(float power, int? you, int? rival)
    {
        if (ComaprisonController.Decides(power))
            return rival > you ? "Your rival matched more pieces, but your power carried the look. You win!" : "Your power carried the look. You win!";
        if (you is null) return "Wrong pieces and obstacles drained the bar before the finish.";
        return you >= 100 || you > rival
            ? "Your look scored, but the power bar decides: wrong picks and obstacles drained it."
            : "Pick more right pieces: each fills the bar, each wrong one drains it.";
    }
}
