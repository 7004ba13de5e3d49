namespace Vestra.Game;

/// <summary>
/// One step the level session delegates to a feature of its scene. The feature registers its
/// handler while the scene is built; the builder then checks every hook is taken, so a feature
/// that stops registering fails the build by name instead of leaving the step silently undone.
/// </summary>
public sealed class SessionHook<T>(string name) : ISessionHook where T : Delegate
{
    private T? _handler;

    public string Name { get; } = name;

    public bool IsRegistered => _handler is not null;

    /// <summary>The registered handler; asking for it before anything registered is a fault of the scene's set-up.</summary>
    public T Run => _handler ?? throw new InvalidOperationException($"The level session's hook '{Name}' has no handler: nothing in this scene registered it.");

    public void Register(T handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        // Two features claiming one step would have one silently overridden.
        if (_handler is not null) throw new InvalidOperationException($"The level session's hook '{Name}' is registered twice.");
        _handler = handler;
    }
}
