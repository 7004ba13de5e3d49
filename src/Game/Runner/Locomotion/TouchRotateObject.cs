using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Turns an object as a finger drags across this interface object: sideways about world up, up and down about world right.</summary>
public sealed class TouchRotateObject : Behaviour, IPointerDownHandler, IDragHandler
{
    public Transform? objectToRotate;
    public float rotationSpeed = 1f;
    public Vector2 lastTouchPosition;

    public void OnPointerDown(PointerEventData eventData) => lastTouchPosition = eventData.Position;

    public void OnDrag(PointerEventData eventData)
    {
        var position = eventData.Position;
        if (objectToRotate.IsLive())
        {
            var t = objectToRotate!;
            t.Rotation = Rotation.AngleAxis(-rotationSpeed * (position.X - lastTouchPosition.X), Vector3.UnitY) * t.Rotation;
            t.Rotation = Rotation.AngleAxis(rotationSpeed * (position.Y - lastTouchPosition.Y), Vector3.UnitX) * t.Rotation;
        }
        lastTouchPosition = position;
    }
}
