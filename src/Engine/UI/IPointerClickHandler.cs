namespace Vestra.Engine;

/// <summary>The finger went down and lifted on the same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
