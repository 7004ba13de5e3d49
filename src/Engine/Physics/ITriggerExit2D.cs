namespace Vestra.Engine;

/// <summary>A 2D trigger contact ended: the boxes parted, or one was disabled or destroyed.</summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(BoxCollider2D other);
}
