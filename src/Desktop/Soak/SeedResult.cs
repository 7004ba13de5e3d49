namespace Vestra.Desktop.Soak;

/// <summary>What one seed of a soak did: its launches, the kills among them, the game time run to the end, its levels and the problems found.</summary>
public sealed record SeedResult(int Seed, string Folder, int Launches, int Kills, double GameSeconds, LevelTally Levels, IReadOnlyList<string> Breaches, IReadOnlyList<string> FailedLaunches)
{
    public bool Sound => Breaches.Count == 0 && FailedLaunches.Count == 0;
}
