using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The game singletons' rule: the first object that claims it is the instance while it is live in
/// the running engine; a destroyed object, one of an unloaded scene or one of an earlier runtime reads as absent.
/// </summary>
public struct GameSingleton<T> where T : Component
{
    private T? _value;
    private Runtime? _owner;

    public readonly T? Value =>
        _value is { } v && v.IsLive() && Runtime.IsRunning && ReferenceEquals(_owner, Runtime.Current) && v.GameObject.Scene.IsLoaded ? v : null;

    public readonly bool IsLive => Value is not null;

    public void Set(T? value)
    {
        _value = value;
        _owner = Runtime.IsRunning ? Runtime.Current : null;
    }
}
