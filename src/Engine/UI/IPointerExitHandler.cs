namespace Zorbel.Engine.UI;

/// <summary>Called on the main thread when the pointer leaves the object and all of its children; goes to the nearest object, from the one under the pointer upwards, that has a handler.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
