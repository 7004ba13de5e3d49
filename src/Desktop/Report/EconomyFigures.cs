using Vestra.Game;
using Vestra.Services;

namespace Vestra.Desktop.Report;

/// <summary>Where the coins came from and went: by source per level and over a session, each run's balance, and what players could pay at each level.</summary>
public sealed class EconomyFigures
{
    public int Records { get; private set; }
    public int Sessions { get; private set; }
    public SortedDictionary<Where, SourceTotals> ByPlace { get; } = new();
    public SourceTotals Total { get; } = new();
    /// <summary>How often each place was entered: a session's start-up, a level's start, an apartment visit; the averages divide by it.</summary>
    public SortedDictionary<Where, int> Entered { get; } = new();
    public List<BalanceCurve> Curves { get; } = new();
    public List<Afford> Afford { get; } = new();
    /// <summary>Runs whose currency records do not account for the saved balance, and why.</summary>
    public List<(string Run, string Reason)> Mismatches { get; } = new();

    public IEnumerable<string> EarnSources => Total.Earned.Keys;
    public IEnumerable<string> SpendSources => Total.Spent.Keys;

    public static EconomyFigures From(IReadOnlyList<RunFolder> runs, IReadOnlyList<Session> sessions, int levelCount)
    {
        var figures = new EconomyFigures { Sessions = sessions.Count };
        foreach (var run in runs) figures.AddRun(run, sessions.Where(s => s.Run == run));
        for (int level = 1; level <= levelCount; level++) figures.Afford.Add(AffordAt(level, sessions));
        return figures;
    }

    private void AddRun(RunFolder run, IEnumerable<Session> sessions)
    {
        var minutes = new List<double>();
        var balance = new List<double>();
        double offset = 0;
        foreach (var session in sessions)
        {
            Enter(Where.StartUp);
            foreach (var a in session.Attempts) Enter(a.IsLevel ? Where.Level(a.Level) : Where.Apartment);
            foreach (var entry in session.Ledger)
            {
                Records++;
                Total.Add(entry);
                var place = PlaceOf(entry, session);
                if (!ByPlace.TryGetValue(place, out var totals)) ByPlace[place] = totals = new SourceTotals();
                totals.Add(entry);
                minutes.Add((offset + entry.Time) / 60.0);
                balance.Add(entry.Balance);
            }
            offset += session.Seconds;
        }
        if (minutes.Count > 0) Curves.Add(new BalanceCurve(run.Name, minutes, balance));
        var ledger = CurrencyLedger.Of(run.Records, Session.Currency, run.UnreadableLines);
        if (ledger.Entries.Count > 0 && run.Prefs.TryGetValue(PrefKeys.Coins, out var saved) && ledger.Disagreement((long)saved) is { } reason)
            Mismatches.Add((run.Name, reason));
    }

    private void Enter(Where place) => Entered[place] = Entered.GetValueOrDefault(place) + 1;

    /// <summary>Coins per entry of a place, by source, earned or spent; 0 where the place was never entered.</summary>
    public double PerEntry(Where place, string source, bool earned)
    {
        if (!ByPlace.TryGetValue(place, out var totals) || Entered.GetValueOrDefault(place) is not (> 0 and var n)) return 0;
        return (double)(earned ? totals.Earned : totals.Spent).GetValueOrDefault(source) / n;
    }

    /// <summary>The record's place: the apartment while a visit is open, else its level, else the start-up.</summary>
    private static Where PlaceOf(CurrencyEntry entry, Session session)
    {
        LevelAttempt? open = null;
        foreach (var a in session.Attempts)
        {
            if (a.StartTime > entry.Time) break;
            open = a;
        }
        if (open is { IsLevel: false }) return Where.Apartment;
        if (entry.LevelNo is > 0 and <= int.MaxValue) return Where.Level((int)entry.LevelNo);
        return open is null ? Where.StartUp : Where.Level(open.Level);
    }

    private static Afford AffordAt(int level, IReadOnlyList<Session> sessions)
    {
        var income = new List<double>();
        var atStart = new List<double>();
        foreach (var s in sessions)
            foreach (var a in s.Attempts)
            {
                if (!a.IsLevel || a.Level != level) continue;
                // A session without currency records says nothing about income, not that it was zero.
                if (a.Outcome == LevelOutcome.Won && s.Ledger.Count > 0) income.Add(a.Earned);
                if (a.BalanceAtStart is { } b) atStart.Add(b);
            }
        int price = PowerUpsManager.StartingPrice(level);
        return new Afford(level, price, price + PowerUpsManager.PriceStep, Spread.Of(income), Spread.Of(atStart));
    }
}
