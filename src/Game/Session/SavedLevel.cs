using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The saved level counters as the game plays them. A value below 1 (a hand edit) has no level to
/// play, so it is read as 1, with a warning when it is about to be played; one above the rotation
/// stays, as the level session replaces it by a random level.
/// </summary>
public static class SavedLevel
{
    /// <summary>"unlocklevel": the level to play.</summary>
    public static int Level(bool warn) => Read(PrefKeys.UnlockLevel, warn);

    /// <summary>"CurrentTempLevel": the counter the player sees.</summary>
    public static int Shown(bool warn) => Read(PrefKeys.CurrentTempLevel, warn);

    private static int Read(string key, bool warn)
    {
        int saved = Prefs.GetInt(key, 1);
        if (saved >= 1) return saved;
        if (warn) Log.Warning($"Saved \"{key}\" is {saved}, below the first level; it is read as 1.");
        return 1;
    }
}
