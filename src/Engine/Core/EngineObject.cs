namespace Vestra.Engine;

/// <summary>Base of everything that lives in a scene and can be destroyed.</summary>
public abstract class EngineObject
{
    internal bool Destroyed;

    public abstract string Name { get; set; }

    /// <summary>The one liveness check: false for null, destroyed objects and leftovers of unloaded scenes.</summary>
    public static bool IsLive(EngineObject? obj) => obj is not null && !obj.Destroyed;

    public override string ToString() => Name;
}
