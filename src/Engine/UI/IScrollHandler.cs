namespace Zorbel.Engine.UI;

/// <summary>Called on the main thread when the wheel turns over the object; goes to the nearest object, from the one under the pointer upwards, that has a handler. <see cref="PointerEventData.ScrollSteps"/> says how far.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
