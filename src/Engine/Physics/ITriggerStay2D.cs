namespace Vestra.Engine;

/// <summary>Called every physics step after the one a 2D trigger contact began in, while it lasts.</summary>
public interface ITriggerStay2D
{
    void OnTriggerStay2D(BoxCollider2D other);
}
