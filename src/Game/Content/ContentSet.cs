using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// Everything the scenes are built from, read and checked as a whole from one content folder.
/// <see cref="Read"/> is the one place that says what a content folder holds: the game loads it
/// and --check-content reports it, so a folder that passes the check never stops the game. A new
/// file joins as a property here and one line in <see cref="Read"/>.
/// </summary>
public sealed class ContentSet
{
    /// <summary>The shipped content, copied beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public required string Folder { get; init; }

    /// <summary>Entry n is level n; entry 0 is empty.</summary>
    public required LevelFile?[] Levels { get; init; }

    /// <summary>The levels in rotation: as many as the folder has level files.</summary>
    public int LevelCount => Levels.Length - 1;

    public required GameSettings Settings { get; init; }
    public required WardrobeCatalog Wardrobe { get; init; }
    public required CharacterCatalog Characters { get; init; }
    public required ApartmentLayout Apartment { get; init; }
    public required StoryFile Story { get; init; }
    public required AnimationLibrary Animation { get; init; }
    public required RevoraSettings Revora { get; init; }
    public required Palette Palette { get; init; }
    public required SceneryCatalog Scenery { get; init; }
    public required ObstacleCatalog Obstacles { get; init; }

    /// <summary>Reads the folder; a folder with problems throws them all in one <see cref="ContentException"/>.</summary>
    public static ContentSet Load(string folder) => Read(folder, out var errors) ?? throw new ContentException(errors);

    /// <summary>Reads every file of the folder; null, with every problem (sorted by file), when any file cannot be used.</summary>
    public static ContentSet? Read(string folder, out List<ContentError> errors)
    {
        var found = errors = new List<ContentError>();
        if (!Directory.Exists(folder))
        {
            found.Add(new ContentError(folder, "folder", "", "no such content folder"));
            return null;
        }
        var levels = LevelLibrary.Read(folder, found);
        var settings = Part(found, () => GameSettings.Load(folder));
        var wardrobe = Part(found, () => WardrobeCatalog.Load(Path.Combine(folder, WardrobeCatalog.FileName)));
        var characters = Part(found, () => CharacterCatalog.Load(Path.Combine(folder, CharacterCatalog.FileName)));
        var apartment = Part(found, () => ApartmentLayout.Load(Path.Combine(folder, ApartmentLayout.FileName)));
        var story = Part(found, () => StoryFile.Load(folder));
        var animation = Part(found, () => AnimationContent.Load(folder));
        var revora = Part(found, () => RevoraContent.Load(folder));
        var palette = Part(found, () => PaletteContent.Load(folder));
        var scenery = Part(found, () => SceneryCatalog.Load(folder));
        var obstacles = Part(found, () => ObstacleCatalog.Load(folder));
        found.Sort((a, b) => string.CompareOrdinal(a.ToString(), b.ToString()));
        if (found.Count > 0) return null;
        return new ContentSet
        {
            Folder = folder,
            Levels = levels,
            Settings = settings!,
            Wardrobe = wardrobe!,
            Characters = characters!,
            Apartment = apartment!,
            Story = story!,
            Animation = animation!,
            Revora = revora!,
            Palette = palette!,
            Scenery = scenery!,
            Obstacles = obstacles!,
        };
    }

    private static T? Part<T>(List<ContentError> errors, Func<T> load) where T : class
    {
        try { return load(); }
        catch (ContentException ex)
        {
            errors.AddRange(ex.Errors);
            return null;
        }
    }
}
