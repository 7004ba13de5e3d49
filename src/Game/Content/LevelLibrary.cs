namespace Vestra.Game;

/// <summary>
/// The level files of a content folder (levels/levelNN.json). The files present make the rotation:
/// numbered from 1 without a gap, as many as there are.
/// </summary>
public static class LevelLibrary
{
    public const string Folder = "levels";

    /// <summary>A level won past the last is drawn from the levels below the last, so there must be at least one below it.</summary>
    public const int MinLevels = 2;

    public const int MaxLevels = ContentReader.MaxListItems;

    /// <summary>The file name of a level number.</summary>
    public static string FileName(int number) => $"level{number:00}.json";

    /// <summary>The level numbers the folder's level files carry in their names; a name of another form is an error.</summary>
    public static SortedSet<int> Numbers(string contentFolder, List<ContentError> errors)
    {
        var numbers = new SortedSet<int>();
        var folder = Path.Combine(contentFolder, Folder);
        if (!Directory.Exists(folder)) return numbers;
        foreach (var path in Directory.EnumerateFiles(folder, "*.json"))
        {
            var name = Path.GetFileName(path);
            if (NumberOf(name) is int n) numbers.Add(n);
            else errors.Add(new ContentError(name, "file", "", $"is not a level file name ({FileName(1)}, {FileName(2)}, ... up to {FileName(MaxLevels)})"));
        }
        return numbers;
    }

    /// <summary>
    /// Reads every level file; entry 0 is empty, entry n is level n, and the list is as long as the
    /// highest number. A gap in the numbering or a broken file adds its problems to <paramref name="errors"/>.
    /// </summary>
    public static LevelFile?[] Read(string contentFolder, List<ContentError> errors)
    {
        var numbers = Numbers(contentFolder, errors);
        if (numbers.Count < MinLevels)
        {
            errors.Add(new ContentError(Folder + "/", "file", "", $"holds {numbers.Count} level file{(numbers.Count == 1 ? "" : "s")}; the game needs at least {MinLevels} ({FileName(1)} and {FileName(2)})"));
            return new LevelFile?[1];
        }
        var levels = new LevelFile?[numbers.Max + 1];
        int previous = 0;
        foreach (int n in numbers)
        {
            if (n > previous + 1)
            {
                var missing = n == previous + 2 ? FileName(previous + 1) : $"{FileName(previous + 1)} to {FileName(n - 1)}";
                errors.Add(new ContentError(FileName(n), "level", "number", $"is {n}, but {missing} {(n == previous + 2 ? "is" : "are")} missing: levels are numbered from 1 without a gap"));
            }
            previous = n;
            levels[n] = ReadLevel(contentFolder, n, errors);
        }
        return levels;
    }

    private static LevelFile? ReadLevel(string contentFolder, int n, List<ContentError> errors)
    {
        var name = FileName(n);
        var reader = new ContentReader(name);
        var level = LevelFile.Load(Path.Combine(contentFolder, Folder, name), reader);
        if (level is not null && level.Info.Number != n)
            reader.Error("level", "number", $"must be {n}, the number in the file's name, not {level.Info.Number}");
        errors.AddRange(reader.Errors);
        return reader.HasErrors ? null : level;
    }

    private static int? NumberOf(string name)
    {
        const string prefix = "level", suffix = ".json";
        if (!name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(suffix, StringComparison.Ordinal)) return null;
        var digits = name[prefix.Length..^suffix.Length];
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit) || !int.TryParse(digits, out int n)) return null;
        // One name per number: "level1.json" and "level001.json" would stand beside "level01.json".
        return n >= 1 && n <= MaxLevels && name == FileName(n) ? n : null;
    }
}
