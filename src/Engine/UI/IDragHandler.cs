namespace Vestra.Engine;

/// <summary>Each frame the pressed finger moves once it has passed the drag threshold, until it lifts.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
