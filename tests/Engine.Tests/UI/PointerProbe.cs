namespace Vestra.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives, with the drag deltas and the canvas points of presses and drags, into a journal.</summary>
public sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal { get; } = new();
    public List<Vector2> DragDeltas { get; } = new();
    public List<Vector2> CanvasPositions { get; } = new();

    public void OnPointerDown(PointerEventData e)
    {
        Journal.Add($"Down {Name}");
        CanvasPositions.Add(e.CanvasPosition);
    }

    public void OnPointerUp(PointerEventData e) => Journal.Add($"Up {Name}");
    public void OnPointerClick(PointerEventData e) => Journal.Add($"Click {Name}");
    public void OnBeginDrag(PointerEventData e) => Journal.Add($"BeginDrag {Name}");
    public void OnEndDrag(PointerEventData e) => Journal.Add($"EndDrag {Name}");

    public void OnDrag(PointerEventData e)
    {
        Journal.Add($"Drag {Name}");
        DragDeltas.Add(e.Delta);
        CanvasPositions.Add(e.CanvasPosition);
    }
}
