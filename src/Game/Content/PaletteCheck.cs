using System.Reflection;

namespace Vestra.Game;

/// <summary>Checks a content folder's palette file, and that it holds every colour the game's code names.</summary>
public sealed class PaletteCheck : IContentCheck
{
    public IEnumerable<ContentError> Check(string contentFolder)
    {
        var reader = new ContentReader(Palette.FileName);
        var palette = Palette.Read(ContentFiles.ReadText(Path.Combine(contentFolder, Palette.FileName), reader), reader);
        if (palette is null) return reader.Errors;
        foreach (var name in CodeNames())
            if (!palette.Contains(name)) reader.Error($"colour '{name}'", "", "is missing: the game's code paints with it");
        return reader.Errors;
    }

    /// <summary>The palette names held by the game's static <see cref="PaletteColor"/> fields, lists of them included.</summary>
    public static SortedSet<string> CodeNames()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(PaletteCheck).Assembly.GetTypes())
            if (!type.ContainsGenericParameters)
                foreach (var field in type.GetFields(statics))
                {
                    if (field.FieldType == typeof(PaletteColor)) names.Add(((PaletteColor)field.GetValue(null)!).Name);
                    else if (field.FieldType == typeof(PaletteColor[])) foreach (var c in (PaletteColor[])field.GetValue(null)!) names.Add(c.Name);
                }
        return names;
    }
}
