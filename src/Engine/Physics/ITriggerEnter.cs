namespace Vestra.Engine;

/// <summary>
/// Implemented by a behaviour that reacts when a trigger and a body start to overlap. Called on the
/// behaviours of both colliders' objects (and of the body's object), with the other collider.
/// </summary>
public interface ITriggerEnter
{
    void OnTriggerEnter(Collider other);
}
