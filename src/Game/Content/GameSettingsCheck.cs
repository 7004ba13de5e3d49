namespace Vestra.Game;

/// <summary>The content check of the game's settings file.</summary>
public sealed class GameSettingsCheck : IContentCheck
{
    public IEnumerable<ContentError> Check(string contentFolder) => GameSettings.Check(contentFolder);
}
