namespace Zorbel.Engine.UI;

/// <summary>Called on the main thread when the pointer comes over the object or one of its children; goes to the nearest object, from the one under the pointer upwards, that has a handler.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
