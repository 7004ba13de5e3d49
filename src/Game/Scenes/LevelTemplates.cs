using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Turns level files into level templates: a root with its controller and holder, then every section of the file in build order.</summary>
public static class LevelTemplates
{
    public static Template Create(LevelFile file) => new($"Level {file.Info.Number}", () => Build(file));

    /// <summary>The game scene's level list: entry n builds level n, entry 0 is empty.</summary>
    public static List<Template?> All(LevelFile?[] files)
    {
        var list = new List<Template?>(files.Length);
        foreach (var f in files) list.Add(f is null ? null : Create(f));
        return list;
    }

    private static GameObject Build(LevelFile file)
    {
        var root = new GameObject($"Level {file.Info.Number}");
        var holder = root.AddComponent<LevelDataHolder>();
        var controller = root.AddComponent<VestraLevelController>();
        var build = new LevelBuild(file, root, controller, holder);
        foreach (var section in file.Sections) section.Build(build);
        return root;
    }
}
