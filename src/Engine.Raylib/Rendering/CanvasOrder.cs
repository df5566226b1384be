namespace Zorbel.Engine.Raylib;

/// <summary>Which canvas an object draws with, as the UI sorts canvases.</summary>
internal static class CanvasOrder
{
    /// <summary>The sorting order of the canvas that sorts the object: the nearest one that overrides sorting, else the root canvas.</summary>
    public static int SortingOrderOf(Component component)
    {
        int order = 0;
        for (var t = component.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UI.Canvas>() is not { Enabled: true } canvas) continue;
            if (canvas.OverrideSorting) return canvas.SortingOrder;
            order = canvas.SortingOrder;
        }
        return order;
    }
}
