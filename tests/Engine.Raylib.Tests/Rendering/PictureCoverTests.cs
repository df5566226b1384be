/*
 * Checks how PictureCover searches the UI draw list for items that hide or dim the whole screen.
 * LastCover gives the index of the last opaque item over the full screen, and LastVeil that of a
 * see-through one strong enough to count and drawn after the cover; both give -1 when there is
 * none. The tests build images under one canvas, tick the context, then search the list it builds.
 * Images are listed in the order they are made, which gives the expected indices.
 */
using System.Numerics;
using Zorbel.Engine.UI;

namespace Zorbel.Engine.Raylib.Tests.Rendering;

public sealed class PictureCoverTests : IDisposable
{
    readonly EngineContext _context = EngineContext.Create(new EngineOptions { ScreenWidth = 540, ScreenHeight = 960 });
    readonly Canvas _canvas = new GameObject("UI").AddComponent<Canvas>();

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Makes a 4 x 4 picture of four bytes per texel: grey 200 everywhere, then every fourth byte,
    /// the alpha, set to 255.
    /// </summary>
    static Sprite Picture(byte alpha)
    {
        var texture = new Texture2D(4, 4);
        for (int i = 0; i < texture.Pixels.Length; i++) texture.Pixels[i] = 200;
        for (int i = 3; i < texture.Pixels.Length; i += 4) texture.Pixels[i] = 255;
        // Byte 7 is the alpha of the second texel, so a single texel decides whether the picture
        // is opaque.
        texture.Pixels[7] = alpha;
        return new Sprite(texture);
    }

    /// <summary>Centre and size in the canvas's units, twice the 540 x 960 screen's pixels.</summary>
    Image Add(string name, Vector2 centre, Vector2 size, Sprite sprite)
    {
        var go = new GameObject(name, _canvas.Transform);
        go.Transform.LocalPosition = new Vector3(centre, 0f);
        go.AddComponent<RectTransform>().Size = size;
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    int Cover()
    {
        // The tick comes before the list is built, so the list is taken from a context that has
        // run a frame with the new images.
        _context.Tick(1f / 60f);
        return PictureCover.LastCover(_context.Ui.BuildDrawList(), 540, 960, InkBounds.IsOpaque);
    }

    [Fact]
    public void An_opaque_picture_over_the_whole_screen_covers_what_came_before_it()
    {
        Add("Under", new Vector2(100, 100), new Vector2(50, 50), Picture(255));
        Add("Backdrop", new Vector2(540, 960), new Vector2(1080, 1920), Picture(255));
        Add("Over", new Vector2(100, 100), new Vector2(50, 50), Picture(255));

        // The list holds Under, Backdrop and Over at 0, 1 and 2; the small opaque picture on top
        // does not count, as it leaves most of the screen free.
        Assert.Equal(1, Cover());
    }

    public static TheoryData<string> NotCovers => new() { "a clear texel", "see-through tint", "half the screen", "turned" };

    [Theory]
    [MemberData(nameof(NotCovers))]
    public void A_picture_that_lets_anything_through_covers_nothing(string how)
    {
        // Each case breaks one condition and keeps the rest. Half the screen is 960 of 1920 units
        // around 480, so it reaches from 0 to 960; a clear texel has alpha 254, just one short of
        // opaque.
        var image = Add("Backdrop", new Vector2(540, how == "half the screen" ? 480 : 960), new Vector2(1080, how == "half the screen" ? 960 : 1920), Picture(how == "a clear texel" ? (byte)254 : (byte)255));
        if (how == "see-through tint") image.Color = Color.White.WithAlpha(0.99f);
        // A rectangle of exactly the screen's size leaves the corners bare once it is turned, even
        // by this little.
        if (how == "turned") image.Transform.LocalEulerAngles = new Vector3(0f, 0f, 1f);

        Assert.Equal(-1, Cover());
    }
}

public sealed class PictureVeilTests : IDisposable
{
    readonly EngineContext _context = EngineContext.Create(new EngineOptions { ScreenWidth = 540, ScreenHeight = 960 });
    readonly Canvas _canvas = new GameObject("UI").AddComponent<Canvas>();

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// The centre and full size of the canvas in its own units, for a screen of 540 x 960 pixels.
    /// </summary>
    static readonly Vector2 Middle = new(540, 960), Whole = new(1080, 1920);

