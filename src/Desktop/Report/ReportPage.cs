/*
 * Turns a finished ReportData into the text of one HTML page. Write appends to a single HtmlPage
 * from top to bottom, so the order of its calls is the order on the page. The four part writers
 * add their sections to that same page, between the design targets and the layouts.
 */
namespace Vestra.Desktop.Report;

/// <summary>The whole page: what was read, the "look here" list, then levels, economy, monetization, funnel and the level layouts.</summary>
public static class ReportPage
{
    public const string Title = "Vestra Runway: balance and monetization report";

    public static string Write(ReportData data)
    {
        var page = new HtmlPage(Title);
        // The first of each pair is the id a heading must carry: "look", "layouts" and "runs" are
        // given to headings below, so change both together.
        page.Contents([("look", "Look here"), ("levels", "Levels"), ("economy", "Economy"), ("ads", "Monetization"), ("funnel", "Funnel"), ("layouts", "Level layouts"), ("runs", "Runs read")]);
        int records = data.Runs.Sum(r => r.Records.Count);
        page.Paragraph($"{Numbers.Count(data.Runs.Count, "run")}, {Numbers.Count(data.Sessions.Count, "session")}, {Numbers.Count(records, "analytics record")}, " +
            $"{Numbers.Count(data.Sessions.Sum(s => s.Attempts.Count(a => a.IsLevel)), "level start")}.");
        page.Heading(2, "Look here", "look");
        if (data.LookHere.Count == 0) page.Paragraph("Nothing stands out in these runs.");
        else page.List(data.LookHere, "look");
        var players = data.Levels.Players.ToList();
        // One of the two players among the runs is enough to leave this note out; it appears only
        // when both are absent.
        if (!players.Contains(Findings.GoodPlayer) && !players.Contains(Findings.BadPlayer))
            page.Paragraph("No run of the good or the bad autoplayer is among these folders, so the win-rate targets are not checked.", note: true);
        page.Paragraph("Design targets: the good autoplayer wins every level, the bad one none; no level takes much longer to decide than the levels beside it " +
            $"({Findings.SlowFactor:0.#} times and {Findings.SlowSeconds:0} s more, timed on the good autoplayer where it played); every power-up price is within what some level pays.", note: true);
        LevelsPart.Write(page, data);
        EconomyPart.Write(page, data);
        AdsPart.Write(page, data);
        FunnelPart.Write(page, data);
        page.Heading(2, "Level layouts", "layouts");
        page.Paragraph("Each level seen from above, drawn from its content file; the runner starts at 0 and runs to the right. Across: the runner's lateral position.", note: true);
        foreach (var level in data.LevelFiles) page.Image(LayoutPicture.Draw(level, data.Wardrobe), $"Layout of level {level.Info.Number}", Chart.Width, LayoutPicture.Height);
        page.Heading(2, "Runs read", "runs");
        page.Table(["run", "player", "sessions", "records", "unreadable lines", "level starts", "saved coins"], data.Runs.Select(r =>
        {
            // RunFolder is a class without its own equality, so this compares references and two
            // folders of the same name keep separate counts.
            var sessions = data.Sessions.Where(s => s.Run == r).ToList();
            // A run without a saved coin key passes null rather than 0, which keeps "not saved"
            // apart from an empty balance.
            return (IReadOnlyList<string>)[r.Name, r.Player, Numbers.Of(sessions.Count), Numbers.Of(r.Records.Count), Numbers.Of(r.UnreadableLines),
                Numbers.Of(sessions.Sum(s => s.Attempts.Count(a => a.IsLevel))), Numbers.Whole(r.Prefs.TryGetValue(Game.PrefKeys.Coins, out var c) ? c : null)];
        }));
        return page.ToString();
    }
}
