namespace Zorbel.Engine.Raylib;

/// <summary>
/// Lays pictures out on square pages of one size, each picture with a gutter of
/// <see cref="Gutter"/> texels on every side, in shelves: rows as high as the picture that
/// opened them. A picture goes on the lowest shelf that holds it on the earliest page; a
/// released slot is handed to the next picture of exactly its size, which is how a picture the
/// game throws away and makes again (the same recipe, a fresh texture) comes back to its place.
/// Every page can open with a square slot in its top-left corner that its owner keeps for
/// something every page needs (see <see cref="Reserved"/>). Pure bookkeeping, no drawing.
/// </summary>
public sealed class AtlasPacker
{
    readonly List<Page> _pages = new();
    readonly Dictionary<(int Width, int Height), Stack<AtlasSlot>> _released = new();

    sealed class Page
    {
        public readonly List<Shelf> Shelves = new();
        public int Bottom;
    }

    sealed class Shelf(int top, int height)
    {
        public int Top { get; } = top;
        public int Height { get; } = height;
        public int Right { get; set; }
    }

    public AtlasPacker(int pageSize, int gutter, int reservedSide = 0)
    {
        if (pageSize <= 0) throw new ArgumentOutOfRangeException(nameof(pageSize), "A page needs a positive size.");
        if (gutter < 0) throw new ArgumentOutOfRangeException(nameof(gutter), "A gutter cannot be negative.");
        PageSize = pageSize;
        Gutter = gutter;
        if (reservedSide < 0 || reservedSide + 2 * gutter > pageSize) throw new ArgumentOutOfRangeException(nameof(reservedSide), "The reserved slot does not fit on a page.");
        ReservedSide = reservedSide;
    }

    public int PageSize { get; }
    public int Gutter { get; }
    public int PageCount => _pages.Count;
    public int ReservedSide { get; }

    /// <summary>The slot every page keeps in its top-left corner; only when <see cref="ReservedSide"/> is above zero.</summary>
    public AtlasSlot Reserved(int page) => new(page, Gutter, Gutter, ReservedSide, ReservedSide);

    /// <summary>True when a picture of this size, with its gutter, fits on a page that holds only its reserved slot.</summary>
    public bool Fits(int width, int height) => width > 0 && height > 0 && width + 2 * Gutter <= PageSize && height + 2 * Gutter + ReservedOuter <= PageSize;

    int ReservedOuter => ReservedSide > 0 ? ReservedSide + 2 * Gutter : 0;

    /// <summary>A slot for a picture of this size; a new page is opened when none has room. The picture must <see cref="Fits"/>.</summary>
    public AtlasSlot Place(int width, int height)
    {
        if (!Fits(width, height)) throw new ArgumentOutOfRangeException(nameof(width), $"A {width} x {height} picture does not fit on a page of {PageSize}.");
        if (_released.TryGetValue((width, height), out var kept) && kept.TryPop(out var slot)) return slot;
        int outerWidth = width + 2 * Gutter, outerHeight = height + 2 * Gutter;
        for (int index = 0; index < _pages.Count; index++)
            if (TryPlaceOn(_pages[index], index, outerWidth, outerHeight, out slot)) return slot;
        var fresh = new Page();
        _pages.Add(fresh);
        if (ReservedSide > 0) TryPlaceOn(fresh, _pages.Count - 1, ReservedOuter, ReservedOuter, out _);
        TryPlaceOn(fresh, _pages.Count - 1, outerWidth, outerHeight, out slot);
        return slot;
    }

    /// <summary>Gives the slot back for the next picture of its size; its texels stay as they were until then.</summary>
    public void Release(AtlasSlot slot)
    {
        var key = (slot.Width, slot.Height);
        if (!_released.TryGetValue(key, out var kept)) _released[key] = kept = new Stack<AtlasSlot>();
        kept.Push(slot);
    }

    /// <summary>The best-fitting shelf of the page, or a new one below the others while the page has room; a shelf far taller than the picture is left for taller ones while a new shelf still fits.</summary>
    bool TryPlaceOn(Page page, int index, int outerWidth, int outerHeight, out AtlasSlot slot)
    {
        Shelf? best = null;
        foreach (var shelf in page.Shelves)
            if (shelf.Height >= outerHeight && shelf.Right + outerWidth <= PageSize && (best is null || shelf.Height < best.Height)) best = shelf;
        bool newShelf = page.Bottom + outerHeight <= PageSize && (best is null || best.Height > 2 * outerHeight);
        if (newShelf)
        {
            best = new Shelf(page.Bottom, outerHeight);
            page.Shelves.Add(best);
            page.Bottom += outerHeight;
        }
        if (best is null)
        {
            slot = default;
            return false;
        }
        slot = new AtlasSlot(index, best.Right + Gutter, best.Top + Gutter, outerWidth - 2 * Gutter, outerHeight - 2 * Gutter);
        best.Right += outerWidth;
        return true;
    }
}
