namespace Vestra.Game;

/// <summary>The game's shipped content, read and checked once per process, then shared by every scene load.</summary>
public static class GameContent
{
    private static LevelFile?[]? _levels;
    private static GameSettings? _settings;
    private static Palette? _palette;
    private static SceneryCatalog? _scenery;

    public static string Folder => ContentCheck.DefaultFolder;

    /// <summary>Entry n is level n; entry 0 is empty. Throws a <see cref="ContentException"/> naming every problem.</summary>
    public static LevelFile?[] Levels => _levels ??= LevelLibrary.Load(Folder, Vestraconstant.totallevel);

    /// <summary>The named colours code and content paint with.</summary>
    public static Palette Palette => _palette ??= Palette.Load(Folder);

    /// <summary>The looks of the scenery styles beside the track.</summary>
    public static SceneryCatalog Scenery => _scenery ??= SceneryCatalog.Load(Folder);

    public static GameSettings Settings => _settings ??= GameSettings.Load(Folder);
}
