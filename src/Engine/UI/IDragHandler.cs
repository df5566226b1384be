namespace Zorbel.Engine.UI;

/// <summary>Called on the main thread when the pointer moves during a drag that began on the object; goes to the nearest object, from the one under the pointer upwards, that has a handler.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
