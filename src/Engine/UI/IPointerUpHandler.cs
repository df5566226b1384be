namespace Zorbel.Engine.UI;

/// <summary>Called on the main thread when the pointer pressed on the object is released, wherever it is; goes to the nearest object, from the one under the pointer upwards, that has a handler.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
