using System.Reflection;

namespace Vestra.Engine;

/// <summary>
/// An engine service with a place in the frame: input and interface events before the physics
/// steps, triggers after each FixedUpdate, tweens after the scheduler, cameras after LateUpdate.
/// </summary>
public abstract class EngineSystem
{
    protected EngineSystem(Runtime runtime) => Runtime = runtime;

    protected Runtime Runtime { get; }

    protected internal virtual void EarlyUpdate() { }
    protected internal virtual void PhysicsStep(float dt) { }
    protected internal virtual void AfterSequences() { }
    protected internal virtual void AfterLateUpdate() { }
    protected internal virtual void EndOfFrame() { }
    protected internal virtual void SceneUnloaded(Scene scene) { }

    /// <summary>Whether the system is a service's that goes on while the game is suspended; the game's systems wait.</summary>
    protected internal virtual bool RunsWhileGameSuspended => false;

    /// <summary>The game was suspended (true) or resumed (false), as seen at the start of a phase.</summary>
    protected internal virtual void GameSuspendedChanged(bool suspended) { }

    /// <summary>Whether this system's type does something in the named phase (a method of that name with other parameters does not count).</summary>
    internal bool Overrides(string phase)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var parameters = Array.ConvertAll(typeof(EngineSystem).GetMethod(phase, flags)!.GetParameters(), p => p.ParameterType);
        return GetType().GetMethod(phase, flags, parameters)!.DeclaringType != typeof(EngineSystem);
    }
}
