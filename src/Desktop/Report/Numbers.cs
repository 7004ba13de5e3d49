using System.Globalization;

namespace Vestra.Desktop.Report;

/// <summary>How the page writes numbers: invariant, whole where whole, a dash for what is not known.</summary>
public static class Numbers
{
    public const string Unknown = "–";

    public static string Whole(double v) => v.ToString("0", CultureInfo.InvariantCulture);
    public static string Whole(double? v) => v is { } x ? Whole(x) : Unknown;
    public static string Seconds(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
    public static string Dollars(double v) => v.ToString("0.0000", CultureInfo.InvariantCulture);
    public static string Rate(double? v) => v is { } x ? (x * 100).ToString("0", CultureInfo.InvariantCulture) + "%" : Unknown;
    public static string Of(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>A count with its noun, singular for one ("1 session", "3 sessions").</summary>
    public static string Count(int n, string noun) => $"{Of(n)} {noun}{(n == 1 ? "" : "s")}";
}
