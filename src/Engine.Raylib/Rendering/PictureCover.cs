using Zorbel.Engine.UI;

namespace Zorbel.Engine.Raylib;

/// <summary>Finds the UI items that hide or dim everything drawn before them over the whole picture.</summary>
public static class PictureCover
{
    /// <summary>A veil dims at least this much; a fainter full-screen rectangle (a clear press blocker) may have a live world behind it.</summary>
    public const float VeilAlpha = 1f / 3f;

    /// <summary>
    /// The index of the last item that covers the whole picture of <paramref name="width"/> x
    /// <paramref name="height"/> with an opaque picture or plain colour (no turn, no clip, full
    /// alpha, every texel opaque), or −1. Nothing drawn before it can show, so drawing may start
    /// there, without the world.
    /// </summary>
    public static int LastCover(IReadOnlyList<UiDrawItem> items, int width, int height, Func<Texture2D, bool> isOpaque)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (!SpansPicture(items[i], width, height, out var image) || image.Color.A < 1f) continue;
            if (image.Sprite is not { } sprite || isOpaque(sprite.Texture)) return i;
        }
        return -1;
    }

    /// <summary>
    /// The index of the last item after <paramref name="after"/> that dims the whole picture: a
    /// plain rectangle over all of it (no turn, no clip) of at least <see cref="VeilAlpha"/>, as
    /// behind a pop-up or the ending; or −1. What is drawn before it may be kept from frame to
    /// frame while it stays (see <see cref="VeiledBackdrop"/>).
    /// </summary>
    public static int LastVeil(IReadOnlyList<UiDrawItem> items, int width, int height, int after)
    {
        for (int i = items.Count - 1; i > after; i--)
            if (SpansPicture(items[i], width, height, out var image) && image.Sprite is null && image.Color.A >= VeilAlpha && image.Color.A < 1f) return i;
        return -1;
    }

    static bool SpansPicture(UiDrawItem item, int width, int height, out ImageDrawItem image)
    {
        image = null!;
        if (item is not ImageDrawItem { Polygon: null } found || found.Rotation != 0f || found.Clip is not null) return false;
        image = found;
        var r = found.Rect;
        return r.X <= 0f && r.Y <= 0f && r.XMax >= width && r.YMax >= height;
    }
}
