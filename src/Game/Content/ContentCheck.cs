namespace Vestra.Game;

/// <summary>The command that checks a content folder the way the game reads it.</summary>
public static class ContentCheck
{
    /// <summary>Every problem of the folder's files, sorted by file.</summary>
    public static List<ContentError> Run(string contentFolder)
    {
        ContentSet.Read(contentFolder, out var errors);
        return errors;
    }

    /// <summary>Checks the folder and writes one line per problem; exit code 0 when there is none, else 1.</summary>
    public static int Report(string? contentFolder, TextWriter output, TextWriter error)
    {
        var folder = contentFolder ?? ContentSet.ShippedFolder;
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
