/*
 * Counts how far sessions and runs got, in two independent passes. The first goes through the
 * attempts of each session and counts each level and the apartment at most once per session. The
 * second reads the saved prefs of the runs that have them and works out, room by room, how many
 * runs opened it and how many objects they unlocked. From is the way in and fills the figures that
 * the page then only reads.
 */
using Vestra.Game;

namespace Vestra.Desktop.Report;

/// <summary>How far the sessions got: how many started each level and visited the apartment, and which rooms the runs opened.</summary>
public sealed class FunnelFigures
{
    public int Sessions { get; private set; }
    public SortedDictionary<int, int> ReachedLevel { get; } = new();
    public int ReachedApartment { get; private set; }
    public int Runs { get; private set; }
    public int RunsWithPrefs { get; private set; }
    public List<RoomFigures> Rooms { get; } = new();

    public static FunnelFigures From(IReadOnlyList<RunFolder> runs, IReadOnlyList<Session> sessions, int levelCount, ApartmentLayout apartment)
    {
        var funnel = new FunnelFigures { Sessions = sessions.Count, Runs = runs.Count };
        // Levels nobody started stay in the funnel with 0 instead of vanishing from it. A level
        // above levelCount is still added if a session started it.
        for (int level = 1; level <= levelCount; level++) funnel.ReachedLevel[level] = 0;
        foreach (var s in sessions)
        {
            // A set, so replays count once: attempts at levels 1, 1 and 2 add one session to level
            // 1 and one to level 2.
            var levels = new HashSet<int>();
            bool visited = false;
            foreach (var a in s.Attempts)
            {
                if (a.IsLevel) levels.Add(a.Level);
                else if (a.Type == LevelAttempt.ApartmentType) visited = true;
            }
            foreach (var level in levels) funnel.ReachedLevel[level] = funnel.ReachedLevel.GetValueOrDefault(level) + 1;
            if (visited) funnel.ReachedApartment++;
        }
        // Runs with unreadable prefs are dropped, otherwise their missing keys would count as
        // closed rooms and locked objects.
        var withPrefs = runs.Where(r => r.PrefsProblem is null).ToList();
        funnel.RunsWithPrefs = withPrefs.Count;
        foreach (var room in Enum.GetValues<RoomType>()) funnel.Rooms.Add(RoomOf(room, withPrefs, apartment));
        return funnel;
    }

    /// <summary>
    /// The living room is open once the apartment was visited; the other rooms open together when every
    /// living-room object that can unlock is unlocked (the cash pad never does).
    /// </summary>
    private static RoomFigures RoomOf(RoomType room, List<RunFolder> runs, ApartmentLayout apartment)
    {
        var objects = apartment.InRoom(room).Where(o => o.Item != ItemName.Cash50).ToList();
        var living = apartment.InRoom(RoomType.LivingRoom).Where(o => o.Item != ItemName.Cash50).ToList();
        int open = 0, unlocked = 0;
        foreach (var run in runs)
        {
            bool visited = run.Prefs.GetValueOrDefault(PrefKeys.LevelNumberRoomMode) > 0;
            // The count check is needed because All is true for an empty list, which would open
            // the rooms of a layout without living-room objects.
            bool livingDone = living.Count > 0 && living.All(o => IsUnlocked(run, o));
            if (room == RoomType.LivingRoom ? visited || livingDone : livingDone) open++;
            unlocked += objects.Count(o => IsUnlocked(run, o));
        }
        // The last figure is the total over all readable runs: 5 objects in 4 runs make 20, the
        // most that unlocked can reach.
        return new RoomFigures(room, open, unlocked, objects.Count * runs.Count);
    }

    /// <summary>
    /// A key that was never saved reads as 0 and so counts as locked.
    /// </summary>
    private static bool IsUnlocked(RunFolder run, ApartmentObjectEntry o) => run.Prefs.GetValueOrDefault(PrefKeys.IsUnlockedPrefix + o.Name) == 1;
}