    /// <summary>A plain rectangle, centre and size in the canvas's units (twice the screen's pixels).</summary>
    Image Plain(string name, Vector2 centre, Vector2 size, Color color)
    {
        var go = new GameObject(name, _canvas.Transform);
        go.Transform.LocalPosition = new Vector3(centre, 0f);
        go.AddComponent<RectTransform>().Size = size;
        // No sprite is set, so only the colour's alpha decides whether the rectangle is opaque.
        var image = go.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    (int Cover, int Veil) Find()
    {
        _context.Tick(1f / 60f);
        var items = _context.Ui.BuildDrawList();
        int cover = PictureCover.LastCover(items, 540, 960, InkBounds.IsOpaque);
        // The cover has to be found first, because a veil listed before it is hidden and must not
        // be reported.
        return (cover, PictureCover.LastVeil(items, 540, 960, cover));
    }

    [Fact]
    public void A_dimmer_over_the_whole_screen_is_the_veil_and_the_panel_over_it_is_not()
    {
        Plain("Under", new Vector2(100, 100), new Vector2(50, 50), Color.White);
        Plain("Dimmer", Middle, Whole, Color.Black.WithAlpha(0.6f));
        Plain("Panel", Middle, new Vector2(900, 1400), Color.White);

        // The panel is opaque but only 900 x 1400 of 1080 x 1920 units, so it is neither a cover
        // nor a veil, and the search gets past it to the dimmer at 1.
        Assert.Equal((-1, 1), Find());
    }

    [Fact]
    public void An_opaque_plain_colour_over_the_whole_screen_is_a_cover_and_a_veil_under_it_counts_for_nothing()
    {
        Plain("Dimmer", Middle, Whole, Color.Black.WithAlpha(0.6f));
        Plain("Backdrop", Middle, Whole, Color.White);
        Plain("Over", new Vector2(100, 100), new Vector2(50, 50), Color.White);

        // The dimmer alone would be a veil at 0, but the cover at 1 lies over it.
        Assert.Equal((1, -1), Find());
    }

    public static TheoryData<string> NotVeils => new() { "faint", "half the screen", "turned", "clipped" };

    [Theory]
    [MemberData(nameof(NotVeils))]
    public void A_rectangle_that_leaves_the_world_plain_to_see_is_no_veil(string how)
    {
        // An alpha of 0.6 passes for a veil in the test above, so the faint case's 0.3 has to fall
        // below the limit.
        var dimmer = Plain("Dimmer", how == "half the screen" ? new Vector2(540, 480) : Middle, how == "half the screen" ? new Vector2(1080, 960) : Whole,
            Color.Black.WithAlpha(how == "faint" ? 0.3f : 0.6f));
        if (how == "turned") dimmer.Transform.LocalEulerAngles = new Vector3(0f, 0f, 1f);
        if (how == "clipped")
        {
            // The mask is as large as the screen and cuts nothing off, so being under a mask is by
            // itself enough to rule a veil out.
            var mask = new GameObject("Mask", _canvas.Transform);
            mask.Transform.LocalPosition = new Vector3(Middle, 0f);
            mask.AddComponent<RectTransform>().Size = Whole;
            mask.AddComponent<RectMask>();
            dimmer.Transform.SetParent(mask.Transform, false);
            // The position now counts from the mask, which already sits in the middle; keeping
            // 540, 960 would push the dimmer off centre and fail the case for another reason.
            dimmer.Transform.LocalPosition = Vector3.Zero;
        }

        Assert.Equal((-1, -1), Find());
    }
}
