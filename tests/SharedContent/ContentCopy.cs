using Vestra.Game;

namespace Vestra.Testing;

/// <summary>A copy of the shipped content in a temporary folder, for tests that edit, add or remove its files.</summary>
public sealed class ContentCopy : IDisposable
{
    public ContentCopy() => Into(Folder);

    public string Folder { get; } = Directory.CreateTempSubdirectory("content-copy-").FullName;

    /// <summary>Copies every shipped content file into <paramref name="folder"/>, over what is there.</summary>
    public static void Into(string folder)
    {
        foreach (var source in Directory.GetFiles(ContentSet.ShippedFolder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(ContentSet.ShippedFolder, source));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target, overwrite: true);
        }
    }

    /// <summary>Replaces <paramref name="find"/> in one file of <paramref name="folder"/>, which must hold it.</summary>
    public static void Replace(string folder, string file, string find, string replace)
    {
        var path = Path.Combine(folder, file);
        var text = File.ReadAllText(path);
        if (!text.Contains(find, StringComparison.Ordinal)) throw new InvalidOperationException($"{file} does not hold {find}");
        File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));
    }

    public void Replace(string file, string find, string replace) => Replace(Folder, file, find, replace);

    /// <summary>Adds level <paramref name="number"/> as a copy of level <paramref name="from"/> under another number, theme and objective.</summary>
    public void AddLevel(int number, int from, string theme, string? objective = null)
    {
        var text = File.ReadAllText(LevelPath(from));
        var json = System.Text.Json.Nodes.JsonNode.Parse(text)!;
        json["level"]!["number"] = number;
        json["level"]!["theme"] = theme;
        if (objective is not null) json["level"]!["objective"] = objective;
        File.WriteAllText(LevelPath(number), json.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
    }

    public string LevelPath(int number) => Path.Combine(Folder, LevelLibrary.Folder, LevelLibrary.FileName(number));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
