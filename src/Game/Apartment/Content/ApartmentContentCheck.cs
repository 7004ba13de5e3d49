/*
 * Loads the apartment file only for its errors: the layout is dropped, and a ContentException's
 * list becomes the result, empty on success.
 */
namespace Vestra.Game;

/// <summary>Checks the apartment file of a content folder.</summary>
public sealed class ApartmentContentCheck : IContentCheck
{
    public IEnumerable<ContentError> Check(string contentFolder)
    {
        try
        {
            ApartmentLayout.Load(Path.Combine(contentFolder, ApartmentLayout.FileName));
            return [];
        }
        catch (ContentException ex)
        {
            return ex.Errors;
        }
    }
}
