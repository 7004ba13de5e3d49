using ScottPlot;

namespace Vestra.Desktop.Report;

/// <summary>The report's charts share a look: a title, named axes, a legend where there is more than one series, and a PNG embedded in the page.</summary>
public static class Chart
{
    public const int Width = 1200, Height = 420;
    /// <summary>Drawn at twice the size shown, so text stays sharp when the page is zoomed.</summary>
    public const float Scale = 2f;

    /// <summary>Twenty colours: the ten strong ones first, then their light partners, so up to ten series never look alike.</summary>
    public static readonly Color[] Colors = Strong(new ScottPlot.Palettes.Category20().Colors);

    /// <summary>The system's sans-serif face: DejaVu Sans where installed, else the library's own pick.</summary>
    private static readonly string Font = SkiaSharp.SKFontManager.Default.MatchFamily("DejaVu Sans") is null ? Fonts.Sans : "DejaVu Sans";

    public static Plot New(string title, string xLabel, string yLabel)
    {
        var plot = new Plot { ScaleFactor = Scale };
        plot.Font.Set(Font);
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel(yLabel);
        return plot;
    }

    public static Color Pick(int index) => Colors[index % Colors.Length];

    private static Color[] Strong(Color[] pairs) => [.. pairs.Where((_, i) => i % 2 == 0), .. pairs.Where((_, i) => i % 2 == 1)];

    /// <summary>Names the bottom ticks after categories placed at 0, 1, 2, ...</summary>
    public static void Categories(Plot plot, IReadOnlyList<string> names)
    {
        plot.Axes.Bottom.SetTicks(Enumerable.Range(0, names.Count).Select(i => (double)i).ToArray(), names.ToArray());
        plot.Axes.Bottom.MajorTickStyle.Length = 0;
        if (names.Count > 24) plot.Axes.Bottom.TickLabelStyle.Rotation = -90;
        if (names.Count > 24) plot.Axes.Bottom.TickLabelStyle.Alignment = Alignment.MiddleRight;
    }

    /// <summary>Bars stacked per category, one colour per series, with the series in the legend.</summary>
    public static void Stacked(Plot plot, IReadOnlyList<string> categories, IReadOnlyList<(string Series, double[] Values)> series, Func<string, Color>? colorOf = null)
    {
        var bases = new double[categories.Count];
        var bars = new List<Bar>();
        for (int s = 0; s < series.Count; s++)
        {
            var color = colorOf?.Invoke(series[s].Series) ?? Pick(s);
            for (int c = 0; c < categories.Count; c++)
            {
                double v = series[s].Values[c];
                if (v == 0) continue;
                bars.Add(new Bar { Position = c, ValueBase = bases[c], Value = bases[c] + v, FillColor = color, Size = 0.7 });
                bases[c] += v;
            }
            if (series.Count > 1) plot.Legend.ManualItems.Add(new LegendItem { LabelText = series[s].Series, FillColor = color });
        }
        plot.Add.Bars(bars);
        Categories(plot, categories);
        plot.Axes.Margins(bottom: 0);
        if (series.Count > 1) Legend(plot);
    }

    /// <summary>Counts have whole-number ticks only.</summary>
    public static void Counts(Plot plot) => plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };

    /// <summary>The legend beside the data, where it cannot hide a bar or a point.</summary>
    public static void Legend(Plot plot) => plot.ShowLegend(Edge.Right);

    /// <summary>The chart as an image address for the page.</summary>
    public static string Png(Plot plot, int width = Width, int height = Height) =>
        "data:image/png;base64," + Convert.ToBase64String(plot.GetImageBytes((int)(width * Scale), (int)(height * Scale), ImageFormat.Png));
}
