namespace Zorbel.Engine.UI;

/// <summary>Called on the main thread when the pointer pressed on the object has moved past the drag threshold; goes to the nearest object, from the one under the pointer upwards, that has a handler.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
