using System.Reflection;

namespace Vestra.Game;

/// <summary>A content folder's palette file, checked to hold every colour the game's code names.</summary>
public static class PaletteContent
{
    /// <summary>Reads the palette; its problems, and every colour the code names that it lacks, are thrown together.</summary>
    public static Palette Load(string contentFolder)
    {
        var reader = new ContentReader(Palette.FileName);
        var palette = Palette.Read(ContentFiles.ReadText(Path.Combine(contentFolder, Palette.FileName), reader), reader);
        if (palette is not null)
            foreach (var name in CodeNames())
                if (!palette.Contains(name)) reader.Error($"colour '{name}'", "", "is missing: the game's code paints with it");
        return palette is not null && !reader.HasErrors ? palette : throw new ContentException(reader.Errors);
    }

    /// <summary>The palette names held by the game's static <see cref="PaletteColor"/> fields, lists of them included.</summary>
    public static SortedSet<string> CodeNames()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(PaletteContent).Assembly.GetTypes())
            if (!type.ContainsGenericParameters)
                foreach (var field in type.GetFields(statics))
                {
                    if (field.FieldType == typeof(PaletteColor)) names.Add(((PaletteColor)field.GetValue(null)!).Name);
                    else if (field.FieldType == typeof(PaletteColor[])) foreach (var c in (PaletteColor[])field.GetValue(null)!) names.Add(c.Name);
                }
        return names;
    }
}
