namespace Zorbel.Engine.Raylib;

/// <summary>
/// Which pictures share atlas pages, and where: a picture no larger than
/// <see cref="LargestSide"/> on either side gets a slot on the pages of its filter, smooth and
/// blocky apart, since a page has one filter. A repeating picture stays alone: its edge blends
/// with the opposite edge, which a page cannot give it. A picture whose pixels have changed
/// <see cref="ChangesBeforeAlone"/> times stays alone from then on, so a picture that is
/// redrawn often costs no copy into a page each time. Slots of pictures not drawn for a while
/// are given back. Pure bookkeeping; <see cref="SpriteAtlas"/> does the writing.
/// </summary>
public sealed class AtlasLayout
{
    public const int ChangesBeforeAlone = 3;

    readonly AtlasPacker _smooth, _blocky;
    readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Texture2D, int> _aloneLastUsed = new(ReferenceEqualityComparer.Instance);

    sealed class Entry
    {
        public required bool Smooth;
        public required AtlasSlot Slot;
        public required int Reach;
        public required int Version;
        public int Changes;
        public Rect? Ink;
        public int LastUsed;
    }

    public AtlasLayout(int pageSize, int gutter, int largestSide, int reservedSide = 0)
    {
        _smooth = new AtlasPacker(pageSize, gutter, reservedSide);
        _blocky = new AtlasPacker(pageSize, gutter, reservedSide);
        if (!_smooth.Fits(largestSide, largestSide)) throw new ArgumentOutOfRangeException(nameof(largestSide), "The largest picture does not fit on a page.");
        LargestSide = largestSide;
    }

    public int LargestSide { get; }

    /// <summary>The packer of the smooth or of the blocky pages.</summary>
    public AtlasPacker Pages(bool smooth) => smooth ? _smooth : _blocky;

    /// <summary>
    /// The texture's place, for drawing it in frame <paramref name="frame"/>; null when it stays
    /// alone. <paramref name="reach"/> is how many texels past its edge its sampling may read;
    /// the border of repeated edge texels is made at least that wide (and never narrower than the gutter).
    /// </summary>
    public AtlasPlace? Place(Texture2D texture, int frame, int reach = 0)
    {
        if (texture.Width > LargestSide || texture.Height > LargestSide || texture.WrapMode != TextureWrapMode.Clamp) return null;
        if (_aloneLastUsed.ContainsKey(texture))
        {
            _aloneLastUsed[texture] = frame;
            return null;
        }
        var write = AtlasWrite.None;
        if (_entries.TryGetValue(texture, out var entry) && (entry.Smooth != texture.Smooth || entry.Reach != reach))
        {
            Forget(texture, entry);
            entry = null;
        }
        if (entry is null)
        {
            int inset = Inset(reach);
            if (!Pages(texture.Smooth).Fits(texture.Width + 2 * inset, texture.Height + 2 * inset)) return null;
            entry = new Entry { Smooth = texture.Smooth, Slot = Pages(texture.Smooth).Place(texture.Width + 2 * inset, texture.Height + 2 * inset), Reach = reach, Version = texture.Version };
            _entries[texture] = entry;
            write = AtlasWrite.Fresh;
        }
        else if (entry.Version != texture.Version)
        {
            if (++entry.Changes >= ChangesBeforeAlone)
            {
                Forget(texture, entry);
                _aloneLastUsed[texture] = frame;
                return null;
            }
            entry.Version = texture.Version;
            entry.Ink = null;
            write = AtlasWrite.Changed;
        }
        entry.LastUsed = frame;
        int border = Inset(entry.Reach);
        var inner = entry.Slot with { X = entry.Slot.X + border, Y = entry.Slot.Y + border, Width = texture.Width, Height = texture.Height };
        return new AtlasPlace(entry.Smooth, inner, write, border + _smooth.Gutter);
    }

    /// <summary>How far inside its packed slot a picture sits, so that gutter and inset together give its reach.</summary>
    int Inset(int reach) => Math.Max(0, reach - _smooth.Gutter);

    /// <summary>The ink of a texture that has a slot (see <see cref="InkBounds"/>), found once per version of its pixels.</summary>
    public bool TryInkOf(Texture2D texture, out Rect ink)
    {
        ink = default;
        if (!_entries.TryGetValue(texture, out var entry)) return false;
        ink = entry.Ink ??= InkBounds.Of(texture);
        return true;
    }

    /// <summary>Gives back the slots of textures last drawn more than <paramref name="idleFrames"/> before <paramref name="frame"/>, and forgets such textures kept alone.</summary>
    public void ReleaseIdle(int frame, int idleFrames)
    {
        foreach (var (texture, entry) in _entries.Where(e => frame - e.Value.LastUsed > idleFrames).ToList()) Forget(texture, entry);
        foreach (var texture in _aloneLastUsed.Where(e => frame - e.Value > idleFrames).Select(e => e.Key).ToList()) _aloneLastUsed.Remove(texture);
    }

    void Forget(Texture2D texture, Entry entry)
    {
        Pages(entry.Smooth).Release(entry.Slot);
        _entries.Remove(texture);
    }
}
