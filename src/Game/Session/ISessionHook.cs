namespace Vestra.Game;

/// <summary>A step of the level that a feature of the scene performs for the session, named so a missing one can be reported.</summary>
public interface ISessionHook
{
    string Name { get; }
    bool IsRegistered { get; }
}
