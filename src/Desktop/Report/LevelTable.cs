/*
 * Groups level attempts by player and then by level number, adding each to one LevelFigures. From
 * fills the table from the sessions, and readers then use Players, Of and Find.
 */
namespace Vestra.Desktop.Report;

/// <summary>The figures of every level, per kind of player (an autoplayer's mode, or "person" for a hand-played run).</summary>
public sealed class LevelTable
{
    /// <summary>
    /// Both keys are sorted, which fixes the order of tables and charts. Add creates a player
    /// together with a first level, so a listed player has at least one.
    /// </summary>
    private readonly SortedDictionary<string, SortedDictionary<int, LevelFigures>> _byPlayer = new(StringComparer.Ordinal);

    public IEnumerable<string> Players => _byPlayer.Keys;

    public IReadOnlyCollection<LevelFigures> Of(string player) =>
        _byPlayer.TryGetValue(player, out var levels) ? levels.Values : [];

    public LevelFigures? Find(string player, int level) =>
        _byPlayer.TryGetValue(player, out var levels) && levels.TryGetValue(level, out var f) ? f : null;

    public static LevelTable From(IEnumerable<Session> sessions)
    {
        var table = new LevelTable();
        // Attempts that are not levels, such as apartment visits, are left out.
        foreach (var session in sessions)
            foreach (var attempt in session.Attempts)
                if (attempt.IsLevel) table.Add(session.Run.Player, attempt);
        return table;
    }

    private void Add(string player, LevelAttempt attempt)
    {
        if (!_byPlayer.TryGetValue(player, out var levels)) _byPlayer[player] = levels = new SortedDictionary<int, LevelFigures>();
        if (!levels.TryGetValue(attempt.Level, out var figures)) levels[attempt.Level] = figures = new LevelFigures(attempt.Level);
        figures.Add(attempt);
    }
}
