namespace Vestra.Engine;

/// <summary>The finger that went down on the object lifted, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
