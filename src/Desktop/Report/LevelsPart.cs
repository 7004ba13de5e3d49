/*
 * Adds the levels section to the page: explanatory notes, one table per player, then two charts
 * comparing the players. Write takes the players from the LevelTable and passes the same list to
 * both charts, so a player's index decides both its colour and its place beside the others. The
 * charts share LevelTicks, which gives them the same horizontal axis.
 */
using ScottPlot;

namespace Vestra.Desktop.Report;

/// <summary>The page's levels: per kind of player, a table of starts, outcomes, retries and times, a win-rate chart and a time chart.</summary>
public static class LevelsPart
{
    public static void Write(HtmlPage page, ReportData data)
    {
        page.Heading(2, "Levels", "levels");
        var players = data.Levels.Players.ToList();
        // This return also protects the charts: they divide by the number of players, and
        // LevelTicks reads the first and last level, so both need at least one player.
        if (players.Count == 0)
        {
            page.Paragraph("No level was started in these runs.");
            return;
        }
        page.Paragraph("A run's player is the autoplayer's mode its log names, or \"person\" when nobody pressed for it. An attempt is one start of a level; " +
            "its first decision (won or failed) counts. A retry is a start right after failing the same level; a continue is a win after a failure without a new start. " +
            "Time to the decision runs from the level's start to its first decision, in game seconds.", note: true);
        page.Paragraph("Not recorded: the power bar at the finish. The analytics carry no power value, so the page cannot show it.", note: true);
        foreach (var player in players)
        {
            page.Heading(3, $"Player: {player}");
            // Row returns its cells in the order of these headers; a column added here needs its
            // cell at the same place there.
            page.Table(["level", "starts", "wins", "fails", "fail reasons", "retries", "continues", "win rate", "median s", "middle half s", "fastest–slowest s"],
                data.Levels.Of(player).Select(Row));
        }
        page.Image(WinRates(data.Levels, players), "Win rate per level for each kind of player", Chart.Width, Chart.Height);
        page.Image(Times(data.Levels, players), "Time from start to decision per level: median and middle half", Chart.Width, Chart.Height);
    }

    /// <summary>
    /// Figures that cannot be computed become the unknown dash. The fail reasons are joined with
    /// their counts, in the dictionary's ordinal order, and the cell stays empty when there are
    /// none.
    /// </summary>
    private static IReadOnlyList<string> Row(LevelFigures f)
    {
        var t = f.Time;
        return
        [
            Numbers.Of(f.Level), Numbers.Of(f.Starts), Numbers.Of(f.Wins), Numbers.Of(f.Fails),
            f.FailReasons.Count == 0 ? "" : string.Join(", ", f.FailReasons.Select(r => $"{r.Key} {r.Value}")),
            Numbers.Of(f.Retries), Numbers.Of(f.Continues), Numbers.Rate(f.WinRate),
            t is { } a ? Numbers.Seconds(a.Median) : Numbers.Unknown,
            t is { } b ? $"{Numbers.Seconds(b.Low)}–{Numbers.Seconds(b.High)}" : Numbers.Unknown,
            t is { } c ? $"{Numbers.Seconds(c.Min)}–{Numbers.Seconds(c.Max)}" : Numbers.Unknown,
        ];
    }

    private static string WinRates(LevelTable levels, List<string> players)
    {
        var plot = Chart.New("Win rate per level (first decision of each attempt)", "level", "attempts won (%)");
        // The players share 0.8 of the unit between two levels, which leaves a gap of 0.2 between
        // neighbouring groups.
        double width = 0.8 / players.Count;
        for (int p = 0; p < players.Count; p++)
        {
            var color = Chart.Pick(p);
            // Centres the group on the level's number. Two players get a width of 0.4 and shifts
            // of -0.2 and +0.2; a single player gets a shift of 0.
            double shift = (p - (players.Count - 1) / 2.0) * width;
            // Levels without a decided attempt are filtered out here, so they get no bar or label
            // and cannot be mistaken for a win rate of 0 %.
            var bars = levels.Of(players[p]).Where(f => f.WinRate is not null).Select(f => new Bar
            {
                Position = f.Level + shift, Value = f.WinRate!.Value * 100, Size = width * 0.9, FillColor = color,
                // A 0 % bar has no height; its label still shows that the level was played.
                Label = Numbers.Rate(f.WinRate),
            }).ToList();
            var plottable = plot.Add.Bars(bars);
            plottable.ValueLabelStyle.FontSize = 10;
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = players[p], FillColor = color });
        }
        // The scale ends above 100 to leave room for the label over a full bar.
        plot.Axes.SetLimitsY(0, 112);
        LevelTicks(plot, levels, players);
        Chart.Legend(plot);
        return Chart.Png(plot);
    }

    private static string Times(LevelTable levels, List<string> players)
    {
        var plot = Chart.New("Time from start to decision: median (dot) and middle half (bar)", "level", "game seconds");
        double width = 0.7 / players.Count;
        for (int p = 0; p < players.Count; p++)
        {
            var color = Chart.Pick(p);
            // The same centring as in the win-rate chart, with slightly narrower slots; each box
            // then fills 0.8 of its slot, 0.4 to either side.
            double shift = (p - (players.Count - 1) / 2.0) * width;
            foreach (var f in levels.Of(players[p]))
            {
                // A level with no time spread gets no box, though its tick stays on the axis.
                if (f.Time is not { } t) continue;
                var box = plot.Add.Rectangle(f.Level + shift - width * 0.4, f.Level + shift + width * 0.4, t.Low, t.High);
                box.FillStyle.Color = color.WithAlpha(0.35);
                box.LineStyle.Color = color;
                plot.Add.Marker(f.Level + shift, t.Median, MarkerShape.FilledCircle, 8, color);
            }
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = players[p], FillColor = color });
        }
        LevelTicks(plot, levels, players);
        // From zero, so a level's time reads against the others' and a single value gets a sensible axis.
        double top = players.SelectMany(levels.Of).Select(f => f.Time?.High ?? 0).DefaultIfEmpty(0).Max();
        // The axis reaches at least 10 and otherwise leaves 15 % above the highest box: a top of
        // 40 gives 46, while a top of 5 gives 10. Only the middle half is considered, so slower
        // single attempts, which are not drawn, do not stretch it.
        plot.Axes.SetLimitsY(0, Math.Max(10, top * 1.15));
        Chart.Legend(plot);
        return Chart.Png(plot);
    }

    private static void LevelTicks(Plot plot, LevelTable levels, List<string> players)
    {
        // Levels of all players are merged, so a level that only one of them started still gets
        // its tick.
        var numbers = players.SelectMany(levels.Of).Select(f => f.Level).Distinct().Order().ToArray();
        plot.Axes.Bottom.SetTicks(numbers.Select(n => (double)n).ToArray(), numbers.Select(Numbers.Of).ToArray());
        // The margin of 0.7 holds the outermost group, which reaches at most 0.4 from its level's
        // number.
        plot.Axes.SetLimitsX(numbers[0] - 0.7, numbers[^1] + 0.7);
    }
}
