namespace Vestra.Desktop.Report;

/// <summary>What one kind of player did at one level: starts, first decisions, fail reasons, retries, continues and the time to the decision.</summary>
public sealed class LevelFigures(int level)
{
    private readonly List<double> _seconds = new();

    public int Level { get; } = level;
    public int Starts { get; private set; }
    public int Wins { get; private set; }
    public int Fails { get; private set; }
    public int Retries { get; private set; }
    public int Continues { get; private set; }
    public SortedDictionary<string, int> FailReasons { get; } = new(StringComparer.Ordinal);
    public IReadOnlyList<double> DecisionSeconds => _seconds;

    public int Decided => Wins + Fails;
    /// <summary>Wins over decided attempts; null when none was decided.</summary>
    public double? WinRate => Decided == 0 ? null : (double)Wins / Decided;
    public Spread? Time => Spread.Of(_seconds);

    public void Add(LevelAttempt attempt)
    {
        Starts++;
        if (attempt.Retry) Retries++;
        if (attempt.WonAfterContinue) Continues++;
        if (attempt.Outcome == LevelOutcome.Won) Wins++;
        if (attempt.Outcome == LevelOutcome.Failed)
        {
            Fails++;
            FailReasons[attempt.FailReason!] = FailReasons.GetValueOrDefault(attempt.FailReason!) + 1;
        }
        if (attempt.DecisionSeconds is { } s) _seconds.Add(s);
    }
}
