/*
 * Turns one level's sections into a top-down chart and returns it as Chart.Png gives it. The
 * horizontal axis is the distance Z along the track and the vertical axis is the position X across
 * it, with the track centred on zero. Draw lays down the road first, then obstacles, cash, dress
 * items and the finish, so later marks lie over earlier ones. Names of item rows go below the
 * track and names of obstacles above it, each side staggered by its own LabelLines. Legend entries
 * are added by hand, because the marks are separate plottables.
 */
using ScottPlot;
using Vestra.Game;

namespace Vestra.Desktop.Report;

/// <summary>A level seen from above, drawn from its content file: the track along the distance, rows of right and wrong items, cash, power, obstacles by kind and the finish.</summary>
public static class LayoutPicture
{
    public const int Height = 370;
    /// <summary>Metres along the track a name needs before the next name fits on the same line.</summary>
    private const float LabelGap = 16f;

    private static readonly Color Road = Color.FromHex("#EDE6F2");
    private static readonly Color Right = Color.FromHex("#2CA02C");
    private static readonly Color Wrong = Color.FromHex("#D62728");
    private static readonly Color Cash = Color.FromHex("#E0B000");
    private static readonly Color Power = Color.FromHex("#9467BD");
    private static readonly Color Special = Color.FromHex("#17BECF");
    private static readonly Color Dark = Color.FromHex("#222222");

