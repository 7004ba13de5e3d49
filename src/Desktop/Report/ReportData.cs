/*
 * Gathers the figures of one report and holds them for the page writer. From splits the runs into
 * sessions first, since the level, economy, ad and funnel figures are all built on them. Findings
 * comes last because it draws its remarks from the finished level, economy and ad figures.
 */
using Vestra.Game;

namespace Vestra.Desktop.Report;

/// <summary>Every figure of the report, worked out from the runs' folders and the game's content.</summary>
public sealed class ReportData
{
    public required IReadOnlyList<RunFolder> Runs { get; init; }
    public required IReadOnlyList<Session> Sessions { get; init; }
    public required LevelTable Levels { get; init; }
    public required EconomyFigures Economy { get; init; }
    public required AdFigures Ads { get; init; }
    public required FunnelFigures Funnel { get; init; }
    public required IReadOnlyList<LevelFile> LevelFiles { get; init; }
    /// <summary>Names the layouts' pieces as a player reads them.</summary>
    public required WardrobeCatalog Wardrobe { get; init; }
    public required IReadOnlyList<string> LookHere { get; init; }

    public static ReportData From(IReadOnlyList<RunFolder> runs, ContentSet content)
    {
        // Entries of another type are dropped here, so the level count passed to the economy and
        // funnel figures matches the list of layouts the page draws.
        var levelFiles = content.Levels.OfType<LevelFile>().ToList();
        var sessions = runs.SelectMany(Session.Split).ToList();
        var levels = LevelTable.From(sessions);
        var economy = EconomyFigures.From(runs, sessions, levelFiles.Count);
        var ads = AdFigures.From(runs, sessions);
        return new ReportData
        {
            Runs = runs,
            Sessions = sessions,
            Levels = levels,
            Economy = economy,
            Ads = ads,
            Funnel = FunnelFigures.From(runs, sessions, levelFiles.Count, content.Apartment),
            LevelFiles = levelFiles,
            Wardrobe = content.Wardrobe,
            LookHere = Findings.Of(runs, levels, economy, ads),
        };
    }
}
