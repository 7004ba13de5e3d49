using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// The content check of the layer's settings (services/revora.json): every field the layer reads,
/// and the two scene names it sets, which must not take the name of another scene of the build list.
/// </summary>
public sealed class RevoraSettingsCheck : IContentCheck
{
    public const string Entry = "settings";

    public IEnumerable<ContentError> Check(string contentFolder)
    {
        var file = $"{RevoraSettings.Folder}/{RevoraSettings.FileName}";
        RevoraSettings settings;
        try { settings = RevoraSettings.Load(Path.Combine(contentFolder, RevoraSettings.Folder, RevoraSettings.FileName)); }
        catch (RevoraSettingsException ex)
        {
            return ex.Problems.Select(p => new ContentError(file, p.Field.Length == 0 ? "file" : Entry, p.Field, p.Problem.TrimEnd('.'))).ToList();
        }
        var errors = new List<ContentError>();
        // Scenes are also asked for by name (--scene matches without regard to case), so each needs its own.
        string[] taken = [ApartmentScene.Name, GameScene.Name];
        if (taken.Contains(settings.SplashSceneName, StringComparer.OrdinalIgnoreCase))
            errors.Add(new ContentError(file, Entry, "SplashSceneName", $"is \"{settings.SplashSceneName}\", the name of another scene; every scene needs its own name"));
        string[] takenBeforeMenu = [.. taken, settings.SplashSceneName];
        if (takenBeforeMenu.Contains(settings.MainMenuSceneName, StringComparer.OrdinalIgnoreCase))
            errors.Add(new ContentError(file, Entry, "MainMenuSceneName", $"is \"{settings.MainMenuSceneName}\", the name of another scene; every scene needs its own name"));
        return errors;
    }
}
