using Vestra.Platform;
using static Vestra.Services.FirebaseManager;

namespace Vestra.Desktop.Report;

/// <summary>
/// The ads of every session: requests and fills by format, paid impressions and revenue by format,
/// placement, level and session, and the rewarded offers taken and declined.
/// </summary>
public sealed class AdFigures
{
    public const string NotRecorded = "(not recorded)";
    /// <summary>An "AdPaid" that names an empty placement, unlike one that names none.</summary>
    public const string EmptyPlacement = "(empty)";
    /// <summary>The currency sources of the reward after a won level: multiplied for a video (the bar or the needle), or paid plainly when declined.</summary>
    public static readonly string[] ClaimSources = ["Claim", "Needle"];
    public const string LevelRewardSource = "LevelReward";

    public SortedDictionary<string, int> Requests { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, int> Filled { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, int> NotFilled { get; } = new(StringComparer.Ordinal);
    public AdTally<string> ByFormat { get; } = new(StringComparer.Ordinal);
    public AdTally<string> ByPlacement { get; } = new(StringComparer.Ordinal);
    public AdTally<Where> ByPlace { get; } = new();
    public List<(string Session, int Impressions, double Revenue)> BySession { get; } = new();
    public AdTally<string> RewardedTaken { get; } = new(StringComparer.Ordinal);
    /// <summary>The reward offer after a won level: claimed for a video, or declined for the plain reward. Known only from currency records.</summary>
    public int LevelRewardClaimed { get; private set; }
    public int LevelRewardDeclined { get; private set; }
    public bool LogsFound { get; private set; }

    public int Impressions => ByFormat.Items.Sum(i => i.Value.Count);
    public double Revenue => ByFormat.Items.Sum(i => i.Value.Revenue);

    public static AdFigures From(IReadOnlyList<RunFolder> runs, IReadOnlyList<Session> sessions)
    {
        var figures = new AdFigures();
        foreach (var run in runs)
        {
            figures.LogsFound |= run.Log.Found;
            foreach (var (format, n) in run.Log.Filled) Add(figures.Filled, format.ToString(), n);
            foreach (var (format, n) in run.Log.NotFilled) Add(figures.NotFilled, format.ToString(), n);
        }
        foreach (var session in sessions) figures.AddSession(session);
        return figures;
    }

    private void AddSession(Session session)
    {
        var impressions = Paid(session.Records);
        double revenue = 0;
        foreach (var i in impressions)
        {
            ByFormat.Add(i.Format, i.Revenue);
            ByPlacement.Add(i.Placement, i.Revenue);
            ByPlace.Add(i.Place, i.Revenue);
            if (i.Format is nameof(AdFormats.RewardedVideo) or nameof(AdFormats.RewardedInterestitial)) RewardedTaken.Add(i.Placement, i.Revenue);
            revenue += i.Revenue;
        }
        BySession.Add((session.Label, impressions.Count, revenue));
        foreach (var r in session.Records)
            if (r.Name == nameof(AdStatus.AdRequest)) Add(Requests, r.Text("AdFormat") ?? NotRecorded, 1);
        foreach (var a in session.Attempts)
        {
            if (!a.IsLevel || a.Outcome != LevelOutcome.Won && !a.WonAfterContinue) continue;
            if (ClaimSources.Any(a.EarnSources.Contains)) LevelRewardClaimed++;
            else if (a.EarnSources.Contains(LevelRewardSource)) LevelRewardDeclined++;
        }
    }

    /// <summary>
    /// The paid impressions of a session. The mediation network writes "ad_impression" and then, for
    /// most formats, an "AdPaid" with the placement at the same moment; the second network writes only
    /// "AdPaid". Pairing them counts each impression once and keeps its placement where one was written.
    /// </summary>
    public static List<AdImpression> Paid(IReadOnlyList<PlatformRecord> records)
    {
        var list = new List<AdImpression>();
        var place = Where.StartUp;
        foreach (var r in records)
        {
            switch (r.Name)
            {
                case "LevelStart" or "LevelComplete" or "LevelFailed":
                    place = r.Text("LevelType") == LevelAttempt.ApartmentType ? Where.Apartment : Where.Level(r.Integer("LevelNo") ?? 0);
                    break;
                case "ad_impression":
                    list.Add(new AdImpression(r.Time, place, FormatName(r.Text("ad_format")), NotRecorded, r.Text("ad_source") ?? NotRecorded, r.Number("value") ?? 0));
                    break;
                case nameof(AdStatus.AdPaid):
                    var format = r.Text("AdFormat") ?? NotRecorded;
                    var placement = r.Text("Placeholder") switch { null => NotRecorded, "" => EmptyPlacement, var p => p };
                    int pair = Unpaired(list, r.Time, format);
                    if (pair >= 0) list[pair] = list[pair] with { Placement = placement };
                    else list.Add(new AdImpression(r.Time, place, format, placement, r.Text("AdPlatform") ?? NotRecorded, r.Number("Revenue") ?? 0));
                    break;
            }
        }
        return list;
    }

    /// <summary>The latest impression written at the same moment, of the same format, that has no placement yet; -1 when none.</summary>
    private static int Unpaired(List<AdImpression> list, double time, string format)
    {
        for (int i = list.Count - 1; i >= 0 && list[i].Time == time; i--)
            if (list[i].Placement == NotRecorded && list[i].Format == format) return i;
        return -1;
    }

    /// <summary>The mediation's format text ("Rewarded", "AppOpen", ...) as the layer's format name, which the ad records use.</summary>
    public static string FormatName(string? mediationFormat) => mediationFormat switch
    {
        nameof(Platform.AdFormat.Banner) => nameof(AdFormats.Banner),
        nameof(Platform.AdFormat.MediumRectangle) => nameof(AdFormats.MedRect),
        nameof(Platform.AdFormat.Interstitial) => nameof(AdFormats.Interestitial),
        nameof(Platform.AdFormat.Rewarded) => nameof(AdFormats.RewardedVideo),
        nameof(Platform.AdFormat.RewardedInterstitial) => nameof(AdFormats.RewardedInterestitial),
        nameof(Platform.AdFormat.AppOpen) => nameof(AdFormats.OpenAd),
        null or "" => NotRecorded,
        _ => mediationFormat,
    };

    private static void Add(SortedDictionary<string, int> counts, string key, int n) => counts[key] = counts.GetValueOrDefault(key) + n;
}
