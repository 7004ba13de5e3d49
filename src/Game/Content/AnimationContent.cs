/*
 * Loads a content folder's animation library and returns it only when the names listed in
 * AnimationNeeds are found in it. A failed load throws at once with its single error, as there is
 * no library to check; missing clips, tables and parameters are gathered first and thrown together
 * in one ContentException.
 */
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The clips and animator state tables of a content folder's animation folder, checked to hold what the game asks for by name.</summary>
public static class AnimationContent
{
    public const string Folder = "animation";

    public static AnimationLibrary Load(string contentFolder)
    {
        AnimationLibrary library;
        try { library = AnimationLibrary.Load(Path.Combine(contentFolder, Folder)); }
        catch (AnimationContentException ex)
        {
            // An empty entry becomes "file", so the printed error has no blank between its colons.
            throw new ContentException([new ContentError(Path.Combine(Folder, ex.File), ex.Entry.Length == 0 ? "file" : ex.Entry, ex.Field, ex.Problem)]);
        }
        var errors = new List<ContentError>();
        foreach (var (name, user) in AnimationNeeds.Clips)
            if (!library.ClipNames.Contains(name))
                errors.Add(new ContentError(Folder + "/", $"clip '{name}'", "name", $"no file has this clip, which {user} plays"));
        foreach (var (name, parameters) in AnimationNeeds.Tables)
        {
            if (!library.TableNames.Contains(name))
            {
                errors.Add(new ContentError(Folder + "/", $"table '{name}'", "name", "no file has this table, which the game's animators use"));
                // A missing table has no states to test, so it gives one error and its parameters
                // are skipped.
                continue;
            }
            var table = library.Table(name);
            foreach (var parameter in parameters)
                if (!AnimationNeeds.Reads(table, parameter))
                    errors.Add(new ContentError(Folder + "/", $"table '{name}'", "states", $"no state reads '{parameter}', which the game sets on it"));
        }
        return errors.Count == 0 ? library : throw new ContentException(errors);
    }
}
