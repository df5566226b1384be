
/*
 * Checks how AtlasLayout decides whether a picture may share an atlas page, where its slot lies
 * and whether its pixels must be written. Place takes a texture and a running count, and returns
 * null for a picture that has to stay alone. The layout remembers textures between calls, so the
 * order of Place, Apply and ReleaseIdle decides the answers, and each test starts from a new
 * layout.
 */
namespace Zorbel.Engine.Raylib.Tests.Rendering.Atlas;

public class AtlasLayoutTests
{
    /// <summary>
    /// The reserved corner and its gutters take the first 2 + 2 + 2 = 6 rows of a page, so a first
    /// slot with the usual gutter starts at y = 6 + 2 = 8.
    /// </summary>
    static AtlasLayout Layout() => new(pageSize: 64, gutter: 2, largestSide: 32, reservedSide: 2);

    static Texture2D Picture(int width, int height, bool smooth = true)
    {
        var texture = new Texture2D(width, height) { Smooth = smooth };
        texture.Apply();
        return texture;
    }

    [Fact]
    public void Smooth_and_blocky_pictures_go_on_pages_of_their_own()
    {
        var layout = Layout();

        var smooth = layout.Place(Picture(10, 10), 0);
        var blocky = layout.Place(Picture(10, 10, smooth: false), 0);
        var secondSmooth = layout.Place(Picture(10, 10), 0);

        Assert.Equal(new AtlasPlace(true, new AtlasSlot(0, 2, 8, 10, 10), AtlasWrite.Fresh, 2), smooth);
        // The same slot as the smooth picture's without a clash: smooth and blocky pages are
        // numbered separately, and the leading flag tells them apart.
        Assert.Equal(new AtlasPlace(false, new AtlasSlot(0, 2, 8, 10, 10), AtlasWrite.Fresh, 2), blocky);
        // The first picture and its gutters end at 2 + 10 + 2 = 14, and another gutter puts this
        // one at x = 16.
        Assert.Equal(new AtlasPlace(true, new AtlasSlot(0, 16, 8, 10, 10), AtlasWrite.Fresh, 2), secondSmooth);
    }

    [Fact]
    public void A_picture_is_written_once_and_again_when_its_pixels_change()
    {
        var layout = Layout();
        var texture = Picture(10, 10);

        var writes = new List<AtlasWrite?>();
        writes.Add(layout.Place(texture, 0)?.Write);
        writes.Add(layout.Place(texture, 1)?.Write);
        // No pixel value differs here, yet Apply alone must make the next Place answer Changed,
        // and only that one.
        texture.Apply();
        writes.Add(layout.Place(texture, 2)?.Write);
        writes.Add(layout.Place(texture, 3)?.Write);

        Assert.Equal([AtlasWrite.Fresh, AtlasWrite.None, AtlasWrite.Changed, AtlasWrite.None], writes);
    }

    [Fact]
    public void A_picture_that_keeps_changing_stays_alone_and_gives_its_slot_back()
    {
        var layout = Layout();
        var changing = Picture(10, 10);
        var first = layout.Place(changing, 0)!.Value.Slot;
        // The loop stops one change short of ChangesBeforeAlone, so the Apply after it is the one
        // that makes Place return null.
        for (int change = 1; change < AtlasLayout.ChangesBeforeAlone; change++)
        {
            changing.Apply();
            Assert.Equal(AtlasWrite.Changed, layout.Place(changing, change)?.Write);
        }

        changing.Apply();

        Assert.Null(layout.Place(changing, 10));
        // Nothing was applied since the last call, so staying alone is a lasting state and not the
        // answer to a single change.
        Assert.Null(layout.Place(changing, 11));
        Assert.False(layout.TryInkOf(changing, out _));
        Assert.Equal(first, layout.Place(Picture(10, 10), 12)?.Slot);
    }

    [Fact]
    public void A_picture_that_samples_far_past_its_edge_gets_a_wider_border()
    {
        var layout = Layout();

        var wide = layout.Place(Picture(10, 10), 0, reach: 6);
        var next = layout.Place(Picture(10, 10), 0);

        // The reach of 6 takes the place of the gutter of 2, giving x = 6 and y = 6 + 6 = 12. The
        // picture then fills 10 + 2 * 6 = 22 columns, and the next one starts at 22 + 2 = 24.
        Assert.Equal(new AtlasPlace(true, new AtlasSlot(0, 6, 12, 10, 10), AtlasWrite.Fresh, 6), wide);
        Assert.Equal(new AtlasPlace(true, new AtlasSlot(0, 24, 8, 10, 10), AtlasWrite.Fresh, 2), next);
    }

    [Fact]
    public void A_picture_whose_border_would_not_fit_a_page_stays_alone()
    {
        // A side of 32 is still allowed, but 32 + 2 * 16 = 64 rows leave no room for the 6
        // reserved ones on a page of 64.
        Assert.Null(Layout().Place(Picture(32, 32), 0, reach: 16));
    }

    [Theory]
    [InlineData(33, 10)]
    [InlineData(10, 33)]
    public void A_big_picture_stays_alone(int width, int height)
    {
        Assert.Null(Layout().Place(Picture(width, height), 0));
    }

    [Fact]
    public void A_repeating_picture_stays_alone()
    {
        var texture = Picture(10, 10);
        texture.WrapMode = TextureWrapMode.Repeat;

        Assert.Null(Layout().Place(texture, 0));
    }

    [Fact]
    public void A_picture_turned_blocky_moves_to_a_blocky_page()
    {
        var layout = Layout();
        var texture = Picture(10, 10);
        layout.Place(texture, 0);

        texture.Smooth = false;

        Assert.Equal(new AtlasPlace(false, new AtlasSlot(0, 2, 8, 10, 10), AtlasWrite.Fresh, 2), layout.Place(texture, 1));
    }

    [Fact]
    public void Slots_of_pictures_not_drawn_for_a_while_are_given_back()
    {
        var layout = Layout();
        var old = Picture(10, 10);
        var kept = Picture(10, 10);
        var oldSlot = layout.Place(old, 0)!.Value.Slot;
        layout.Place(kept, 500);

        // At 700 the old picture was last placed 700 ago, past the limit of 600, and the kept one
        // only 200 ago.
        layout.ReleaseIdle(700, 600);

        Assert.False(layout.TryInkOf(old, out _));
        Assert.True(layout.TryInkOf(kept, out _));
        Assert.Equal(new AtlasPlace(true, oldSlot, AtlasWrite.Fresh, 2), layout.Place(Picture(10, 10), 701));
    }

    [Fact]
    public void The_ink_of_a_placed_picture_follows_its_pixels()
    {
        var layout = Layout();
        var texture = Picture(8, 8);
        texture.SetPixel(3, 4, Color.White);
        texture.Apply();
        layout.Place(texture, 0);
        layout.TryInkOf(texture, out var before);

        texture.SetPixel(6, 1, Color.White);
        texture.Apply();
        layout.Place(texture, 1);
        layout.TryInkOf(texture, out var after);

        // Ink at (3, 4) plus one texel around it spans x 2 to 4 and y 3 to 5. Adding (6, 1)
        // stretches that to x 2 to 7 and y 0 to 5, six texels each way.
        Assert.Equal(new Rect(2, 3, 3, 3), before);
        Assert.Equal(new Rect(2, 0, 6, 6), after);
    }
}
