namespace Vestra.Game;

/// <summary>The level files of a content folder (levels/levelNN.json): one per level number from 1 to the rotation's size.</summary>
public sealed class LevelLibrary : IContentCheck
{
    public const string Folder = "levels";

    /// <summary>The file name of a level number.</summary>
    public static string FileName(int number) => $"level{number:00}.json";

    /// <summary>Loads every level; entry 0 is empty, entry n is level n. Throws with every problem when a file is broken or missing.</summary>
    public static LevelFile?[] Load(string contentFolder, int count)
    {
        var levels = Read(contentFolder, count, out var errors);
        if (errors.Count > 0) throw new ContentException(errors);
        return levels;
    }

    public IEnumerable<ContentError> Check(string contentFolder)
    {
        Read(contentFolder, Vestraconstant.totallevel, out var errors);
        return errors;
    }

    private static LevelFile?[] Read(string contentFolder, int count, out List<ContentError> errors)
    {
        errors = new List<ContentError>();
        var levels = new LevelFile?[count + 1];
        var folder = Path.Combine(contentFolder, Folder);
        for (int n = 1; n <= count; n++)
        {
            var name = FileName(n);
            var path = Path.Combine(folder, name);
            if (!File.Exists(path))
            {
                errors.Add(new ContentError(name, "file", "", $"is missing from {Folder}/ (every level from 1 to {count} needs a file)"));
                continue;
            }
            var reader = new ContentReader(name);
            var level = LevelFile.Load(path, reader);
            if (level is not null && level.Info.Number != n)
                reader.Error("level", "number", $"must be {n}, the number in the file's name, not {level.Info.Number}");
            errors.AddRange(reader.Errors);
            if (!reader.HasErrors) levels[n] = level;
        }
        if (Directory.Exists(folder))
            foreach (var path in Directory.EnumerateFiles(folder, "*.json"))
            {
                var name = Path.GetFileName(path);
                if (!IsLevelName(name, count)) errors.Add(new ContentError(name, "file", "", $"is not a level file name (level01.json to {FileName(count)})"));
            }
        return levels;
    }

    private static bool IsLevelName(string name, int count)
    {
        for (int n = 1; n <= count; n++)
            if (name == FileName(n)) return true;
        return false;
    }
}
