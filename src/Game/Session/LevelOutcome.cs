namespace Vestra.Game;

/// <summary>Where a level stands: still being played, won, or failed (a continue brings a failed level back to playing).</summary>
public enum LevelOutcome
{
    Playing,
    Won,
    Failed,
}
