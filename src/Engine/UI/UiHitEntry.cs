using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>A ray-catching graphic in hit order, with the clip of the masks above it.</summary>
internal readonly record struct UiHitEntry(Graphic Graphic, Rect? Clip)
{
    public bool Contains(Vector2 point)
    {
        if (Clip is { } clip && !clip.Contains(point)) return false;
        var rect = Graphic.RectTransform;
        var screen = rect.ScreenRect;
        return screen.Width > 0f && screen.Height > 0f && rect.ContainsScreenPoint(point);
    }
}
