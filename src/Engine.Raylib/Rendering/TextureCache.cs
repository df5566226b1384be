using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// GPU copies of engine textures, uploaded on first use and again when the texture's version
/// changes, with the texture's filter and wrap mode. Copies unused for <see cref="IdleFramesBeforeUnload"/> frames are unloaded, so
/// textures the game throws away do not pile up. Main thread only, with a window open.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    const int IdleFramesBeforeUnload = 600;
    readonly Dictionary<Zorbel.Engine.Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly SpriteAtlas _atlas = new();
    int _frame;

    sealed class Entry
    {
        public Raylib_cs.Texture2D Gpu;
        public Rect? Ink;
        public bool? Opaque;
        public int Version;
        public bool Smooth;
        public TextureWrapMode Wrap;
        public int LastUsed;
    }

    public Raylib_cs.Texture2D Get(Zorbel.Engine.Texture2D texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version, Smooth = !texture.Smooth, Wrap = TextureWrapMode.Clamp };
            _entries[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            RenderState.TextureWhole(entry.Gpu, texture.Pixels);
            entry.Version = texture.Version;
            entry.Ink = null;
            entry.Opaque = null;
        }
        if (entry.Smooth != texture.Smooth)
        {
            SetTextureFilter(entry.Gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            entry.Smooth = texture.Smooth;
        }
        if (entry.Wrap != texture.WrapMode)
        {
            SetTextureWrap(entry.Gpu, texture.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            entry.Wrap = texture.WrapMode;
        }
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>
    /// Where a sprite, UI picture or particle samples the texture: its place on a shared atlas
    /// page when it is small (see <see cref="SpriteAtlas"/>), else its own copy. Meshes, whose
    /// coordinates may run past the picture, use <see cref="Get"/>. <paramref name="reach"/>: how
    /// many texels past the picture's edge its sampling may read (see <see cref="AtlasLayout.Place"/>).
    /// </summary>
    public TextureView View(Zorbel.Engine.Texture2D texture, int reach = 0) => _atlas.TryGet(texture, reach, out var view) ? view : TextureView.Whole(Get(texture));

    /// <inheritdoc cref="SpriteAtlas.White"/>
    public TextureView White => _atlas.White;

    /// <summary>The inked part of a texture drawn this frame (see <see cref="InkBounds"/>), found once per version of its pixels.</summary>
    public Rect InkOf(Zorbel.Engine.Texture2D texture)
    {
        if (_atlas.TryInkOf(texture, out var placed)) return placed;
        var entry = _entries[texture];
        return entry.Ink ??= InkBounds.Of(texture);
    }

    /// <summary>True when every texel of the texture is fully opaque (see <see cref="InkBounds.IsOpaque"/>), found once per version of its pixels; uploads it as <see cref="Get"/> does.</summary>
    public bool IsOpaque(Zorbel.Engine.Texture2D texture)
    {
        Get(texture);
        var entry = _entries[texture];
        return entry.Opaque ??= InkBounds.IsOpaque(texture);
    }

    /// <summary>Ends a frame: unloads copies that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        _atlas.EndFrame();
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (texture, entry) in _entries.Where(e => _frame - e.Value.LastUsed > IdleFramesBeforeUnload).ToList())
        {
            UnloadTexture(entry.Gpu);
            _entries.Remove(texture);
        }
    }

    static unsafe Raylib_cs.Texture2D Upload(Zorbel.Engine.Texture2D texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var gpu = LoadTextureFromImage(image);
            SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    public void Dispose()
    {
        _atlas.Dispose();
        foreach (var entry in _entries.Values) UnloadTexture(entry.Gpu);
        _entries.Clear();
    }
}
