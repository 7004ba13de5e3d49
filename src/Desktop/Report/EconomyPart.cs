/*
 * Writes the economy section of the report page from figures that are already counted. Write is
 * the entry point and branches on whether any currency record exists. With none it falls back to a
 * table of saved balances, otherwise it adds the source table, the stacked charts and the balance
 * curves. The affordability table follows in both cases, but its chart needs records. The private
 * helpers return table rows, a cell's text or a finished PNG address, and the section keeps no
 * state between calls, so the order of statements in Write is the order on the page.
 */
using ScottPlot;

namespace Vestra.Desktop.Report;

/// <summary>The page's economy: coins by source per level and per session, each run's balance, and prices against income.</summary>
public static class EconomyPart
{
    /// <summary>More balance lines than this hide each other; the page says how many it drew.</summary>
    public const int MaxCurves = 40;

    public static void Write(HtmlPage page, ReportData data)
    {
        var e = data.Economy;
        page.Heading(2, "Economy", "economy");
        if (e.Records == 0)
        {
            page.Paragraph($"These runs hold no currency records (\"{Services.FirebaseManager.EarnVirtualCurrency}\" and \"{Services.FirebaseManager.SpendVirtualCurrency}\"), so where coins came from and went is not recorded. " +
                "The saved balances at the end of each run:");
            // A run whose prefs lack the coins key passes null rather than 0, so a missing balance
            // is not turned into an empty purse.
            page.Table(["run", "saved coins"], data.Runs.Select(r => (IReadOnlyList<string>)[r.Name, Numbers.Whole(r.Prefs.TryGetValue(Game.PrefKeys.Coins, out var c) ? c : null)]));
        }
        else
        {
            page.Paragraph($"{Numbers.Count(e.Records, "currency record")} over {Numbers.Count(e.Sessions, "session")}. A record belongs to the level it names, or to the apartment while a visit is open.", note: true);
            page.Table(["source", "earned", "earned per session", "spent", "spent per session"], SourceRows(e));
            // The sorted keys fix the order of the columns, and both the labels and the value
            // arrays are built from this one list, so they stay in step. A place that was entered
            // but had no currency record is not among the keys and gets no column.
            var places = e.ByPlace.Keys.ToList();
            // One colour per source on both charts, so a source reads the same wherever it shows.
            var sources = e.EarnSources.Union(e.SpendSources).Order(StringComparer.Ordinal).ToList();
            var labels = places.Select(p => p.Label).ToList();
            page.Paragraph("The two charts show the average per entry: per start of a level, per visit of the apartment, per session for the start-up, " +
                "so a level played often does not look richer than one played seldom.", note: true);
            // Each value is the place's total for the source divided by how often the place was
            // entered: 300 coins over 4 starts of a level draw as 75.
            page.Image(Stacked("Coins earned per start of a level, by source (average)", labels, sources, e.EarnSources, s => places.Select(p => e.PerEntry(p, s, earned: true)).ToArray()),
                "Coins earned per level by source", Chart.Width, Chart.Height);
            if (e.SpendSources.Any())
                page.Image(Stacked("Coins spent per start of a level, by source (average)", labels, sources, e.SpendSources, s => places.Select(p => e.PerEntry(p, s, earned: false)).ToArray()),
                    "Coins spent per level by source", Chart.Width, Chart.Height);
            else page.Paragraph("No coins were spent in these runs.");
            // Unlike the charts above, this one is not averaged: it plots the balance noted in
            // each record.
            page.Image(Balances(e), "Balance of each run over its play time", Chart.Width, Chart.Height);
            if (e.Curves.Count > MaxCurves) page.Paragraph($"The chart draws the first {MaxCurves} of {e.Curves.Count} runs.", note: true);
        }
        page.Heading(3, "What a player can afford");
        page.Paragraph("The first power-up on the panel before a run costs the level number × 30 + 40 coins, and each purchase raises that power-up's price by 30 " +
            "(the prices live in the game's code). Income is what a won attempt earned from its start to the next start; the balance is the one before the level's start.", note: true);
        // The medians come ready from the figures, while the last column goes back to the
        // sessions, because a median cannot tell how many starts reached the price.
        page.Table(["level", "power-up price", "after one purchase", "median income on a win", "median balance at start", "share of starts that can pay"],
            e.Afford.Select(a => (IReadOnlyList<string>)[Numbers.Of(a.Level), Numbers.Of(a.Price), Numbers.Of(a.NextPrice),
                Numbers.Whole(a.Income?.Median), Numbers.Whole(a.BalanceAtStart?.Median), CanPay(a, data.Sessions)]));
        // Income is gathered only from sessions with currency records, so without records there
        // would be no income bars to set against the prices.
        if (e.Records > 0) page.Image(Prices(e), "Power-up prices against income and balance per level", Chart.Width, Chart.Height);
    }

    private static IEnumerable<IReadOnlyList<string>> SourceRows(EconomyFigures e)
    {
        var sources = e.EarnSources.Union(e.SpendSources).Order(StringComparer.Ordinal);
        // At least 1, so a report without sessions does not divide by zero. Being a double, it
        // also keeps the fraction: 7 coins over 2 sessions give 3.5, not 3.
        double sessions = Math.Max(1, e.Sessions);
        foreach (var s in sources)
        {
            // A source that only earns or only spends is missing from the other dictionary and
            // counts as 0 there.
            long earned = e.Total.Earned.GetValueOrDefault(s), spent = e.Total.Spent.GetValueOrDefault(s);
            yield return [s, Numbers.Whole(earned), Numbers.Whole(earned / sessions), Numbers.Whole(spent), Numbers.Whole(spent / sessions)];
        }
        long allEarned = e.Total.Earned.Values.Sum(), allSpent = e.Total.Spent.Values.Sum();
        // The averages in the closing row are taken from the summed coins, not added up from the
        // rows, so rounding in the rows does not pile up here.
        yield return ["all", Numbers.Whole(allEarned), Numbers.Whole(allEarned / sessions), Numbers.Whole(allSpent), Numbers.Whole(allSpent / sessions)];
    }

