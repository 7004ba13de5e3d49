namespace Vestra.Engine;

/// <summary>Called every physics step, after the entering one, while a trigger and a body overlap.</summary>
public interface ITriggerStay
{
    void OnTriggerStay(Collider other);
}
