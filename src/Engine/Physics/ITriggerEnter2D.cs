namespace Vestra.Engine;

/// <summary>A 2D trigger contact began this physics step.</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(BoxCollider2D other);
}