    /// <summary>Starts of the level whose balance reached the first power-up's price.</summary>
    private static string CanPay(Afford a, IReadOnlyList<Session> sessions)
    {
        // Starts with no known balance are left out of both counts, so they neither raise nor
        // lower the share.
        int starts = 0, can = 0;
        foreach (var s in sessions)
            foreach (var at in s.Attempts)
                if (at.IsLevel && at.Level == a.Level && at.BalanceAtStart is { } b)
                {
                    starts++;
                    // A balance equal to the price is enough: with a price of 70, starts holding
                    // 50, 70 and 90 give 2 of 3.
                    if (b >= a.Price) can++;
                }
        // With no counted start the share is shown as unknown, since 0 / 0 would be NaN and 0
        // would claim that nobody could pay.
        return starts == 0 ? Numbers.Unknown : Numbers.Rate((double)can / starts);
    }

    private static string Stacked(string title, List<string> places, List<string> allSources, IEnumerable<string> sources, Func<string, double[]> values)
    {
        var plot = Chart.New(title, "level", "coins");
        // The colour follows the source's place in the full list, not in the drawn subset: if only
        // the third source spends, it still gets colour 2. Every drawn source must be in
        // allSources, because IndexOf would otherwise return -1 and Pick would index out of range.
        Chart.Stacked(plot, places, sources.Select(s => (s, values(s))).ToList(), s => Chart.Pick(allSources.IndexOf(s)));
        return Chart.Png(plot);
    }

    private static string Balances(EconomyFigures e)
    {
        var plot = Chart.New("Balance after each currency record", "minutes of play (sessions of a run one after another)", "coins");
        // Curves are taken in the order the runs were added, so the cut at MaxCurves does not pick
        // by length or balance.
        var curves = e.Curves.Take(MaxCurves).ToList();
        for (int i = 0; i < curves.Count; i++)
        {
            var line = plot.Add.Scatter(curves[i].Minutes.ToArray(), curves[i].Balance.ToArray(), Chart.Pick(i));
            line.MarkerSize = 0;
            line.LineWidth = 1.5f;
            // A balance holds until the next record, so the line runs flat and then jumps; a
            // sloped line would show amounts the player never had.
            line.ConnectStyle = ConnectStyle.StepHorizontal;
            // Only the first ten colours are the strong, clearly distinct ones, and with more than
            // 20 curves the colours repeat, so names in a legend would no longer identify a line.
            if (curves.Count <= 10) line.LegendText = curves[i].Run;
        }
        // A single curve gets no legend even though its label is set.
        if (curves.Count > 1 && curves.Count <= 10) Chart.Legend(plot);
        return Chart.Png(plot);
    }

    private static string Prices(EconomyFigures e)
    {
        var plot = Chart.New("Power-up price against what players earn and hold", "level", "coins");
        // The real level numbers serve as x positions for the lines and ticks, and the bars are
        // offset from the same numbers.
        var levels = e.Afford.Select(a => (double)a.Level).ToArray();
        var income = new List<Bar>();
        var balance = new List<Bar>();
        foreach (var a in e.Afford)
        {
            // The two bars of a level sit side by side around its tick: for level 3, income covers
            // 2.65 to 2.99 and balance 3.01 to 3.35. A level without data gets no bar, which
            // differs from a median of 0.
            if (a.Income is { } i) income.Add(new Bar { Position = a.Level - 0.18, Value = i.Median, Size = 0.34, FillColor = Chart.Pick(2) });
            if (a.BalanceAtStart is { } b) balance.Add(new Bar { Position = a.Level + 0.18, Value = b.Median, Size = 0.34, FillColor = Chart.Pick(0) });
        }
        plot.Add.Bars(income);
        plot.Add.Bars(balance);
        // Added after the bars so that the price lines are drawn over them.
        var price = plot.Add.Scatter(levels, e.Afford.Select(a => (double)a.Price).ToArray(), Chart.Pick(3));
        price.LineWidth = 3;
        price.MarkerSize = 0;
        var next = plot.Add.Scatter(levels, e.Afford.Select(a => (double)a.NextPrice).ToArray(), Chart.Pick(1));
        next.LinePattern = LinePattern.Dashed;
        next.LineWidth = 2;
        next.MarkerSize = 0;
        // One legend for bars and lines: listed items replace the plottables' own.
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "first power-up price", LineColor = Chart.Pick(3), LineWidth = 3, MarkerShape = MarkerShape.None });
        // Colour, width and pattern are repeated by hand from the series above, so a change to a
        // series must be made here too.
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "price after one purchase", LineColor = Chart.Pick(1), LineWidth = 2, LinePattern = LinePattern.Dashed, MarkerShape = MarkerShape.None });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "median income on a win", FillColor = Chart.Pick(2) });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "median balance at start", FillColor = Chart.Pick(0) });
        // Chart.Categories is not used because it puts names at 0, 1, 2, while these levels stand
        // at their own numbers.
        plot.Axes.Bottom.SetTicks(levels, e.Afford.Select(a => Numbers.Of(a.Level)).ToArray());
        plot.Axes.Margins(bottom: 0);
        Chart.Legend(plot);
        return Chart.Png(plot);
    }
}
