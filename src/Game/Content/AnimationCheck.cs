using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Checks the clips and animator state tables of a content folder's animation folder.</summary>
public sealed class AnimationCheck : IContentCheck
{
    public const string Folder = "animation";

    public IEnumerable<ContentError> Check(string contentFolder)
    {
        try { AnimationLibrary.Load(Path.Combine(contentFolder, Folder)); }
        catch (AnimationContentException ex)
        {
            return new[] { new ContentError(Path.Combine(Folder, ex.File), ex.Entry.Length == 0 ? "file" : ex.Entry, ex.Field, ex.Problem) };
        }
        return Array.Empty<ContentError>();
    }
}
