namespace Vestra.Game;

/// <summary>Checks one kind of content file in a content folder; every implementation is run by <see cref="ContentCheck"/>.</summary>
public interface IContentCheck
{
    IEnumerable<ContentError> Check(string contentFolder);
}
