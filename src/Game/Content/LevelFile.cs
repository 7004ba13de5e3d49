using System.Text.Json;

namespace Vestra.Game;

/// <summary>One level's file, read and checked: its sections by kind, in build order.</summary>
public sealed class LevelFile
{
    private readonly List<ILevelSection> _sections;

    private LevelFile(string file, List<ILevelSection> sections)
    {
        File = file;
        _sections = sections;
    }

    public string File { get; }
    public IReadOnlyList<ILevelSection> Sections => _sections;
    public LevelInfoSection Info => Section<LevelInfoSection>()!;

    public T? Section<T>() where T : class, ILevelSection
    {
        foreach (var s in _sections)
            if (s is T t) return t;
        return null;
    }

    private ILevelSection? SectionOf(Type type)
    {
        foreach (var s in _sections)
            if (s.GetType() == type) return s;
        return null;
    }

    /// <summary>Reads a level file's text; returns null with the problems in the reader when it does not hold a usable level.</summary>
    public static LevelFile? Parse(string json, ContentReader reader)
    {
        using var doc = reader.Parse(json);
        if (doc is null || !reader.IsObject(doc.RootElement, "file")) return null;
        var root = doc.RootElement;
        foreach (var name in Engine.ContentFields.Unknown(reader.File, root, TopFields.Value))
            reader.Error(name, "", $"is not a known section (known: {string.Join(", ", NameList())})");
        var sections = new List<ILevelSection>();
        foreach (var kind in LevelSections.All)
        {
            if (!root.TryGetProperty(kind.Name, out var value))
            {
                if (kind.Required) reader.Error(kind.Name, "", "section is missing");
                continue;
            }
            var section = kind.Create();
            section.Read(reader, value, kind.Name);
            sections.Add(section);
        }
        var level = new LevelFile(reader.File, sections);
        foreach (var kind in LevelSections.All)
            if (level.SectionOf(kind.Type) is ILevelSectionCheck check) check.Check(reader, level, kind.Name);
        return reader.HasErrors ? null : level;
    }

    /// <summary>Reads a level file from disk; a file that cannot be read counts as a problem of the file.</summary>
    public static LevelFile? Load(string path, ContentReader reader)
    {
        string json;
        try { json = Engine.DataFiles.ReadText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            reader.Error("file", "", $"cannot be read ({ex.Message})");
            return null;
        }
        return Parse(json, reader);
    }

    /// <summary>What a level file's top level may hold: its sections and its schema reference.</summary>
    private static readonly Lazy<string[]> TopFields = new(() => [Engine.ContentFields.Schema, .. NameList()]);

    private static IEnumerable<string> NameList()
    {
        foreach (var k in LevelSections.All) yield return k.Name;
    }
}
