using Zorbel.Engine.UI;

namespace Zorbel.Engine.Raylib;

/// <summary>Finds the UI picture that hides everything drawn before it, so that nothing under it is drawn.</summary>
public static class PictureCover
{
    /// <summary>
    /// The index of the last item that covers the whole picture of <paramref name="width"/> x
    /// <paramref name="height"/> with an opaque picture (no turn, no clip, full alpha, every texel
    /// opaque), or −1. Nothing drawn before it can show, so drawing may start there, without the world.
    /// </summary>
    public static int LastCover(IReadOnlyList<UiDrawItem> items, int width, int height, Func<Texture2D, bool> isOpaque)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i] is not ImageDrawItem { Sprite: { } sprite, Polygon: null } image || image.Color.A < 1f || image.Rotation != 0f || image.Clip is not null) continue;
            var r = image.Rect;
            if (r.X > 0f || r.Y > 0f || r.XMax < width || r.YMax < height) continue;
            if (isOpaque(sprite.Texture)) return i;
        }
        return -1;
    }
}
