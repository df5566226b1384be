namespace Zorbel.Engine.UI;

/// <summary>Called on the main thread when the pointer is pressed and released over the same object; goes to the nearest object, from the one under the pointer upwards, that has a handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
