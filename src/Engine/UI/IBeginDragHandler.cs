namespace Vestra.Engine;

/// <summary>The finger pressed on the object moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