    public static string Draw(LevelFile level, WardrobeCatalog wardrobe)
    {
        var info = level.Info;
        // The track and finish sections are required: both are dereferenced without a null check.
        // Obstacles, cash and dress are optional, and a level lacking one simply omits those
        // marks.
        var track = level.Section<TrackSection>()!;
        float half = track.Width / 2f;
        var plot = Chart.New($"Level {info.Number}: {info.Theme}", "distance along the track (m)", "across (m)");
        var road = plot.Add.Rectangle(0, track.Length, -half, half);
        road.FillStyle.Color = Road;
        road.LineStyle.Color = Color.FromHex("#B388EB");
        // These three entries appear on each picture, whether or not the level has such items; the
        // entries for power, spots and obstacle kinds are added only when something of that sort
        // is drawn.
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "right item", MarkerShape = MarkerShape.FilledCircle, MarkerFillColor = Right, MarkerLineColor = Right, MarkerSize = 10 });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "wrong item", MarkerShape = MarkerShape.Eks, MarkerLineColor = Wrong, MarkerFillColor = Wrong, MarkerSize = 10, MarkerLineWidth = 3 });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "cash", MarkerShape = MarkerShape.FilledSquare, MarkerFillColor = Cash, MarkerLineColor = Cash, MarkerSize = 8 });
        // Obstacles come before cash and items because a box that spans the track would otherwise
        // be painted over their markers.
        Obstacles(plot, level.Section<ObstaclesSection>(), half);
        // Each row expands into Count pieces starting at its Z: with Z 20, Spacing 1.5 and Count 3
        // the markers stand at 20, 21.5 and 23, all at the row's X. A Count of zero draws nothing.
        if (level.Section<CashSection>() is { } cash)
            foreach (var row in cash.Rows)
                for (int n = 0; n < row.Count; n++) plot.Add.Marker(row.Z + n * row.Spacing, row.X, MarkerShape.FilledSquare, 6, Cash);
        if (level.Section<DressSection>() is { } dress) Dress(plot, dress, half, wardrobe);
        var finish = level.Section<FinishSection>()!;
        var line = plot.Add.VerticalLine(finish.Z, 4, Dark);
        line.Text = "finish";
        line.LabelOppositeAxis = true;
        // The second label line lies 1.0 + 1.1 = 2.1 beyond the track's edge, so a margin of 2.8
        // leaves 0.7 for the text's height. More lines or wider line steps need a larger margin.
        plot.Axes.SetLimits(-4, track.Length + 4, -half - 2.8, half + 2.8);
        // Below the track, so it never covers an item or a label.
        plot.ShowLegend(Edge.Bottom);
        return Chart.Png(plot, Chart.Width, Height);
    }

    private static void Dress(Plot plot, DressSection dress, float half, WardrobeCatalog wardrobe)
    {
        // Placement remembers the last name on each line, so it relies on rows coming in ascending
        // Z. With names at 0, 10 and 20 and a gap of 16, the lines are 0, 1 and 0: the third is 20
        // past the first.
        var lines = new LabelLines(LabelGap);
        foreach (var row in dress.Rows)
        {
            foreach (var c in row.Choices)
                if (c.Right) plot.Add.Marker(row.Z, c.X, MarkerShape.FilledCircle, 11, Right);
                else
                {
                    var m = plot.Add.Marker(row.Z, c.X, MarkerShape.Eks, 11, Wrong);
                    m.MarkerStyle.LineWidth = 3;
                }
            // The first choice names the whole row, so a row needs at least one choice; an empty
            // one would throw here.
            Label(plot, wardrobe.DisplayOf(row.Choices[0].Kind.ToString()), row.Z, -half - 1.0 - lines.Place(row.Z) * 1.1, Dark);
        }
        if (dress.Power.Count > 0)
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = "power (+amount)", MarkerShape = MarkerShape.FilledTriangleUp, MarkerFillColor = Power, MarkerLineColor = Power, MarkerSize = 10 });
        foreach (var p in dress.Power)
        {
            plot.Add.Marker(p.Z, p.X, MarkerShape.FilledTriangleUp, 11, Power);
            // Up to two decimals are kept and trailing zeros dropped, so 2 reads "+2" and 1.5
            // reads "+1.5". The text sits 0.9 above its marker to keep clear of it.
            Label(plot, "+" + p.Amount.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture), p.Z, p.X + 0.9, Power);
        }
        Spot(plot, dress.Trash, "trash", MarkerShape.FilledDiamond, Color.FromHex("#8C564B"));
        Spot(plot, dress.Shower, "shower", MarkerShape.OpenCircle, Color.FromHex("#1F77B4"));
        Spot(plot, dress.Special, "special", MarkerShape.FilledDiamond, Special);
    }

    private static void Spot(Plot plot, DressSection.Spot? spot, string name, MarkerShape shape, Color color)
    {
        // An absent spot adds neither a marker nor a legend entry.
        if (spot is not { } s) return;
        plot.Add.Marker(s.Z, s.X, shape, 11, color);
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = name, MarkerShape = shape, MarkerFillColor = color, MarkerLineColor = color, MarkerSize = 10 });
    }

    private static void Obstacles(Plot plot, ObstaclesSection? obstacles, float half)
    {
        if (obstacles is null) return;
        var lines = new LabelLines(LabelGap);
        foreach (var o in obstacles.Entries)
        {
            var color = KindColor(o.Kind);
            // A lane obstacle covers only its own Width around X; any other kind is drawn from
            // edge to edge, and fainter, since it covers much more of the road.
            bool lane = ObstaclesSection.IsLane(o.Kind);
            // A box is at least 1.5 long, so an obstacle that ends where it starts remains
            // visible: Z 30 and End 30 give a box from 30 to 31.5.
            float from = o.Z, to = Math.Max(o.End, o.Z + 1.5f);
            var box = lane ? plot.Add.Rectangle(from, to, o.X - o.Width / 2, o.X + o.Width / 2) : plot.Add.Rectangle(from, to, -half, half);
            box.FillStyle.Color = color.WithAlpha(lane ? 0.8 : 0.45);
            box.LineStyle.Color = color;
            float middle = (from + to) / 2;
            Label(plot, o.Kind.ToString(), middle, half + 1.0 + lines.Place(middle) * 1.1, Dark);
        }
        // Distinct gives one legend entry per kind, however many obstacles of that kind the level
        // has.
        foreach (var kind in obstacles.Entries.Select(o => o.Kind).Distinct())
        {
            var color = KindColor(kind);
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = kind.ToString(), FillColor = color.WithAlpha(0.6), OutlineColor = color });
        }
    }

    /// <summary>Each kind keeps its colour on every level's picture.</summary>
    private static Color KindColor(ObstacleKind kind) => KindColors[(int)kind % KindColors.Length];

    /// <summary>
    /// The enum's numeric value is the index, so reordering either the kinds or these colours
    /// repaints the pictures. With twelve colours, a kind of value 12 wraps round to the first.
    /// </summary>
    private static readonly Color[] KindColors = [.. new[]
    {
        "#8C564B", "#7FB3D5", "#555555", "#D4A017", "#1F77B4", "#E377C2", "#FF7F0E", "#9467BD", "#17BECF", "#2E8B57", "#D62728", "#000000",
    }.Select(Color.FromHex)];

    /// <summary>
    /// The distance z is the horizontal coordinate and x the vertical one, and the text is centred
    /// on that point.
    /// </summary>
    private static void Label(Plot plot, string text, double z, double x, Color color)
    {
        var t = plot.Add.Text(text, z, x);
        t.LabelFontSize = 12;
        t.LabelFontColor = color;
        t.LabelAlignment = Alignment.MiddleCenter;
    }
}
