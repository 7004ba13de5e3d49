/*
 * Writes the funnel section of the page: a bar chart of how many sessions reached each level and
 * the apartment, then a table of rooms. The figures arrive fully counted in the report data, so
 * this code only orders, labels and draws them. The chart covers the sessions of all runs, while
 * the table rests only on runs whose prefs could be read.
 */
namespace Vestra.Desktop.Report;

/// <summary>The page's funnel: sessions that reached each level and the apartment, and the rooms the runs opened.</summary>
public static class FunnelPart
{
    public static void Write(HtmlPage page, ReportData data)
    {
        var f = data.Funnel;
        page.Heading(2, "Funnel", "funnel");
        page.Paragraph($"A session is one launch of the game; a data folder holds one or more. {Numbers.Count(f.Sessions, "session")} in {Numbers.Count(f.Runs, "run")}. " +
            "A session reached a level when it started it at least once.", note: true);
        // Names and values come from the same sorted dictionary, each with the apartment appended
        // last, so bar and label match by position.
        var names = f.ReachedLevel.Keys.Select(Numbers.Of).Append("apartment").ToList();
        var values = f.ReachedLevel.Values.Select(v => (double)v).Append(f.ReachedApartment).ToArray();
        var plot = Chart.New("Sessions that reached each level and the apartment", "level", "sessions");
        // With a single series the bars get one colour and no legend, and a level with 0 sessions
        // keeps its label but has no bar.
        Chart.Stacked(plot, names, [("sessions", values)]);
        Chart.Counts(plot);
        page.Image(Chart.Png(plot), "Sessions that reached each level and the apartment", Chart.Width, Chart.Height);
        page.Heading(3, "Rooms");
        page.Paragraph($"From the saved values at the end of each run ({Numbers.Of(f.RunsWithPrefs)} of {Numbers.Of(f.Runs)} runs could be read). The living room is open once the apartment was visited; " +
            "the other rooms open together when every living-room object is unlocked. The cash pad never unlocks and is not counted.", note: true);
        page.Table(["room", "open in runs", "objects unlocked", "of objects"],
            f.Rooms.Select(r => (IReadOnlyList<string>)[r.Room.ToString(), Numbers.Of(r.OpenIn), Numbers.Of(r.Unlocked), Numbers.Of(r.Objects)]));
    }
}
