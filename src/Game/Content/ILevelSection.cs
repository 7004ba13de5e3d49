using System.Text.Json;

namespace Vestra.Game;

/// <summary>
/// One concern of a level file (its top-level field named by <see cref="LevelSectionAttribute"/>):
/// read and checked from the file, then built into the level's object tree. A part of the game adds
/// its own concern by adding a class with the attribute; the level format finds it by itself.
/// </summary>
public interface ILevelSection
{
    /// <summary>Reads the section's value; problems go to the reader with the section's name as the entry.</summary>
    void Read(ContentReader reader, JsonElement value, string entry);

    /// <summary>Adds the section's objects and settings to a fresh level.</summary>
    void Build(LevelBuild level);
}
