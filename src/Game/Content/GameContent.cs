namespace Vestra.Game;

/// <summary>The game's content, read and checked once per process from the shipped folder (or the one given first), then shared by every scene load.</summary>
public static class GameContent
{
    private static string? _folder;
    private static LevelFile?[]? _levels;
    private static GameSettings? _settings;

    public static string Folder => _folder ??= ContentCheck.DefaultFolder;

    /// <summary>Reads content from another folder from now on (tests, a content author's copy).</summary>
    public static void UseFolder(string folder)
    {
        _folder = folder;
        _levels = null;
        _settings = null;
    }

    /// <summary>Entry n is level n; entry 0 is empty. Throws a <see cref="ContentException"/> naming every problem.</summary>
    public static LevelFile?[] Levels => _levels ??= LevelLibrary.Load(Folder, Vestraconstant.totallevel);

    public static GameSettings Settings => _settings ??= GameSettings.Load(Folder);
}
