using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>The current context's UI pointer queries, for game code.</summary>
public static class EventSystem
{
    /// <summary>Whether the pointer is over a UI element that catches rays; see <see cref="UiSystem.IsPointerOverUI"/>.</summary>
    public static bool IsPointerOverGameObject() => EngineKernel.Current.Ui.IsPointerOverUI();

    /// <summary>Every ray-catching UI object at a screen point, topmost first.</summary>
    public static List<GameObject> RaycastAll(Vector2 screenPoint) => EngineKernel.Current.Ui.RaycastAll(screenPoint);
}
