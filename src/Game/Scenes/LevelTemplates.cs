using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Turns level files into level templates: a root with its controller and holder, then every section of the file in build order.</summary>
public static class LevelTemplates
{
    public static Template Create(LevelFile file, ContentSet content) => new($"Level {file.Info.Number}", () => Build(file, content));

    /// <summary>The game scene's level list: entry n builds level n, entry 0 is empty.</summary>
    public static List<Template?> All(ContentSet content)
    {
        var list = new List<Template?>(content.Levels.Length);
        foreach (var f in content.Levels) list.Add(f is null ? null : Create(f, content));
        return list;
    }

    private static GameObject Build(LevelFile file, ContentSet content)
    {
        var root = new GameObject($"Level {file.Info.Number}");
        var holder = root.AddComponent<LevelDataHolder>();
        var controller = root.AddComponent<VestraLevelController>();
        var build = new LevelBuild(file, content, root, controller, holder);
        foreach (var section in file.Sections) section.Build(build);
        return root;
    }
}
