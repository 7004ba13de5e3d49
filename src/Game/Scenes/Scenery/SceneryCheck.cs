namespace Vestra.Game;

/// <summary>Checks the scenery file of a content folder against the palette beside it.</summary>
public sealed class SceneryCheck : IContentCheck
{
    public IEnumerable<ContentError> Check(string contentFolder)
    {
        var reader = new ContentReader(SceneryCatalog.FileName, Palette.ReadLenient(contentFolder));
        SceneryCatalog.Read(ContentFiles.ReadText(Path.Combine(contentFolder, SceneryCatalog.FileName), reader), reader);
        return reader.Errors;
    }
}
