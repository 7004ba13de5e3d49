namespace Vestra.Game;

/// <summary>Checks every content file of a content folder, each kind by its own <see cref="IContentCheck"/>, found among the game's types.</summary>
public static class ContentCheck
{
    /// <summary>The shipped content, copied beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static List<ContentError> Run(string contentFolder)
    {
        var errors = new List<ContentError>();
        foreach (var type in typeof(ContentCheck).Assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(IContentCheck).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null) continue;
            errors.AddRange(((IContentCheck)Activator.CreateInstance(type)!).Check(contentFolder));
        }
        errors.Sort((a, b) => string.CompareOrdinal(a.ToString(), b.ToString()));
        return errors;
    }

    /// <summary>Checks the folder and writes one line per problem; exit code 0 when there is none, else 1.</summary>
    public static int Report(string? contentFolder, TextWriter output, TextWriter error)
    {
        var folder = contentFolder ?? DefaultFolder;
        if (!Directory.Exists(folder))
        {
            error.WriteLine($"{folder}: no such content folder");
            return 1;
        }
        var errors = Run(folder);
        foreach (var e in errors) error.WriteLine(e.ToString());
        output.WriteLine(errors.Count == 0 ? $"Content OK: {folder}" : $"{errors.Count} content error{(errors.Count == 1 ? "" : "s")} in {folder}");
        return errors.Count == 0 ? 0 : 1;
    }
}
