using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// The layer's settings of a content folder (services/revora.json): every field the layer reads, and
/// the two scene names it sets, which must not take the name of another scene of the build list.
/// </summary>
public static class RevoraContent
{
    public const string Entry = "settings";
    public static readonly string File = $"{RevoraSettings.Folder}/{RevoraSettings.FileName}";

    public static string PathIn(string contentFolder) => Path.Combine(contentFolder, RevoraSettings.Folder, RevoraSettings.FileName);

    public static RevoraSettings Load(string contentFolder)
    {
        RevoraSettings settings;
        try { settings = RevoraSettings.Load(PathIn(contentFolder)); }
        catch (RevoraSettingsException ex)
        {
            throw new ContentException(ex.Problems.Select(p => new ContentError(File, p.Field.Length == 0 ? "file" : Entry, p.Field, p.Problem.TrimEnd('.'))).ToList());
        }
        var errors = new List<ContentError>();
        // Scenes are also asked for by name (--scene matches without regard to case), so each needs its own.
        string[] taken = [ApartmentScene.Name, GameScene.Name];
        if (taken.Contains(settings.SplashSceneName, StringComparer.OrdinalIgnoreCase))
            errors.Add(new ContentError(File, Entry, "SplashSceneName", $"is \"{settings.SplashSceneName}\", the name of another scene; every scene needs its own name"));
        string[] takenBeforeMenu = [.. taken, settings.SplashSceneName];
        if (takenBeforeMenu.Contains(settings.MainMenuSceneName, StringComparer.OrdinalIgnoreCase))
            errors.Add(new ContentError(File, Entry, "MainMenuSceneName", $"is \"{settings.MainMenuSceneName}\", the name of another scene; every scene needs its own name"));
        return errors.Count == 0 ? settings : throw new ContentException(errors);
    }
}
