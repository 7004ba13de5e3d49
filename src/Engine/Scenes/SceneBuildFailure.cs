namespace Vestra.Engine;

/// <summary>A scene whose builder threw: what is left of it is half built, so the run cannot go on.</summary>
public sealed record SceneBuildFailure(string Scene, Exception Error)
{
    public string Message => $"The {Scene} scene could not be built: {Error.Message}";
}
