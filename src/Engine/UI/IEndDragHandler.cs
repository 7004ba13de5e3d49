namespace Vestra.Engine;

/// <summary>A drag that began on the object ended.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
