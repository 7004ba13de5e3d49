namespace Vestra.Engine;

/// <summary>Called every physics step while a 2D trigger contact lasts, the first step included.</summary>
public interface ITriggerStay2D
{
    void OnTriggerStay2D(BoxCollider2D other);
}
