using Zorbel.Engine;
using Zorbel.Game.UI;

namespace Zorbel.Game.Content;

/// <summary>The object "UI" with the main screen controller.</summary>
public static class MainScreenBuilder
{
    public static GameObject Build()
    {
        var ui = new GameObject("UI");
        ui.AddComponent<MainUIController>();
        return ui;
    }
}
