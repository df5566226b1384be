using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>
/// A scrolling list: dragging anywhere on it (its entries included; their clicks are then
/// cancelled) moves <see cref="Content"/> with the pointer along the allowed axes, and the wheel
/// over it moves the content by <see cref="WheelStep"/> a notch, as far as the content still
/// covers <see cref="Viewport"/>. Content shorter than the viewport stays with its
/// top (or left) edge on the viewport's. Give the viewport a <see cref="RectMask"/> to clip the list.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }

    /// <summary>The visible window of the list; null uses this object's own rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>How far one notch of the wheel scrolls, as a share of the viewport's height (of its width for a list that only scrolls sideways).</summary>
    public float WheelStep { get; set; } = 0.25f;

    public void OnDrag(PointerEventData eventData) => ScrollBy(eventData.Delta);

    /// <summary>A turn away from the user goes back up the list (or left along a row), as in a desktop list.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        var viewport = ViewportRect.ScreenRect;
        if (Vertical) ScrollBy(new Vector2(0f, -eventData.ScrollSteps * WheelStep * viewport.Height));
        else if (Horizontal) ScrollBy(new Vector2(eventData.ScrollSteps * WheelStep * viewport.Width, 0f));
    }

    /// <summary>Moves the content by a screen distance in pixels, kept inside the allowed range.</summary>
    public void ScrollBy(Vector2 screenDelta)
    {
        if (Content is not { IsDestroyed: false } content) return;
        var viewport = ViewportRect.ScreenRect;
        var rect = content.ScreenRect;
        float dx = Horizontal ? Limit(screenDelta.X, rect.X, rect.XMax, viewport.X, viewport.XMax, keepMax: false) : 0f;
        float dy = Vertical ? Limit(screenDelta.Y, rect.Y, rect.YMax, viewport.Y, viewport.YMax, keepMax: true) : 0f;
        if (dx == 0f && dy == 0f) return;
        content.Transform.Position += new Vector3(dx, dy, 0f);
    }

    RectTransform ViewportRect => Viewport is { IsDestroyed: false } v ? v : RectTransform.Of(GameObject);

    /// <summary>
    /// The shift along one axis that keeps the content over the whole viewport; when it is shorter,
    /// the shift that lines up the kept edge (top for lists going down, left for rows).
    /// </summary>
    static float Limit(float delta, float contentMin, float contentMax, float viewMin, float viewMax, bool keepMax)
    {
        float lowest = viewMax - contentMax, highest = viewMin - contentMin;
        if (highest < lowest)
        {
            if (keepMax) highest = lowest;
            else lowest = highest;
        }
        return Math.Clamp(delta, lowest, highest);
    }
}
