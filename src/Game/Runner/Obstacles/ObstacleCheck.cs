namespace Vestra.Game;

/// <summary>Checks the obstacles file of a content folder against the palette beside it.</summary>
public sealed class ObstacleCheck : IContentCheck
{
    public IEnumerable<ContentError> Check(string contentFolder)
    {
        var reader = new ContentReader(ObstacleCatalog.FileName, Palette.ReadLenient(contentFolder));
        ObstacleCatalog.Read(ContentFiles.ReadText(Path.Combine(contentFolder, ObstacleCatalog.FileName), reader), reader);
        return reader.Errors;
    }
}
