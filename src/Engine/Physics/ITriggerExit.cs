namespace Vestra.Engine;

/// <summary>
/// Called at the first physics step in which a trigger and a body no longer overlap, including when
/// one of the two colliders was disabled, deactivated or destroyed.
/// </summary>
public interface ITriggerExit
{
    void OnTriggerExit(Collider other);
}
