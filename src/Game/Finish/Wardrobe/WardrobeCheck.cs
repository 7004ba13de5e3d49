/*
 * Validates both files by running the catalogs' own Read methods and keeping only the errors, the
 * wardrobe's first. Each file has its own reader, so a failure in one does not stop the other from
 * being checked.
 */
namespace Vestra.Game;

/// <summary>Checks the wardrobe and characters files of a content folder.</summary>
public sealed class WardrobeCheck : IContentCheck
{
    public IEnumerable<ContentError> Check(string contentFolder)
    {
        var palette = Palette.ReadLenient(contentFolder);
        var wardrobe = new ContentReader(WardrobeCatalog.FileName, palette);
        WardrobeCatalog.Read(ContentFiles.ReadText(Path.Combine(contentFolder, WardrobeCatalog.FileName), wardrobe), wardrobe);
        var characters = new ContentReader(CharacterCatalog.FileName, palette);
        CharacterCatalog.Read(ContentFiles.ReadText(Path.Combine(contentFolder, CharacterCatalog.FileName), characters), characters);
        return wardrobe.Errors.Concat(characters.Errors);
    }
}
