/*
 * Turns the totals already gathered in AdFigures into the ad section of the report page, adding
 * only rates and averages of its own. Write emits the pieces in page order: the table by format
 * and the totals, then, if there were paid impressions, the charts and the rewarded offers. The
 * private methods each build one plot and return it as the string that page.Image takes. No state
 * is kept between calls. Bars and labels are tied only by list position, so both must come from
 * the same sequence in the same order.
 */
using ScottPlot;

namespace Vestra.Desktop.Report;

/// <summary>The page's monetization: requests, fills, impressions and revenue by format, placement, level and session, and rewarded offers.</summary>
public static class AdsPart
{
    public static void Write(HtmlPage page, ReportData data)
    {
        var a = data.Ads;
        page.Heading(2, "Monetization", "ads");
        page.Paragraph("Requests are the layer's \"AdRequest\" records (one per load of an interstitial or a rewarded ad, one per show of a banner or an open ad; " +
            "the mediation's banner records are off by default). Fills are the loads the layer's log reports as loaded or not; the open ad writes no load line, and a run " +
            "with the layer's logs switched off shows none. Impressions are paid ads: \"ad_impression\" of the mediation network, paired with its \"AdPaid\" for the placement, " +
            "and \"AdPaid\" of the second network. Revenue is in US dollars.", note: true);
        // A format gets a row if any of the four sources names it, so one with fills but no
        // request record still shows, its missing counts read as 0.
        var formats = a.Requests.Keys.Union(a.ByFormat.Items.Select(i => i.Key)).Union(a.Filled.Keys).Union(a.NotFilled.Keys).Order(StringComparer.Ordinal).ToList();
        page.Table(["format", "requests", "filled", "not filled", "fill rate", "impressions", "revenue $", "$ per 1000 impressions"], formats.Select(f =>
        {
            int filled = a.Filled.GetValueOrDefault(f), missed = a.NotFilled.GetValueOrDefault(f);
            var (n, revenue) = a.ByFormat[f];
            // Both ratios are guarded against a zero divisor. With 30 filled and 10 not filled the
            // rate is 30 / 40 = 0.75; 40 impressions earning 0.50 give 0.50 / 40 * 1000 = 12.50
            // per thousand.
            return (IReadOnlyList<string>)[f, Numbers.Of(a.Requests.GetValueOrDefault(f)), Numbers.Of(filled), Numbers.Of(missed),
                Numbers.Rate(filled + missed == 0 ? null : (double)filled / (filled + missed)), Numbers.Of(n), Numbers.Dollars(revenue),
                n == 0 ? Numbers.Unknown : Numbers.Dollars(revenue / n * 1000)];
        }));
        // The divisor is at least 1, so a report without sessions shows zero revenue per session
        // instead of NaN.
        page.Paragraph($"All: {Numbers.Count(a.Impressions, "impression")}, {Numbers.Dollars(a.Revenue)} $ over {Numbers.Count(data.Sessions.Count, "session")} " +
            $"({Numbers.Dollars(a.Revenue / Math.Max(1, data.Sessions.Count))} $ per session).");
        // Ends the whole section, so the rewarded offers below are left out along with the charts.
        if (a.Impressions == 0) return;
        // The height repeats the formula in Horizontal and must change with it: up to 5 placements
        // stay at 260, while 6 need 90 + 34 * 6 = 294.
        page.Image(Horizontal("Revenue by placement", "revenue (US $)", a.ByPlacement.Items.Select(i => (i.Key, i.Value.Revenue, i.Value.Count)).ToList()),
            "Revenue by placement", Chart.Width, Math.Max(260, 90 + 34 * a.ByPlacement.Count));
        // One list feeds the labels and values of both charts below, in the key order of the
        // tally.
        var places = a.ByPlace.Items.ToList();
        page.Image(Bars("Revenue by where it was earned", "level", "revenue (US $)", places.Select(p => p.Key.Label).ToList(), places.Select(p => p.Value.Revenue).ToArray(), counts: false),
            "Revenue per level", Chart.Width, Chart.Height);
        page.Image(Bars("Impressions by where they were shown", "level", "impressions", places.Select(p => p.Key.Label).ToList(), places.Select(p => (double)p.Value.Count).ToArray(), counts: true),
            "Impressions per level", Chart.Width, Chart.Height);
        page.Image(PerSession(a), "Revenue per session", Chart.Width, Chart.Height);
        page.Heading(3, "Rewarded offers");
        page.Paragraph("Taken: rewarded videos and rewarded interstitials watched to the reward, by placement. Declined: only the reward offer after a won level tells, " +
            $"through the currency records ({string.Join(" or ", AdFigures.ClaimSources.Select(s => $"\"{s}\""))} when the video was taken, \"{AdFigures.LevelRewardSource}\" when it was declined); " +
            "other offers that were shown and declined leave no record.", note: true);
        page.Table(["placement", "taken", "revenue $"], a.RewardedTaken.Items.Select(i => (IReadOnlyList<string>)[i.Key, Numbers.Of(i.Value.Count), Numbers.Dollars(i.Value.Revenue)]));
        page.Table(["offer after a won level", "taken", "declined", "share taken"], [[
            "multiplied reward for a video", Numbers.Of(a.LevelRewardClaimed), Numbers.Of(a.LevelRewardDeclined),
            Numbers.Rate(a.LevelRewardClaimed + a.LevelRewardDeclined == 0 ? null : (double)a.LevelRewardClaimed / (a.LevelRewardClaimed + a.LevelRewardDeclined))]]);
    }

    private static string Horizontal(string title, string valueLabel, List<(string Name, double Value, int Count)> items)
    {
        var plot = Chart.New(title, valueLabel, "placement");
        var bars = plot.Add.Bars(items.Select(i => i.Value).ToArray());
        bars.Horizontal = true;
        bars.Color = Chart.Pick(0);
        for (int i = 0; i < bars.Bars.Count; i++) bars.Bars[i].Label = $"{Numbers.Dollars(items[i].Value)} $ ({Numbers.Of(items[i].Count)})";
        bars.ValueLabelStyle.FontSize = 13;
        // Bars sit at positions 0, 1, 2 and so on, so a tick at each index puts the name beside
        // its own bar.
        plot.Axes.Left.SetTicks(Enumerable.Range(0, items.Count).Select(i => (double)i).ToArray(), items.Select(i => i.Name).ToArray());
        // The extra quarter on the right leaves room for the value labels, which are drawn past
        // the bar ends.
        plot.Axes.Margins(left: 0, right: 0.25);
        return Chart.Png(plot, Chart.Width, Math.Max(260, 90 + 34 * items.Count));
    }

    private static string Bars(string title, string x, string y, List<string> categories, double[] values, bool counts)
    {
        var plot = Chart.New(title, x, y);
        Chart.Stacked(plot, categories, [("", values)]);
        if (counts) Chart.Counts(plot);
        return Chart.Png(plot);
    }

    private static string PerSession(AdFigures a)
    {
        var plot = Chart.New("Revenue per session", "session, in the order the folders were given", "revenue (US $)");
        var bars = plot.Add.Bars(a.BySession.Select(s => s.Revenue).ToArray());
        bars.Color = Chart.Pick(0);
        // Session labels are set for up to 24 sessions; from 25 on they are skipped, as they would
        // crowd the axis.
        if (a.BySession.Count <= 24) Chart.Categories(plot, a.BySession.Select(s => s.Session).ToList());
        plot.Axes.Margins(bottom: 0);
        return Chart.Png(plot);
    }
}
