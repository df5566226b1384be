using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Shared GPU pages for the pictures of sprites, UI images, particles and the font, laid out by
/// <see cref="AtlasLayout"/>, so that drawing them one after another stays one draw instead of
/// a draw per texture. Each picture sits in a gutter of its own edge texels, so smooth sampling
/// at its edge reads what its own clamped texture would. Every page also keeps a white block,
/// so plain rectangles sample the page drawn last instead of a texture of their own. Main
/// thread only, with a window open.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int PageSize = 2048, Gutter = 2, LargestSide = 1024;
    const int IdleFramesBeforeRelease = 600, WhiteSide = 2;

    readonly AtlasLayout _layout = new(PageSize, Gutter, LargestSide, WhiteSide);
    readonly List<Raylib_cs.Texture2D> _smoothPages = new(), _blockyPages = new();
    TextureView? _lastWhite;
    int _frame;

    /// <summary>The picture's box on its page, written there first when new or changed; false for a picture that stays alone. <paramref name="reach"/> as <see cref="AtlasLayout.Place"/> has it.</summary>
    public bool TryGet(Zorbel.Engine.Texture2D texture, int reach, out TextureView view)
    {
        view = default;
        if (_layout.Place(texture, _frame, reach) is not { } place) return false;
        var pages = place.Smooth ? _smoothPages : _blockyPages;
        while (pages.Count <= place.Slot.Page) pages.Add(NewPage(place.Smooth, pages.Count));
        var page = pages[place.Slot.Page];
        // A fresh slot is sampled by no quad queued yet; a changed one is, with the old pixels.
        if (place.Write == AtlasWrite.Fresh) Upload(page, place.Slot, place.Border, texture.Pixels, UpdateTextureRec);
        else if (place.Write == AtlasWrite.Changed) Upload(page, place.Slot, place.Border, texture.Pixels, RenderState.TexturePart);
        var white = _layout.Pages(place.Smooth).Reserved(place.Slot.Page);
        _lastWhite = new TextureView(page, new Vector2(white.X + WhiteSide / 2f, white.Y + WhiteSide / 2f), Vector2.Zero);
        view = new TextureView(page, new Vector2(place.Slot.X, place.Slot.Y), new Vector2(place.Slot.Width, place.Slot.Height));
        return true;
    }

    /// <inheritdoc cref="AtlasLayout.TryInkOf"/>
    public bool TryInkOf(Zorbel.Engine.Texture2D texture, out Rect ink) => _layout.TryInkOf(texture, out ink);

    /// <summary>Plain white, from the page of the picture drawn last, so a rectangle between pictures does not split the draw; Raylib's own white before any page exists.</summary>
    public TextureView White => _lastWhite ?? TextureView.Whole(WhiteTexture.Get());

    /// <summary>Ends a frame: slots of pictures not drawn for a while are given back.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 == 0) _layout.ReleaseIdle(_frame, IdleFramesBeforeRelease);
    }

    /// <summary>A clear page of the filter, its reserved slot white.</summary>
    Raylib_cs.Texture2D NewPage(bool smooth, int index)
    {
        var image = GenImageColor(PageSize, PageSize, Raylib_cs.Color.Blank);
        var gpu = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(gpu, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        SetTextureWrap(gpu, TextureWrap.Clamp);
        var white = new byte[WhiteSide * WhiteSide * 4];
        Array.Fill(white, (byte)255);
        Upload(gpu, _layout.Pages(smooth).Reserved(index), Gutter, white, UpdateTextureRec);
        return gpu;
    }

    static void Upload(Raylib_cs.Texture2D page, AtlasSlot slot, int border, byte[] pixels, Action<Raylib_cs.Texture2D, Rectangle, byte[]> write)
    {
        var grown = GutterBlit.Extrude(pixels, slot.Width, slot.Height, border);
        write(page, new Rectangle(slot.X - border, slot.Y - border, slot.Width + 2 * border, slot.Height + 2 * border), grown);
    }

    public void Dispose()
    {
        foreach (var page in _smoothPages.Concat(_blockyPages)) UnloadTexture(page);
        _smoothPages.Clear();
        _blockyPages.Clear();
        _lastWhite = null;
    }
}
