namespace Zorbel.Engine.UI;

/// <summary>Called on the main thread when the pointer is pressed over the object or a child; goes to the nearest object, from the one under the pointer upwards, that has a handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
