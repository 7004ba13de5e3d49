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

    /// <summary>Whether this system's type does something in the named phase.</summary>
    internal bool Overrides(string phase) =>
        GetType().GetMethod(phase, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!.DeclaringType != typeof(EngineSystem);
}
